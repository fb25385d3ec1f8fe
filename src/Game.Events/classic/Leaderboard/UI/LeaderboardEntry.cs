/*
 * Writes a board entry's rank, name and score into whichever texts are set and shows the row, with
 * SetEntry and GetDisplayName open for derived rows to change.
 */
using Engine.UI;

namespace Common;

/// <summary>The plain row of a leaderboard: rank, name and score.</summary>
public class LeaderboardEntry : Component
{
    public TextElement? RankText { get; set; }
    public TextElement? UsernameText { get; set; }
    public TextElement? ScoreText { get; set; }

    /// <summary>
    /// Looked up on each read; the object must carry a RectTransform.
    /// </summary>
    public RectTransform Rect => GetComponent<RectTransform>()!;

    public virtual void SetEntry(LeaderboardInfo info)
    {
        if (RankText is not null)
            RankText.Text = info.Rank ?? "";
        if (UsernameText is not null)
            PlayerText.Show(UsernameText, GetDisplayName(info));
        if (ScoreText is not null)
            ScoreText.Text = info.Score ?? "";
        // Brings back a row that Hide had switched off.
        GameObject.SetActive(true);
    }

    public virtual string? GetDisplayName(LeaderboardInfo info) => info.DisplayName;

    public void Hide() => GameObject.SetActive(false);
}
