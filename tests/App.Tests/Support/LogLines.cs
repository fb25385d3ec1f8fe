namespace App.Tests.Support;

/// <summary>Checks that a log holds lines in a given order.</summary>
public static class LogLines
{
    public static void InOrder(string log, IEnumerable<string> lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
    }
}
