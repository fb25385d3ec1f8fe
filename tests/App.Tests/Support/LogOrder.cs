namespace App.Tests.Support;

/// <summary>Checks that lines stand in a log in the given order.</summary>
public static class LogOrder
{
    public static void AssertInOrder(string log, IEnumerable<string> lines)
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
