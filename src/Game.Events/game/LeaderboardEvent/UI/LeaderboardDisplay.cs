using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>The standings of the leaderboard event in blocks by reward tier, in a scrolled list: each tier takes the board's
/// players of its ranks with a score (the last tier every remaining rank, under "EVERYONE ELSE"); a tier without such a
/// player has no block.</summary>
public sealed class LeaderboardDisplay : Component
{
    public const float Width = 470;

    private readonly List<LeaderboardEventRankRangeUI> _rankRangeUIs = [];

    public RectTransform? RankRangesParent { get; set; }
    public ScrollRect? ScrollRect { get; set; }

    public IReadOnlyList<LeaderboardEventRankRangeUI> Blocks => _rankRangeUIs;

    public void Initialize(LeaderboardEvent e)
    {
        var tiers = e.GetRewardRanges();
        var y = 0f;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (CreateRankRangeUI(e, i, tiers[i], i == tiers.Count - 1, y) is { } block)
                y += block.Height + 10;
        }
        if (RankRangesParent is not null)
            RankRangesParent.SizeDelta = RankRangesParent.SizeDelta with { Y = Math.Max(y, ScrollRect?.ViewRect.SizeDelta.Y ?? 0) };
    }

    /// <summary>The board's entries of the ranks from the tier's lowest to its highest (to the board's end for the last tier),
    /// in board order, leaving out those without a score.</summary>
    public static List<LeaderboardInfo> GetPlayers(FullLeaderboardData? board, RankRange range, bool isEveryoneElse)
    {
        var entries = board?.Entries ?? [];
        var last = isEveryoneElse ? entries.Count : Math.Min(range.MaxRank, entries.Count);
        var players = new List<LeaderboardInfo>();
        for (var rank = Math.Max(1, range.MinRank); rank <= last; rank++)
        {
            if (entries[rank - 1].GetScoreAsNumber() != 0)
                players.Add(entries[rank - 1]);
        }
        return players;
    }

    /// <summary>The block holding the player's row, or none.</summary>
    public EventLeaderboardEntry? GetPlayerEntry() => _rankRangeUIs.SelectMany(static b => b.Rows).FirstOrDefault(static r => r.IsUser);

    private LeaderboardEventRankRangeUI? CreateRankRangeUI(LeaderboardEvent e, int index, LeaderboardRewardRange tier, bool isFinal, float y)
    {
        if (tier.Range is not { } range || RankRangesParent is null)
            return null;
        var players = GetPlayers(e.GetBoardData(), range, isFinal);
        if (players.Count == 0)
            return null;
        var block = Block(RankRangesParent, index, y);
        block.Initialize(e, index, range, isFinal, players, LeaderboardEventConfig.GetRankRewards(tier) ?? []);
        _rankRangeUIs.Add(block);
        return block;
    }

    private static readonly string[] BlockArt = ["art/ui/button_gold", "art/ui/button_blue", "art/ui/button_green"];

    private static LeaderboardEventRankRangeUI Block(RectTransform parent, int index, float y)
    {
        var rect = UiParts.Rect("Tier" + index, parent, 0, 0, Width, 100);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -y);
        var background = UiParts.Art(rect, "art/ui/panel");
        background.RaycastTarget = false;
        var header = UiParts.Rect("Header", rect, 0, 0, Width - 16, 44);
        header.AnchorMin = header.AnchorMax = new Vector2(0.5f, 1);
        header.AnchoredPosition = new Vector2(0, -30);
        var headerImage = UiParts.Art(header, BlockArt[Math.Min(index, BlockArt.Length - 1)]);
        headerImage.RaycastTarget = false;
        var trophy = UiParts.Icon(header, "art/icons/crown", -Width / 2 + 36, 0, 34);
        var rankText = UiParts.Label(UiParts.Rect("Rank", header, -60, 2, 250, 34), "", 22, colour: Color.White);
        var rewards = UiParts.Rect("Rewards", header, Width / 2 - 90, 0, 150, 38);
        var rows = UiParts.Rect("Rows", rect, 0, 0, Width, 10);
        rows.AnchorMin = rows.AnchorMax = rows.Pivot = new Vector2(0.5f, 1);
        rows.AnchoredPosition = new Vector2(0, -LeaderboardEventRankRangeUI.HeaderSize + 28);
        return rect.GameObject.AddComponent<LeaderboardEventRankRangeUI>(b =>
        {
            (b.RankText, b.RewardsParent, b.EntriesParent, b.ParentRect) = (rankText, rewards, rows, rect);
            (b.RankRangeUIBackground, b.RankHeaderImage, b.TrophyImage) = (background, headerImage, trophy);
        });
    }

    /// <summary>A masked, vertically scrolled list of blocks centred at <paramref name="y"/> in the frame.</summary>
    public static LeaderboardDisplay Create(RectTransform frame, float y, float height)
    {
        var (viewport, content, scroll) = EventLeaderboardRowTemplate.ScrolledViewport(frame, "Tiers", y, Width + 10, height);
        return viewport.GameObject.AddComponent<LeaderboardDisplay>(d => (d.RankRangesParent, d.ScrollRect) = (content, scroll));
    }
}
