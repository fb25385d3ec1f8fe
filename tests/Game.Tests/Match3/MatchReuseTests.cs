using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The board's matches come from a pool and go back once nothing holds them. A reused object is a new match: it
/// starts with no tiles, and obstacles that a match reached before count it again.</summary>
public sealed class MatchReuseTests
{
    private const int ObstacleX = 4;
    private const int ObstacleY = 4;

    /// <summary>Rows painted over a board without matches, top row first, the last row being y = 0, beside an obstacle at
    /// (4, 4). Each planting is painted once the board has settled from the one before.</summary>
    public sealed record Case(string Name, string Obstacle, string[][] Plantings, int HitsTaken, bool SecondReusesFirst)
    {
        public override string ToString() => Name;
    }

    private static readonly string[] RowAbove = ["...PPP", "......", "......", "......", "......", "......"];
    private static readonly string[] CornerAround = ["...RRR", ".....R", ".....R", "......", "......", "......"];

    public static TheoryData<Case> Cases() =>
    [
        new("two matches in a row beside a crate, the second on the first one's object, hit it twice", "CRATE_2", [RowAbove, RowAbove], 2, true),
        new("a corner match touching a crate on two sides hits it once", "CRATE_2", [CornerAround], 1, false),
        new("a cupboard opened by a match is hit by the next match on that match's object", "CUPBOARD", [RowAbove, RowAbove], 2, true),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_obstacle_is_hit_once_by_each_match_beside_it_even_when_a_match_object_comes_back(Case c)
    {
        using var bench = new ObstacleBench(withEngine: true);
        var fixture = bench.Fixture;
        var obstacle = bench.Place(c.Obstacle, ObstacleX, ObstacleY);
        var hitsBefore = obstacle.HitsRemaining;
        var obstacleTile = bench.Board.GetTile(ObstacleX, ObstacleY)!;
        var handled = Record(fixture);
        Settle(fixture);

        var planted = new List<Handled>();
        foreach (var planting in c.Plantings)
        {
            PaintWithoutMatches(fixture);
            fixture.Paint(planting);
            handled.Clear();
            Settle(fixture);
            planted.Add(handled[0]);
        }

        for (var i = 0; i < planted.Count; i++)
        {
            Assert.Equal(c.Plantings[i].Sum(row => row.Count(char.IsLetter)), planted[i].Tiles.Count);
            Assert.Contains(planted[i].Tiles, t => IsBeside(t, obstacleTile));
        }
        if (c.SecondReusesFirst)
        {
            Assert.Same(planted[0].Object, planted[1].Object);
            Assert.NotEqual(planted[0].Stamp, planted[1].Stamp);
        }
        Assert.Equal(c.HitsTaken, hitsBefore - (obstacleTile.GetObstacles().Contains(obstacle) ? obstacle.HitsRemaining : 0));
        Assert.Equal(0, fixture.LogCount(LogLevel.Error, "more often than it was held"));
    }

    /// <summary>A cascade long enough for match objects to come back: every object handled again is a new match, and every
    /// match is handled with its own cells only, each once, all holding gems of one colour.</summary>
    [Fact]
    public void A_match_object_handed_out_again_is_a_new_match_with_only_its_own_cells()
    {
        using var bench = new ObstacleBench(withEngine: true);
        var fixture = bench.Fixture;
        var handled = Record(fixture);
        Settle(fixture);
        for (var round = 0; round < 6; round++)
        {
            fixture.Paint(RowAbove);
            Settle(fixture);
        }

        var reused = handled.GroupBy(h => h.Object).Where(g => g.Count() > 1).ToList();
        Assert.NotEmpty(reused);
        foreach (var lives in reused)
            Assert.Equal(lives.Count(), lives.Select(h => h.Stamp).Distinct().Count());
        foreach (var match in handled.Where(h => h.Type == Match.MatchType.NORMAL))
        {
            Assert.Equal(match.Tiles.Count, match.Tiles.Distinct().Count());
            Assert.Single(match.Colours.Distinct());
        }
        Assert.Equal(0, fixture.LogCount(LogLevel.Error, "more often than it was held"));
    }

    /// <summary>A swap's match goes back to the pool once its pieces have cleared, as an automatch does: a later match is
    /// handed out on its object, as a new match.</summary>
    [Fact]
    public void A_swaps_match_object_is_handed_out_again_as_a_new_match()
    {
        using var bench = new ObstacleBench(withEngine: true);
        var fixture = bench.Fixture;
        var handled = Record(fixture);
        Settle(fixture);
        PaintWithoutMatches(fixture);
        fixture.Paint(["...PYP", "....P.", "......", "......", "......", "......"]);
        Settle(fixture);
        handled.Clear();

        fixture.Swap(new GridPos(4, 5), new GridPos(4, 4));
        Settle(fixture);
        var swapped = handled[0];
        for (var round = 0; round < 6; round++)
        {
            fixture.Paint(RowAbove);
            Settle(fixture);
        }

        Assert.Equal(3, swapped.Tiles.Count);
        var later = handled.Skip(1).Where(h => h.Object == swapped.Object).ToList();
        Assert.NotEmpty(later);
        Assert.DoesNotContain(later, h => h.Stamp == swapped.Stamp);
        Assert.Equal(0, fixture.LogCount(LogLevel.Error, "more often than it was held"));
    }

    private sealed record Handled(Match Object, MatchStamp Stamp, Match.MatchType Type, List<Tile> Tiles, List<Piece.PieceType> Colours);

    /// <summary>Every match the board hands to its handler, as it is when handed over.</summary>
    private static List<Handled> Record(BoardFixture fixture)
    {
        var handled = new List<Handled>();
        fixture.MatchHandler!.AddPreHandleMatchesAction((matches, _, _) =>
        {
            foreach (var match in matches)
                handled.Add(new Handled(match, match.Stamp, match.MyMatchType, [.. match.Tiles],
                    [.. match.Tiles.Select(t => t.Piece?.GetPieceType() ?? Piece.PieceType.NONE)]));
        });
        return handled;
    }

    /// <summary>Steps until the board rests full with no match ready, asking without building a match, so that every match
    /// object stays with the board.</summary>
    private static void Settle(BoardFixture fixture)
    {
        var board = fixture.Board;
        fixture.Host.RunUntil(() => board.IsBoardAtRest() && board.GetAllTiles().All(t => t.IsMissingTile || t.Piece is not null)
            && !fixture.MatchCalculator!.HasAutomatch(board), 3000, "the board did not settle");
    }

    /// <summary>Colours that differ from each neighbour's, so no match is ready; the obstacle's cell has no piece to paint.</summary>
    private static void PaintWithoutMatches(BoardFixture fixture)
    {
        var board = fixture.Board;
        fixture.Paint([.. Enumerable.Range(0, board.Height).Reverse()
            .Select(y => new string([.. Enumerable.Range(0, board.Width).Select(x => "BGYRP"[(x + 2 * y) % 5])]))]);
    }

    private static bool IsBeside(Tile tile, Tile other) =>
        Math.Abs(tile.BoardPos.X - other.BoardPos.X) + Math.Abs(tile.BoardPos.Y - other.BoardPos.Y) == 1;
}
