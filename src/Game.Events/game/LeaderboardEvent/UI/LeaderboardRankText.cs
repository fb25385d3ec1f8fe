using System.Globalization;

namespace Events2.LeaderboardEvent;

/// <summary>The headings of reward tiers: "FIRST PLACE", "2ND - 4TH PLACE", "12TH PLACE", "EVERYONE ELSE".</summary>
public static class LeaderboardRankText
{
    public const string EveryoneElse = "EVERYONE ELSE";

    private static readonly string[] RankNames = ["ZERO", "FIRST", "SECOND", "THIRD", "FOURTH", "FIFTH", "SIXTH", "SEVENTH", "EIGHT", "NINTH", "TENTH"];

    public static string GetRankText(RankRange range, bool isEveryoneElse)
    {
        if (isEveryoneElse)
            return EveryoneElse;
        return range.MinRank == range.MaxRank
            ? GetRankRangeLong(range.MinRank) + " PLACE"
            : GetFormattedRank(range.MinRank) + " - " + GetFormattedRank(range.MaxRank) + " PLACE";
    }

    public static string GetRankRangeLong(int rank) => rank >= 0 && rank < RankNames.Length ? RankNames[rank] : GetFormattedRank(rank);

    /// <summary>The rank with its upper-cased ordinal suffix (1ST, 12TH, 21ST).</summary>
    public static string GetFormattedRank(int rank) => rank.ToString(CultureInfo.InvariantCulture) + RankTagCodex.GetTag(rank).ToUpperInvariant();
}
