namespace Engine.Storage;

/// <summary>Where the data of a save came from when it was read.</summary>
public enum SaveFileSource
{
    /// <summary>Neither the file nor its backup could be read (or there was none): the save starts new.</summary>
    None,

    /// <summary>The file itself.</summary>
    File,

    /// <summary>The file was missing or unreadable; its last good backup was read instead.</summary>
    Backup,
}
