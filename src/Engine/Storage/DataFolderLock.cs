using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>Keeps a data folder to one running game: a lock on "game.lock" in it, held for the life of the process and released by
/// the OS when the process ends however it ends, so a killed game leaves nothing that blocks the next start. The holder's process
/// id is written into the file for the message a second start gives.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, creating the folder when it is new; null when another process holds it, with that
    /// process's id in <paramref name="holder"/> when it can be read. Nothing in a folder in use is changed.</summary>
    public static DataFolderLock? TryTake(string folder, out int? holder)
    {
        holder = null;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // A region lock rather than an exclusive open, so a second start can still open the file and read the holder's id
        // (macOS has no region locks; there the open itself is exclusive).
        var exclusiveOpen = OperatingSystem.IsMacOS();
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, exclusiveOpen ? FileShare.None : FileShare.ReadWrite);
            if (!OperatingSystem.IsMacOS())
                file.Lock(0, 1);
        }
        catch (IOException) when (file is not null || exclusiveOpen)
        {
            holder = file is null ? null : ReadHolder(file);
            file?.Dispose();
            return null;
        }
        var id = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        file.SetLength(0);
        file.Write(id);
        file.Flush(flushToDisk: true);
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();

    private static int? ReadHolder(FileStream file)
    {
        try
        {
            using var reader = new StreamReader(file, Encoding.ASCII, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
            return int.TryParse(reader.ReadLine(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
        }
        catch (IOException)
        {
            // Windows refuses to read a locked region; the message then names no process.
            return null;
        }
    }
}
