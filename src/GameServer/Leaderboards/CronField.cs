/*
 * Turns one CRON field into a lookup table: Parse marks the union of the values its
 * comma-separated parts name, and Allows then reads the table by index.
 */
using System.Globalization;

namespace GameServer.Leaderboards;

/// <summary>One field of a five-field CRON expression: the set of values it allows.</summary>
public sealed class CronField
{
    private readonly bool[] _allowed;

    private CronField(bool[] allowed, bool restricted)
    {
        _allowed = allowed;
        IsRestricted = restricted;
    }

    /// <summary>False for "*", which allows every value.</summary>
    public bool IsRestricted { get; }

    public bool Allows(int value) => _allowed[value];

    /// <summary>Parses lists of "*", "n", "a-b", each optionally with "/step", within [min, max].</summary>
    public static CronField Parse(string text, int min, int max)
    {
        // Indexed by the value itself, so slots below min exist but stay false.
        var allowed = new bool[max + 1];
        foreach (var part in text.Split(','))
        {
            var slash = part.Split('/');
            var step = slash.Length == 2 ? Number(slash[1], 1, max) : 1;
            // A single value with a step runs on to max: with max 59, "5/15" gives 5, 20, 35 and
            // 50, while "5" gives only 5.
            var (from, to) = slash[0] switch
            {
                "*" => (min, max),
                var range when range.Contains('-') => (Number(range.Split('-')[0], min, max), Number(range.Split('-')[1], min, max)),
                var single => (Number(single, min, max), slash.Length == 2 ? max : Number(single, min, max)),
            };
            // A range must ascend: "22-2" is refused, not wrapped around.
            if (slash.Length > 2 || from > to)
            {
                throw new FormatException($"Invalid CRON field '{text}'.");
            }

            for (var value = from; value <= to; value += step)
            {
                allowed[value] = true;
            }
        }

        return new CronField(allowed, text != "*");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces fail.
    /// </summary>
    private static int Number(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new FormatException($"Invalid CRON value '{text}'.");
}
