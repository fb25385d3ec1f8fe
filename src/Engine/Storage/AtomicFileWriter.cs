using System.Text;

namespace Engine.Storage;

/// <summary>Writes a file so that readers see either the old or the new content, never half of it:
/// the content goes to a temporary file in the same folder, is flushed to disk, the old file is copied to ".bak" and flushed,
/// the temporary file is renamed over the target and the folder entry is flushed, so a finished write survives a power cut.</summary>
public static class AtomicFileWriter
{
    public const string BackupSuffix = ".bak";

    private const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string content) =>
        Write(path, stream =>
        {
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(content);
            stream.Write(bytes);
        });

    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> content) => Write(path, stream => stream.Write(content.Span));

    public static void Write(string path, Action<Stream> writeContent, UnixFileMode? unixMode = null)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
                options.UnixCreateMode = mode;
            using (var stream = new FileStream(temporary, options))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(fullPath))
                CopyToBackup(fullPath);
            File.Move(temporary, fullPath, overwrite: true);
            FolderFlush.Flush(folder);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Deletes what interrupted writes of <paramref name="path"/> left behind; call before the file is first read.
    /// Answers how many were removed.</summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(folder))
            return 0;
        var name = Path.GetFileName(fullPath);
        var stale = Directory.EnumerateFiles(folder, $".{name}.*{TemporarySuffix}")
            .Where(file => IsOwnTemporary(Path.GetFileName(file), name))
            .Append(fullPath + BackupSuffix + TemporarySuffix)
            .Where(File.Exists)
            .ToList();
        foreach (var file in stale)
            File.Delete(file);
        return stale.Count;
    }

    /// <summary>Deletes what interrupted writes of any file under <paramref name="folder"/> left behind; call before the files are first read.
    /// Answers how many were removed.</summary>
    public static int RemoveStaleTemporariesUnder(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;
        var stale = Directory.EnumerateFiles(folder, "*" + TemporarySuffix, SearchOption.AllDirectories)
            .Where(file => IsStaleTemporary(Path.GetFileName(file)))
            .ToList();
        foreach (var file in stale)
            File.Delete(file);
        return stale.Count;
    }

    /// <summary>".{name}.{32 hex digits}.tmp" of a write, or "{name}.bak.tmp" of a backup copy.</summary>
    private static bool IsStaleTemporary(string fileName)
    {
        const int writeTail = 1 + 32 + 4;
        if (fileName.EndsWith(BackupSuffix + TemporarySuffix, StringComparison.Ordinal))
            return true;
        return fileName.Length > writeTail + 1 && fileName[0] == '.' && fileName[^writeTail] == '.' && IsOwnTemporary(fileName, fileName[1..^writeTail]);
    }

    private static bool IsOwnTemporary(string candidate, string name)
    {
        var middle = candidate[(name.Length + 2)..^TemporarySuffix.Length];
        return middle.Length == 32 && middle.All(Uri.IsHexDigit);
    }

    private static void CopyToBackup(string fullPath)
    {
        var backup = fullPath + BackupSuffix;
        var temporaryBackup = backup + TemporarySuffix;
        File.Copy(fullPath, temporaryBackup, overwrite: true);
        using (var stream = new FileStream(temporaryBackup, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            stream.Flush(flushToDisk: true);
        File.Move(temporaryBackup, backup, overwrite: true);
    }
}
