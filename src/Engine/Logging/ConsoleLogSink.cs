/*
 * Drops entries below the minimum, then sends warnings and above to standard error and the rest to
 * standard output.
 */
namespace Engine.Logging;

public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum)
            return;
        var writer = entry.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine(LogFormatter.Format(entry));
    }
}
