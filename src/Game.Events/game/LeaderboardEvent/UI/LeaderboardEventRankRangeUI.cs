/*
 * Fills one tier block and sizes it to its content. Initialize sets the heading and rewards,
 * stacks a row per entry downwards from the top of EntriesParent, then skins the block by its tier
 * index. The resulting height is written to ParentRect, and LeaderboardDisplay reads it through
 * Height right after Initialize to place the next block.
 */
using System.Numerics;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>One reward tier's block of the standings: its heading, its rewards and a row per ranked player in it (the
/// player's own row highlighted); its height follows its rows.</summary>
public sealed class LeaderboardEventRankRangeUI : Component
{
    public const float HeaderSize = 96;
    public const float EntrySpacingSize = 6;

    private readonly List<EventLeaderboardEntry> _entryUIs = [];

    public TextElement? RankText { get; set; }
    public RectTransform? RewardsParent { get; set; }
    public RectTransform? EntriesParent { get; set; }
    public RectTransform? ParentRect { get; set; }
    public Image? RankRangeUIBackground { get; set; }
    public Image? RankHeaderImage { get; set; }
    public Image? TrophyImage { get; set; }

    public IReadOnlyList<EventLeaderboardEntry> Rows => _entryUIs;

    public int RankRangeIndex { get; private set; }

    /// <summary>
    /// Final only after Initialize; before that it is the size the block was created with, or 0
    /// without a ParentRect.
    /// </summary>
    public float Height => ParentRect?.SizeDelta.Y ?? 0;

    public void Initialize(LeaderboardEvent e, int rangeIndex, RankRange range, bool isEveryoneElse, IReadOnlyList<LeaderboardInfo> entries, IReadOnlyList<Reward> rewards)
    {
        RankRangeIndex = rangeIndex;
        if (RankText is not null)
            RankText.Text = LeaderboardRankText.GetRankText(range, isEveryoneElse);
        if (RewardsParent is not null)
            LeaderboardRewardIcons.Show(RewardsParent, rewards, 3);
        AddEntries(e, entries);
        LeaderboardSkin.ApplyTier(e, rangeIndex, RankRangeUIBackground, RankHeaderImage, TrophyImage);
    }

    private void AddEntries(LeaderboardEvent e, IReadOnlyList<LeaderboardInfo> entries)
    {
        if (EntriesParent is null || ParentRect is null)
            return;
        var userId = e.GetUserId();
        var y = 0f;
        foreach (var entry in entries)
        {
            var row = EventLeaderboardRowTemplate.Row(EntriesParent);
            row.SetEntry(entry, [], ChestRewardType.None, e.GetIcon(), entry.UserId == userId);
            row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
            // The anchor is at the top, so y counts downwards, and half the row's height is added
            // to reach its centre. Rows 60 high get -30, then -96.
            row.Rect.AnchoredPosition = new Vector2(0, -y - row.Rect.SizeDelta.Y / 2);
            y += row.Rect.SizeDelta.Y + EntrySpacingSize;
            _entryUIs.Add(row);
        }
        // The gap after the last row is taken off again. Two rows 60 high leave y at 132, giving
        // 96 + 126 + 12 = 234; with no entries Math.Max holds the middle part at 0 and the height
        // is 108.
        ParentRect.SizeDelta = ParentRect.SizeDelta with { Y = HeaderSize + Math.Max(0, y - EntrySpacingSize) + EntrySpacingSize * 2 };
    }
}
