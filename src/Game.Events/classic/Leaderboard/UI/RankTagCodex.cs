using System.Globalization;

namespace Common;

/// <summary>The ordinal suffixes of ranks: 1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st, 101st, 111th.</summary>
public static class RankTagCodex
{
    public const string FIRST_TAG = "st";
    public const string SECOND_TAG = "nd";
    public const string THIRD_TAG = "rd";
    public const string DEFAULT_TAG = "th";

    public static string GetTag(long rank) => (rank % 100) is 11 or 12 or 13 ? DEFAULT_TAG : (rank % 10) switch
    {
        1 => FIRST_TAG,
        2 => SECOND_TAG,
        3 => THIRD_TAG,
        _ => DEFAULT_TAG,
    };

    /// <summary>The rank with its suffix ("21st").</summary>
    public static string Format(long rank) => rank.ToString(CultureInfo.InvariantCulture) + GetTag(rank);
}
