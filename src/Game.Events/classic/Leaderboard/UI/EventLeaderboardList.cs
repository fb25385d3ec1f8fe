/*
 * Build creates and stacks the rows, and the scroll methods then move Content until the wanted row
 * is in place. Rows are measured downwards from the top of Content, so their Y is negative, while
 * the Y of Content rises as the list scrolls down. Scrolling relies on the rows and sizes Build
 * left behind and does nothing while there are no rows. The running movement is kept in _scroll,
 * so a new scroll can stop the one before it.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The scrolled standings of an event leaderboard: one prize row per board entry, top to bottom, on a background sized to
/// the rows when they are built (never again while scrolling), and a scroll that centres the top row or the player's own row.</summary>
public sealed class EventLeaderboardList : Component
{
    public const float RowGap = 6;

    private readonly List<EventLeaderboardEntry> _rows = [];
    private Routine? _scroll;

    public ScrollRect? ScrollRect { get; set; }
    public RectTransform? Content { get; set; }
    public RectTransform? ContentBackground { get; set; }
    public Func<RectTransform, EventLeaderboardEntry>? RowTemplate { get; set; }
    public AnimationCurve ScrollCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public float ScrollTime { get; set; } = 0.8f;
    public float HeightForMaxScrollSpeed { get; set; } = 2000;

    public IReadOnlyList<EventLeaderboardEntry> Rows => _rows;
    public EventLeaderboardEntry? TopEntry => _rows.Count > 0 ? _rows[0] : null;
    public EventLeaderboardEntry? UserEntry => _rows.FirstOrDefault(static r => r.IsUser);
    public bool IsScrolling => _scroll is { IsDone: false };

    /// <summary>Replaces the rows by the board's entries, each with the prize its rank wins.</summary>
    public void Build(EventLeaderboardMode mode, FullLeaderboardData? board, string? userId, string? goalIcon)
    {
        // Old rows go before the check for Content and RowTemplate, so the list ends up empty even
        // when it cannot be rebuilt.
        foreach (var row in _rows)
            Destroy(row.GameObject);
        _rows.Clear();
        if (Content is null || RowTemplate is null)
            return;
        var y = 0f;
        foreach (var info in board?.Entries ?? [])
        {
            var row = RowTemplate(Content);
            // A rank without a prize step passes null rewards on, which also takes the podium
            // backing from the row.
            var prize = mode.GetRankPrizeStep((int)info.GetRankAsNumber());
            row.SetEntry(info, prize?.StepRewards, prize?.ChestType ?? ChestRewardType.None, goalIcon, info.UserId == userId);
            var height = row.Rect.SizeDelta.Y;
            row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
            // Y is the row's centre: with rows 56 high and a gap of 6, the centres fall at -28,
            // -90 and -152.
            row.Rect.AnchoredPosition = new Vector2(0, -y - height / 2);
            y += height + RowGap;
            _rows.Add(row);
        }
        // The sum includes the gap after the last row, so three rows of 56 give 186. The viewport
        // height is the minimum, which lets the background fill the view for a short or missing
        // board.
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, Math.Max(y, ViewportHeight));
        if (ContentBackground is not null)
            ContentBackground.SizeDelta = new Vector2(ContentBackground.SizeDelta.X, Content.SizeDelta.Y);
    }

    /// <summary>Whether the whole row is inside the viewport at the list's current scroll.</summary>
    public bool Shows(EventLeaderboardEntry row)
    {
        // Adding the scroll offset gives the row's top relative to the viewport's top. A 56 high
        // row centred at -90 with the content at 40 has its top at -22 and its bottom at -78, so a
        // viewport of 200 shows it whole.
        var top = row.Rect.AnchoredPosition.Y + row.Rect.SizeDelta.Y / 2 + (Content?.AnchoredPosition.Y ?? 0);
        return top <= 0 && top - row.Rect.SizeDelta.Y >= -ViewportHeight;
    }

    public void ScrollToTopEntry() => ScrollTo(TopEntry);

    public void ScrollToUserEntry() => ScrollTo(UserEntry);

    private float ViewportHeight => ScrollRect?.ViewRect.SizeDelta.Y ?? 0;

    private void ScrollTo(EventLeaderboardEntry? row)
    {
        if (row is null || Content is null || ScrollRect is null)
            return;
        // The scroll rect's own motion and any earlier routine are both stopped, since either
        // would go on moving Content against the new routine.
        ScrollRect.StopMovement();
        _scroll?.Stop();
        var contentY = Content.AnchoredPosition.Y;
        var rowTop = row.Rect.AnchoredPosition.Y + row.Rect.SizeDelta.Y / 2 + contentY;
        var target = LeaderboardScroll.TargetPosition(contentY, rowTop, ViewportHeight, row.Rect.SizeDelta.Y, Content.SizeDelta.Y);
        _scroll = StartRoutine(Move(Content, target, LeaderboardScroll.Duration(contentY - target, ScrollTime, HeightForMaxScrollSpeed)));
    }

    private IEnumerator Move(RectTransform content, float target, float duration)
    {
        var start = content.AnchoredPosition;
        var end = new Vector2(0, target);
        // Time is added before the curve is read, so the last pass evaluates at 1 or beyond and a
        // curve ending at 1 lands on the target. A zero duration skips the loop and its division.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Runtime.Time.DeltaTime;
            content.AnchoredPosition = Vector2.Lerp(start, end, Math.Clamp(ScrollCurve.Evaluate(elapsed / duration), 0, 1));
            yield return null;
        }
    }
}
