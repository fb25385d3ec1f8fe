namespace Engine.Storage;

/// <summary>Reads a save written by <see cref="AtomicFileWriter"/>: the file, else its last good ".bak". Each copy that does not parse
/// is moved aside under a unique name, so nothing overwrites it and the next writes never copy new data over a good backup.
/// Temporary files of interrupted writes are removed first.</summary>
public static class SaveFileRecovery
{
    /// <summary><paramref name="parse"/> throws one of <paramref name="isUnreadable"/>'s exceptions for content it cannot use.</summary>
    public static SaveFileRead<T> Read<T>(string path, Func<string, T> parse, Func<Exception, bool> isUnreadable, DateTime utcNow) where T : class
    {
        AtomicFileWriter.RemoveStaleTemporaries(path);
        var keptAside = new List<string>();
        Exception? firstError = null;
        foreach (var (candidate, source) in new[] { (path, SaveFileSource.File), (path + AtomicFileWriter.BackupSuffix, SaveFileSource.Backup) })
        {
            if (!File.Exists(candidate))
                continue;
            try
            {
                return new SaveFileRead<T>(parse(File.ReadAllText(candidate)), source, keptAside, firstError);
            }
            catch (Exception exception) when (isUnreadable(exception))
            {
                firstError ??= exception;
                keptAside.Add(UnreadableFile.MoveAside(candidate, utcNow));
            }
        }
        return new SaveFileRead<T>(null, SaveFileSource.None, keptAside, firstError);
    }

    /// <summary>Deletes a save and its backup, so the next read starts new rather than restoring the backup.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + AtomicFileWriter.BackupSuffix);
    }
}
