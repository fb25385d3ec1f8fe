using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Logging;

namespace OstraNakama;

/// <summary>The game-server client's own log, written to the engine log. Its debug and info lines carry request bodies
/// (tokens, the device id) and are dropped; token-shaped texts in the other lines are masked, and a refused or failed
/// request shows its reason rather than its stack trace.</summary>
public sealed partial class NakamaClientLog : Nakama.ILogger
{
    private const string Prefix = "[NakamaClient] ";

    public void DebugFormat(string format, params object[] args)
    {
    }

    public void InfoFormat(string format, params object[] args)
    {
    }

    public void WarnFormat(string format, params object[] args) => Log.Warning(Prefix + Mask(format, args));

    public void ErrorFormat(string format, params object[] args) => Log.Error(Prefix + Mask(format, args));

    /// <summary>The formatted line with every signed token and every request body replaced.</summary>
    public static string Mask(string format, object[] args)
    {
        var line = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args.Select(Reason).ToArray());
        line = BodyPattern().Replace(line, "body='…'");
        return TokenPattern().Replace(line, "…");
    }

    private static object Reason(object arg) =>
        arg is Exception exception && LogFormatter.IsRefusal(exception) ? exception.GetBaseException().Message : arg;

    [GeneratedRegex(@"[A-Za-z0-9_\-]{8,}\.[A-Za-z0-9_\-]{8,}\.[A-Za-z0-9_\-]{8,}")]
    private static partial Regex TokenPattern();

    [GeneratedRegex(@"body='.*'", RegexOptions.Singleline)]
    private static partial Regex BodyPattern();
}
