namespace Common;

/// <summary>Where and how long a leaderboard list scrolls to centre a row: the content position that centres the row (kept inside
/// the content) and a duration that grows with the distance travelled, up or down alike, up to the full scroll time.</summary>
public static class LeaderboardScroll
{
    /// <summary>The content's new vertical position for a row at <paramref name="rowY"/> (content at <paramref name="contentY"/>), in a
    /// viewport of <paramref name="viewportHeight"/> over content of <paramref name="contentHeight"/>.</summary>
    public static float TargetPosition(float contentY, float rowY, float viewportHeight, float rowHeight, float contentHeight) =>
        Math.Clamp(contentY - rowY - (viewportHeight - rowHeight) / 2, 0, Math.Max(0, contentHeight - viewportHeight));

    /// <summary>Seconds to travel <paramref name="distance"/> (either sign: a move back up takes as long as one down); a full
    /// <paramref name="heightForMaxScrollSpeed"/> takes the whole <paramref name="scrollTime"/>.</summary>
    public static float Duration(float distance, float scrollTime, float heightForMaxScrollSpeed) =>
        Math.Clamp(scrollTime * Math.Abs(distance) / heightForMaxScrollSpeed, 0, scrollTime);
}
