/*
 * Covers how obstacles occupy cells and take hits: footprints and their cell order, which obstacle
 * of a cell is on top, removal, and the rules that stop one source from hitting twice. Obstacles
 * come from a level file or from the fixture's factory, and the test reads them back through the
 * tiles they cover. Hits enter through a tile or straight through OnTileMatched, and both ways end
 * in the obstacle's HitsTaken. Factory-made obstacles are cast to TestObstacle, whose flags let a
 * test choose how they block or leave.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class ObstacleFrameworkTests
{
    [Fact]
    public void Holes_and_a_2_by_2_obstacle_list_obstacles_per_cell_in_order()
    {
        using var fixture = new BoardFixture();
        fixture.Init("HolesAndCrate.ovconfig");
        var board = fixture.Board;
        var anchor = board.GetTile(2, 2)!;

        // The 1 by 1 CRATE_2 shares only the anchor cell with the crate, so the anchor lists two
        // obstacles and the crate's other three cells list one.
        Assert.Equal([Obstacle.ObstacleType.CRATE, Obstacle.ObstacleType.CRATE_2], anchor.GetObstacles().Select(o => o.GetObstacleType()));
        var crate = anchor.GetObstacles()[0];
        Assert.Equal([new GridPos(2, 2), new GridPos(2, 3), new GridPos(3, 2), new GridPos(3, 3)], crate.Tiles.Select(t => t.BoardPos));
        foreach (var cell in crate.Tiles.Skip(1))
            Assert.Equal([crate], cell.GetObstacles());
        Assert.Equal("Crate_2_2", crate.GameObject.Name);
        Assert.Equal(1, crate.HitsRemaining);
        // On each axis (2 + 3) / 2 + 0.5 = 3, so the position belongs to the whole block and not
        // to its anchor (2, 2).
        Assert.Equal(new System.Numerics.Vector3(3f, 3f, 0), crate.Transform.LocalPosition);
        Assert.All(crate.Tiles, t => Assert.Null(t.Piece));
        Assert.Null(board.GetTile(3, 0)!.Piece);
        // A hole is still a tile object that says it is missing; GetTile does not return null for
        // it.
        Assert.True(board.GetTile(0, 5)!.IsMissingTile);
        Assert.Null(board.GetTile(0, 5)!.Piece);
    }

    /// <summary>
    /// The expected numbers are x, y pairs for a footprint 2 wide and 3 high. DOWN keeps x growing
    /// and lets y fall, LEFT lets x fall and y grow, and an empty direction takes the default, with
    /// both growing.
    /// </summary>
    [Theory]
    [InlineData("DOWN", 5, 7, new[] { 5, 7, 5, 6, 5, 5, 6, 7, 6, 6, 6, 5 })]
    [InlineData("LEFT", 5, 7, new[] { 5, 7, 5, 8, 5, 9, 4, 7, 4, 8, 4, 9 })]
    [InlineData("", 1, 1, new[] { 1, 1, 1, 2, 1, 3, 2, 1, 2, 2, 2, 3 })]
    public void A_footprint_is_laid_column_by_column_in_its_direction(string direction, int x, int y, int[] expected)
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var info = new ObstacleInfo(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE, null, 2, 3,
            EnumNames<Directions>.ParseOrDefault(direction), 1, 0, null);

        var obstacle = fixture.ObstacleFactory.CreateObstacle(info, x, y, null)!;

        Assert.Equal(expected.Chunk(2).Select(p => new GridPos(p[0], p[1])), obstacle.Tiles.Select(t => t.BoardPos));
    }

    [Fact]
    public void A_footprint_off_the_board_leaves_no_obstacle_listed_on_any_cell()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");

        // The board's last column is x = 8, so a crate two cells wide needs x = 9. Cells found
        // before the failure must not keep the obstacle listed, and the error names the anchor,
        // not the cell that was not found.
        var obstacle = fixture.ObstacleFactory.CreateObstacle(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE, 8, 3);

        Assert.Null(obstacle);
        Assert.All(fixture.Board.GetAllTiles(), t => Assert.Empty(t.GetObstacles()));
        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Cannot find tile with position (8,3) to place the CRATE Obstacle."));
    }

    [Fact]
    public void The_obstacle_on_top_is_the_first_match_blocker_then_the_first_fall_blocker_then_the_first()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var tile = fixture.Board.GetTile(4, 4)!;
        // Adds a 1 by 1 obstacle to the same cell with the given blocking flags. Five hits keep it
        // alive through the hit below.
        TestObstacle Add(bool falling, bool matching)
        {
            var o = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
                new ObstacleInfo(Obstacle.ObstacleType.CRATE_2, Piece.PieceType.NONE) { Width = 1, Height = 1, HitsRemaining = 5 }, 4, 4, null)!;
            o.Falling = falling;
            o.Matching = matching;
            return o;
        }

        Assert.Null(tile.GetObstacleOnTop());
        // A hit on a cell without obstacles must pass quietly.
        tile.MatchObstacles(this, 1);
        var a = Add(falling: false, matching: false);
        Assert.Same(a, tile.GetObstacleOnTop());
        var b = Add(falling: true, matching: false);
        Assert.Same(b, tile.GetObstacleOnTop());
        var c = Add(falling: false, matching: true);
        Assert.Same(c, tile.GetObstacleOnTop());

        // Only the obstacle on top takes the hit, although all three are listed on the cell.
        tile.MatchObstacles(this, 1);
        Assert.Equal((0, 0, 1), (a.HitsTaken, b.HitsTaken, c.HitsTaken));
        // Removal by type takes the first one listed, here a, even though c is on top. Removing a
        // once more then logs an error and does not throw.
        tile.RemoveObstacle(Obstacle.ObstacleType.CRATE_2);
        Assert.Equal([b, c], tile.GetObstacles());
        tile.RemoveObstacle(a);
        Assert.Equal(1, fixture.LogCount(LogLevel.Error, "Attempting to remove obstacle that is not on tile"));
    }

    [Fact]
    public void Hitting_all_obstacles_reaches_each_once_even_when_they_leave_the_cell()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var tile = fixture.Board.GetTile(0, 0)!;
        var obstacles = Enumerable.Range(0, 3).Select(_ =>
        {
            var o = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
                new ObstacleInfo(Obstacle.ObstacleType.CRATE_2, Piece.PieceType.NONE) { Width = 1, Height = 1 }, 0, 0, null)!;
            // Each obstacle leaves the cell's list during its own hit, so a plain walk over the
            // live list would break or skip one. A skipped obstacle would show 0 hits instead of
            // 99.
            o.RemoveWhenHit = true;
            return o;
        }).ToList();

        tile.MatchAllObstacles(this, 99);

        Assert.All(obstacles, o => Assert.Equal(99, o.HitsTaken));
        Assert.Empty(tile.GetObstacles());
    }

    [Fact]
    public void One_source_hits_an_obstacle_once_while_a_helicopter_hits_again()
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var crate = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE) { HitsRemaining = 10 }, 0, 0, null)!;
        // A plain object is enough as a source, because what counts is whether the same object has
        // hit this obstacle before.
        var bomb = new object();
        var helicopter = new FakeHelicopter();
        var match = new Match();

        fixture.Board.GetTile(0, 0)!.MatchObstacles(bomb, 1);
        // The crate also covers (1, 1), so this is the same bomb reaching the same crate through
        // another cell, and it adds nothing.
        fixture.Board.GetTile(1, 1)!.MatchObstacles(bomb, 1);
        Assert.Equal(1, crate.HitsTaken);
        // A helicopter is exempt from the rule, so both calls count: 1 + 2 = 3.
        crate.OnTileMatched(helicopter, 1);
        crate.OnTileMatched(helicopter, 1);
        Assert.Equal(3, crate.HitsTaken);
        // The adjacent hits share one match, so together they add one: 3 + 1 = 4.
        fixture.Board.GetTile(0, 2)!.MatchObstaclesAdjacent(match, 1);
        fixture.Board.GetTile(1, 1)!.MatchObstaclesAdjacent(match, 1);
        Assert.Equal(4, crate.HitsTaken);
    }

    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(6, 6, 1)]
    public void The_rockets_of_one_rocket_bomb_combination_hit_at_most_twice_and_twice_only_near_its_cell(int originX, int originY, int expectedHits)
    {
        using var fixture = new BoardFixture();
        fixture.Init("Grid9x11.ovconfig");
        var crate = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE, Piece.PieceType.NONE) { HitsRemaining = 10 }, 0, 0, null)!;
        // All six rockets share this one origin object. Counted as separate sources they could
        // land six hits; the shared origin caps them at two beside the crate's cells and at one
        // from (6, 6).
        var origin = new HitterInfo(new GridPos(originX, originY));
        var rockets = Enumerable.Range(0, 6).Select(_ => new FakeRocket(origin)).ToList();

        foreach (var rocket in rockets)
        {
            crate.OnTileMatched(rocket, 1);
            crate.OnTileMatched(rocket, 1);
        }

        Assert.Equal(expectedHits, crate.HitsTaken);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    public void A_level_entry_hit_count_below_two_reads_as_one(int hits, int expected)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay
        // JSON. Counts of 0 and -3 are raised to 1, while 4 is kept.
        var level = BoardFixture.LevelFrom($$"""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "CRATE", "HitsRemaining": {{hits}} } ] }""");

        Assert.Equal(expected, level.GetObstacles(1, 1).Single().HitsRemaining);
    }

    /// <summary>
    /// Carries no members: the interface alone is what lets it hit again.
    /// </summary>
    private sealed class FakeHelicopter : IHelicopterHitSource;

    private sealed class FakeRocket(HitterInfo origin) : IRocketHitSource
    {
        public object? Origin => origin;
    }
}
