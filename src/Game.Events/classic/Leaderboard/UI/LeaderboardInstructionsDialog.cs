using Engine.UI;

namespace Common;

/// <summary>How an event leaderboard works, with the player's score and rank so far; its button closes it over the standings.</summary>
public sealed class LeaderboardInstructionsDialog : BaseEventDialog
{
    public const string RANK_TEXT = "Rank {0}";

    public TextElement? CountText { get; set; }
    public TextElement? RankText { get; set; }
    public Button? ContinueButton { get; set; }

    public void Initialize(string countString, string rankString)
    {
        if (CountText is not null)
            CountText.Text = countString;
        if (RankText is not null)
            RankText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, RANK_TEXT, rankString);
    }
}
