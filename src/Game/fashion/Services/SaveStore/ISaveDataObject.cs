namespace Fashion.Services;

/// <summary>An object that a whole-object save store keeps in one file.</summary>
public interface ISaveDataObject
{
    int DataVersion { get; set; }

    int FormatVersion { get; set; }

    /// <summary>Sets both versions to those the program writes; called for a new object.</summary>
    void AssignCurrentVersions();
}
