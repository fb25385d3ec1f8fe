/*
 * Pins down how a match-3 drag becomes a direction under two strategies: one measures the drag
 * vector against a distance, the other compares the start tile with the tile now under the
 * pointer.
 */
using System.Numerics;
using Match3;

namespace Game.Tests.Match3;

public sealed class SwipeDetectionTests
{
    /// <summary>
    /// The limit is strict and applies per axis, not to the length: (-0.53, 0.2) is about 0.57 long
    /// yet gives NONE. A tie such as (0.6, -0.6) goes to the horizontal axis.
    /// </summary>
    [Theory]
    [InlineData(0.53f, 0f, Directions.NONE)]
    [InlineData(0.54f, 0f, Directions.RIGHT)]
    [InlineData(-0.54f, 0f, Directions.LEFT)]
    [InlineData(-0.53f, 0.2f, Directions.NONE)]
    [InlineData(0.6f, -0.6f, Directions.RIGHT)]
    [InlineData(-0.6f, 0.6f, Directions.LEFT)]
    [InlineData(0.6f, 0.7f, Directions.UP)]
    [InlineData(-0.2f, -0.9f, Directions.DOWN)]
    [InlineData(0f, 0.531f, Directions.UP)]
    [InlineData(0.1f, -0.1f, Directions.NONE)]
    public void A_drag_becomes_a_swipe_only_past_the_distance_and_the_longer_axis_wins(float x, float y, Directions expected) =>
        Assert.Equal(expected, GameDistanceMatch3Swiping.DirectionOf(new Vector2(x, y), 0.53f));

    /// <summary>
    /// From (2,3) to (3,5) gives RIGHT although the row changed by more.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, 5, Directions.RIGHT)]
    [InlineData(2, 3, 1, 3, Directions.LEFT)]
    [InlineData(2, 3, 2, 2, Directions.DOWN)]
    [InlineData(2, 3, 2, 4, Directions.UP)]
    [InlineData(2, 3, 2, 3, Directions.NONE)]
    public void The_cell_change_strategy_prefers_any_horizontal_change(int sx, int sy, int cx, int cy, Directions expected)
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var start = fixture.Board.GetTile(sx, sy);
        var current = fixture.Board.GetTile(cx, cy);

        Assert.Equal(expected, TileSwitchMatch3Swiping.DirectionBetween(start, current));
    }
}
