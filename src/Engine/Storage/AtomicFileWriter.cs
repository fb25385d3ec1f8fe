using System.Text;

namespace Engine.Storage;

/// <summary>Writes a file so that readers see either the old or the new content, never half of it:
/// the content goes to a temporary file in the same folder, is flushed to disk, the old file is copied to ".bak",
/// then the temporary file is renamed over the target.</summary>
public static class AtomicFileWriter
{
    public const string BackupSuffix = ".bak";

    public static void WriteAllText(string path, string content) =>
        Write(path, stream =>
        {
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(content);
            stream.Write(bytes);
        });

    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> content) => Write(path, stream => stream.Write(content.Span));

    public static void Write(string path, Action<Stream> writeContent)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(fullPath))
                CopyToBackup(fullPath);
            File.Move(temporary, fullPath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    private static void CopyToBackup(string fullPath)
    {
        var backup = fullPath + BackupSuffix;
        var temporaryBackup = backup + ".tmp";
        File.Copy(fullPath, temporaryBackup, overwrite: true);
        File.Move(temporaryBackup, backup, overwrite: true);
    }
}
