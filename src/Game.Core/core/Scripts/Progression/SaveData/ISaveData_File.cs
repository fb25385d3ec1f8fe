namespace Common;

/// <summary>A save store kept in a file of the persistent data folder.</summary>
public interface ISaveData_File
{
    /// <summary>Relative to the persistent data folder.</summary>
    string FileName { get; }
}
