/*
 * Puts a fixed prefix before each message and hands it to Log, which picks the logger at the time
 * of the call, so one channel can outlive a runtime and serve the next.
 */
namespace Engine.Logging;

/// <summary>A tagged log prefix such as "&lt;color=#77DD77&gt;[Tag] &lt;/color&gt;" or a plain "PRE-INIT&gt; ".</summary>
public sealed class LogChannel
{
    private readonly string _prefix;

    private LogChannel(string prefix) => this._prefix = prefix;

    /// <summary>
    /// The color goes into the tag as given, so the caller includes the leading #.
    /// </summary>
    public static LogChannel Colored(string tag, string hexColor) => new($"<color={hexColor}>[{tag}] </color>");

    public static LogChannel Plain(string prefix) => new(prefix);

    public string Prefix => _prefix;

    public void Debug(string message) => Log.Debug(_prefix + message);

    public void Info(string message) => Log.Info(_prefix + message);

    public void Warning(string message, Exception? exception = null) => Log.Warning(_prefix + message, exception);

    public void Error(string message, Exception? exception = null) => Log.Error(_prefix + message, exception);
}
