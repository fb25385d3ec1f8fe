/*
 * Formats each entry outside the lock, then opens the file if needed, writes, flushes and checks
 * the size under it, so that concurrent writers cannot interleave lines or use a writer being
 * closed.
 */
namespace Engine.Logging;

/// <summary>Appends to a log file; when it passes the cap the file rolls over to "name.1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024)
    {
        this._path = path;
        this._maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public string FilePath => _path;

    public void Write(in LogEntry entry)
    {
        var text = LogFormatter.Format(entry);
        lock (_gate)
        {
            _writer ??= Open();
            _writer.WriteLine(text);
            _writer.Flush();
            // The size is checked after the write, so a file can pass the cap by its last entry.
            if (_writer.BaseStream.Length > _maxBytes)
                Roll();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter Open() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));

    /// <summary>
    /// Runs with the lock held. The writer is closed before the move, and the null makes the next
    /// Write open a new file; an earlier ".1" is overwritten.
    /// </summary>
    private void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(_path, _path + ".1", overwrite: true);
    }
}
