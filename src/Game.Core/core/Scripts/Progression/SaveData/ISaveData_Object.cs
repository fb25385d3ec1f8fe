namespace Common;

/// <summary>An object that a whole-object store keeps, carrying its own versions.</summary>
public interface ISaveData_Object
{
    int DataVersion { get; set; }

    int FormatVersion { get; set; }

    /// <summary>Sets both versions to those the program writes; called when a new object is made.</summary>
    void AssignCurrentVersions();
}
