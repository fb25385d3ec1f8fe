namespace Engine.Logging;

/// <summary>Appends to a log file; when it passes the cap the file rolls over to "name.1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly long maxBytes;
    private readonly object gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path, long maxBytes = 2 * 1024 * 1024)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public string FilePath => path;

    public void Write(in LogEntry entry)
    {
        var text = LogFormatter.Format(entry);
        lock (gate)
        {
            writer ??= Open();
            writer.WriteLine(text);
            writer.Flush();
            if (writer.BaseStream.Length > maxBytes)
                Roll();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private StreamWriter Open() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));

    private void Roll()
    {
        writer!.Dispose();
        writer = null;
        File.Move(path, path + ".1", overwrite: true);
    }
}
