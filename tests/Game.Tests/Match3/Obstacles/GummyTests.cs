/*
 * Exercises the chain from gummy maker to container to jelly crate, mostly as tables of cases run
 * on a board that has first come to rest. Maker hits go through MachineScript, while container
 * hits call the piece's own methods with a chosen Match or Powerup, because the identity of that
 * source decides whether a second hit counts. Landing places are checked by asking the maker for
 * its available root cells, and the spawn queue by claiming cells so that flights have nowhere to
 * go. A honey pot test also covers a piece that outlives its break for the length of an animation.
 */
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3.Obstacles;

/// <summary>The gummy family through the real game mode on the shipped levels: the 2 x 2 gummy maker lights a lamp per hit and,
/// broken, sends two two-cell containers onto places full of pieces; a container takes two hits, falls as one piece and, broken,
/// sends a jelly crate from each of its cells through the spawn queue, which waits while no cell is free.</summary>
public sealed class GummyTests
{
    private const int MakerLevel = 58;
    private const int ContainerLevel = 59;
    /// <summary>
    /// The maker covers this cell and the ones to its right and above, (1, 3) to (2, 4), so scripts
    /// may aim at any of the four.
    /// </summary>
    private static readonly GridPos MakerAnchor = new(1, 3);

    /// <summary>After each "step" of the script (<see cref="MachineScript"/>): "lamps N, hits left H" or "broken".</summary>
    public sealed record MakerCase(string Name, string[] Script, string[] After)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Lamps and remaining hits are separate counters. A fresh maker has 4 hits left; a single hit
    /// gives lamps 1, left 3, but a hit of three gives lamps 3 and still left 3, because one source
    /// takes off only one hit.
    /// </summary>
    public static TheoryData<MakerCase> MakerCases() =>
    [
        new("three separate matches beside it, then a rocket, light the four lamps and break it",
            ["match RED 1,3", "step 1", "match BLUE 2,4", "step 1", "match RED 1,4", "step 1", "rocket 2,3", "step 1"],
            ["lamps 1, hits left 3", "lamps 2, hits left 2", "lamps 3, hits left 1", "broken"]),
        new("one match beside two of its cells counts once", ["match RED 1,3;2,3", "step 1"], ["lamps 1, hits left 3"]),
        new("one rocket across two of its cells counts once", ["rocket 1,3;1,4", "step 1"], ["lamps 1, hits left 3"]),
        new("a hit of three lights three lamps but takes one hit off", ["hit3 1,3", "step 1"], ["lamps 3, hits left 3"]),
        new("a drill's rocket breaks a fresh maker at once", ["drill 2,4", "step 1"], ["broken"]),
    ];

    [Theory]
    [MemberData(nameof(MakerCases))]
    public void The_maker_lights_a_lamp_per_hit_and_breaks_on_the_fourth(MakerCase c)
    {
        using var level = new LevelFlowFixture(MakerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var maker = Maker(level);

        // A maker in SPAWNING already counts as broken although it still exists, since it stays
        // while it sends its containers.
        var seen = MachineScript.Snapshots(level, c.Script,
            () => maker.CurrentState == GummyMakerObstacle.ObstacleState.SPAWNING || maker.IsDestroyed ? "broken" : $"lamps {maker.NumHits}, hits left {maker.HitsRemaining}");

        Assert.Equal(c.After, seen);
    }

    [Fact]
    public void A_broken_maker_frees_its_cells_and_lands_two_containers_on_cells_that_held_gems()
    {
        using var level = new LevelFlowFixture(MakerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var maker = Maker(level);
        var makerCells = maker.Tiles.ToList();

        MachineScript.Run(level, "drill 1,3");
        // All three conditions are needed: the maker is gone, both containers are pieces on the
        // board, and no cell is still reserved for a flight.
        level.RunUntil(() => maker.IsDestroyed && Containers(level).Count == 2 && level.Board.GetAllTiles().All(t => !t.IsClaimedByFlyingGem),
            "the maker did not send its two containers");
        level.RunUntilAtRest();

        // Once at rest, the maker's former cells must hold pieces again, which shows that they
        // rejoined the falling and refilling.
        Assert.All(makerCells, cell => Assert.Empty(cell.GetObstacles()));
        Assert.All(makerCells, cell => Assert.NotNull(cell.Piece));
        foreach (var container in Containers(level))
        {
            var cells = container.GetAllTiles();
            Assert.Equal(2, cells.Count);
            Assert.All(cells, cell => Assert.Same(container, cell!.Piece));
        }
        Assert.Equal(0, level.LogCount(LogLevel.Error, ""));
    }

    /// <summary>
    /// Refused is the root, the left cell of a lying shape that also needs the cell to its right.
    /// Setup runs after the board has settled.
    /// </summary>
    public sealed record PlaceCase(string Name, Action<LevelFlowFixture> Setup, GridPos Refused)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The obstacle is often the right-hand cell: root (0, 3) also needs (1, 3), which belongs to
    /// the maker, and root (3, 0) needs the emptied (4, 0). In the last case the converted piece
    /// covers (1, 6) and (2, 6), so a root on its second half is refused too.
    /// </summary>
    public static TheoryData<PlaceCase> PlaceCases() =>
    [
        new("a place reaching off the grid", _ => { }, new(6, 0)),
        new("a place over the maker's own cells", _ => { }, new(0, 3)),
        new("a place where one cell is empty, while full places exist", l => Empty(l, new(4, 0)), new(3, 0)),
        new("a place with a claimed cell", l => l.Board.GetTile(4, 1)!.IsClaimedByFlyingGem = true, new(4, 1)),
        new("a place with a special piece", l => l.Board.GetTile(2, 1)!.Piece!.SetPieceType(Piece.PieceType.BALLOON), new(1, 1)),
        new("a place with a two-cell piece", l => Convert(l, new(1, 6), Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL), new(2, 6)),
    ];

    [Theory]
    [MemberData(nameof(PlaceCases))]
    public void A_container_lands_only_where_its_whole_shape_fits_on_plain_gems(PlaceCase c)
    {
        using var level = new LevelFlowFixture(MakerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        c.Setup(level);

        var roots = Maker(level).GetAvailableTiles(ObstacleTemplates.LyingGummyShape).Select(t => t.BoardPos).ToList();

        Assert.DoesNotContain(c.Refused, roots);
        // Guards against an empty result, which would satisfy the refusal check by itself; no
        // setup touches (0, 0) or (1, 0).
        Assert.Contains(new GridPos(0, 0), roots);
    }

    [Fact]
    public void Places_full_of_gems_are_taken_before_places_with_an_empty_cell()
    {
        using var level = new LevelFlowFixture(MakerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var maker = Maker(level);
        // Claiming every cell above row 0 leaves only roots 0 to 5 of the bottom row to choose
        // from.
        foreach (var tile in level.Board.GetAllTiles().Where(t => t.BoardPos.Y > 0))
            tile.IsClaimedByFlyingGem = true;
        // The gap at x = 2 spoils roots 1 and 2, so the first query returns only the full places
        // 0, 3, 4 and 5.
        Empty(level, new(2, 0));

        var full = maker.GetAvailableTiles(ObstacleTemplates.LyingGummyShape).Select(t => t.BoardPos).ToList();
        // Now every full place has a claimed cell: 0 by itself, 3 through its right neighbour 4,
        // and 4 and 5 by themselves. Only then do roots 1 and 2, which include the empty cell, get
        // offered.
        foreach (var x in new[] { 0, 4, 5 })
            level.Board.GetTile(x, 0)!.IsClaimedByFlyingGem = true;
        var partial = maker.GetAvailableTiles(ObstacleTemplates.LyingGummyShape).Select(t => t.BoardPos).ToList();

        Assert.Equal([new GridPos(0, 0), new GridPos(3, 0), new GridPos(4, 0), new GridPos(5, 0)], full);
        Assert.Equal([new GridPos(1, 0), new GridPos(2, 0)], partial);
    }

    public sealed record ContainerCase(string Name, Action<LevelFlowFixture, Piece> Hits, bool Broken)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Hits are told apart by their source object. Passing the same Match twice counts once, while
    /// two new Match objects count twice; likewise, one powerup reaching both cells is a single
    /// hit.
    /// </summary>
    public static TheoryData<ContainerCase> ContainerCases() =>
    [
        new("a powerup with two hits breaks it at once", (l, p) => p.OnExplodedByPowerup(p.Tile!.BoardPos, NewPowerup(l), null, 2, false), true),
        new("one match beside both of its cells counts once", (_, p) =>
        {
            var match = new Match(Match.MatchType.NORMAL);
            p.OnAdjacentTileMatched(Piece.PieceType.RED, match);
            p.OnAdjacentTileMatched(Piece.PieceType.RED, match);
        }, false),
        new("two matches break it", (_, p) =>
        {
            p.OnAdjacentTileMatched(Piece.PieceType.RED, new Match(Match.MatchType.NORMAL));
            p.OnAdjacentTileMatched(Piece.PieceType.BLUE, new Match(Match.MatchType.NORMAL));
        }, true),
        new("one rocket across both of its cells counts once", (l, p) =>
        {
            var rocket = NewPowerup(l);
            foreach (var cell in p.GetAllTiles())
                cell!.Piece!.OnExplodedByPowerup(cell.BoardPos, rocket, null, 1, false);
        }, false),
    ];

    [Theory]
    [MemberData(nameof(ContainerCases))]
    public void A_container_breaks_on_its_second_hit_and_leaves_a_jelly_crate_from_each_cell(ContainerCase c)
    {
        using var level = new LevelFlowFixture(ContainerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var container = level.Board.GetTile(1, 2)!.Piece!;
        Assert.Equal(Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL, container.GetPieceType());
        var variant = (GummyContainerPieceVariant)container.GetCurrentPieceVariant()!;

        c.Hits(level, container);
        // One frame lets the crates take off. Their destinations must be read now, because landed
        // crates no longer appear among the flights.
        level.Host.Step(1);
        var destinations = ObstacleSpawnedFlyingObstacle.AllFlying(level.Runtime).Select(f => f.Dest!).ToList();
        level.RunUntil(() => !ObstacleSpawnedFlyingObstacle.AllFlying(level.Runtime).Any(), "the crates did not land");

        Assert.Equal(c.Broken ? 2 : 1, variant.Hits);
        Assert.Equal(c.Broken, !container.GameObject.IsAlive());
        // Distinct proves that the two crates chose different cells; a container that survives its
        // hit sends none.
        Assert.Equal(c.Broken ? 2 : 0, destinations.Distinct().Count());
        // A landed crate must be on its cell, the flight's claim released and the cell without a
        // piece. With no destinations this check passes trivially.
        Assert.All(destinations, cell => Assert.Equal((true, false, null), (cell.HasObstacle(Obstacle.ObstacleType.GUMMY_CRATE), cell.IsClaimedByFlyingGem, cell.Piece)));
    }

    /// <summary>
    /// LandsOn is compared with the container's own Tile, its root cell, not with its second cell.
    /// </summary>
    public sealed record FallCase(string Name, GridPos Container, GridPos[] Blasted, GridPos LandsOn)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The lying container covers (1, 2) and (2, 2). Blasting rows 1 and 0 under both cells drops
    /// it two rows to (1, 0); blasting only column 1 leaves the piece at (2, 1) holding it up. Each
    /// blasted cell must hold a piece when its turn comes.
    /// </summary>
    public static TheoryData<FallCase> FallCases() =>
    [
        new("a lying container falls when both cells below it empty", new(1, 2), [new(1, 1), new(2, 1), new(1, 0), new(2, 0)], new(1, 0)),
        new("a lying container stays while one cell below it holds a piece", new(1, 2), [new(1, 1), new(1, 0)], new(1, 2)),
        new("an upright container falls as one", new(5, 1), [new(5, 0)], new(5, 0)),
    ];

    [Theory]
    [MemberData(nameof(FallCases))]
    public void A_container_falls_as_one_piece_over_both_its_cells(FallCase c)
    {
        using var level = new LevelFlowFixture(ContainerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var container = level.Board.GetTile(c.Container)!.Piece!;
        var blast = NewPowerup(level);

        foreach (var cell in c.Blasted)
            level.Board.GetTile(cell)!.Piece!.OnExplodedByPowerup(cell, blast, null, 1, false);
        level.RunUntilAtRest();

        Assert.Equal(c.LandsOn, container.Tile!.BoardPos);
        Assert.All(container.GetAllTiles(), cell => Assert.Same(container, cell!.Piece));
        // Every cell must be filled again, even below a container that stayed put; a container
        // fills both of its cells in this count.
        Assert.Equal(level.Board.GetAllTiles().Count, level.Board.GetAllTiles().Count(t => t.Piece is not null));
    }

    [Fact]
    public void Queued_flights_wait_in_order_for_a_free_cell_and_the_wait_is_reported_once()
    {
        using var level = new LevelFlowFixture(ContainerLevel, shippedLevels: true);
        level.RunUntilAtRest();
        var free = level.Board.GetTile(3, 3)!;
        var later = level.Board.GetTile(3, 4)!;
        // Leaves a single landing cell, so the first queued crate can fly and the second cannot.
        foreach (var tile in level.Board.GetAllTiles().Where(t => t != free))
            tile.IsClaimedByFlyingGem = true;
        var queue = GummySpawnManager.Instance!;

        queue.QueueSpawn(free, ObstacleTemplates.FlyingGummyCrate);
        queue.QueueSpawn(later, ObstacleTemplates.FlyingGummyCrate);
        // Ten frames give the blocked request time to be retried, yet the error may be logged only
        // once.
        level.Host.Step(10);

        Assert.Single(queue.PendingSpawns);
        Assert.Same(later, queue.PendingSpawns[0].StartTile);
        Assert.True(free.HasObstacle(Obstacle.ObstacleType.GUMMY_CRATE));
        Assert.Equal(1, level.LogCount(LogLevel.Error, "Cannot find valid tile"));

        // Releasing the claim must be enough to let the waiting request go, without queueing it
        // again.
        later.IsClaimedByFlyingGem = false;
        level.Host.Step(10);

        Assert.Empty(queue.PendingSpawns);
        Assert.True(later.HasObstacle(Obstacle.ObstacleType.GUMMY_CRATE));
    }

    [Fact]
    public void A_broken_honey_pot_stays_on_its_cell_while_its_break_plays_then_goes_with_it()
    {
        using var level = new LevelFlowFixture(56, shippedLevels: true);
        level.RunUntilAtRest();
        var pot = level.Board.GetTile(2, 3)!.Piece!;

        pot.OnExplodedByPowerup(pot.Tile!.BoardPos, NewPowerup(level), null, 2, false);
        level.Host.Step(2);
        // Both values are captured before time moves on: two frames after the break, the pot must
        // still be on its tile with one animation running.
        var playing = BreakAnimations(level);
        var stayed = pot.GameObject.IsAlive() && pot.Tile is not null;
        // Converts the animation's length to frames at 60 per second, rounding up so that a
        // fraction of a frame is still played.
        level.Host.Step((int)MathF.Ceiling(HoneyPotExplodeAnimationSystem.Seconds * 60));

        Assert.Equal((1, true), (playing, stayed));
        Assert.False(pot.GameObject.IsAlive());
        Assert.Equal(0, BreakAnimations(level));
    }

    private static GummyMakerObstacle Maker(LevelFlowFixture level) =>
        (GummyMakerObstacle)level.Board.GetTile(MakerAnchor)!.GetObstacle(Obstacle.ObstacleType.GUMMYMAKER)!;

    /// <summary>
    /// A container is the Piece of both its cells, so without Distinct each one would be counted
    /// twice.
    /// </summary>
    private static List<Piece> Containers(LevelFlowFixture level) => level.Board.GetAllTiles().Select(t => t.Piece).OfType<Piece>()
        .Where(p => p.GetPieceType() is Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL or Piece.PieceType.GUMMY_CONTAINER_VERTICAL).Distinct().ToList();

    private static List<Obstacle> Crates(LevelFlowFixture level) =>
        level.Board.GetAllTiles().SelectMany(t => t.GetObstacles()).Where(o => o.GetObstacleType() == Obstacle.ObstacleType.GUMMY_CRATE).ToList();

    /// <summary>
    /// Searches every root object of the loaded scenes and skips animations already destroyed.
    /// </summary>
    private static int BreakAnimations(LevelFlowFixture level) => level.Runtime.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
        .Sum(root => root.GetComponentsInChildren<HoneyPotExplodeAnimationSystem>().Count(a => !a.IsDestroyed));

    /// <summary>
    /// Callers that want separate hits need a new powerup for each; reusing one counts as the same
    /// source.
    /// </summary>
    private static Powerup NewPowerup(LevelFlowFixture level) => new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();

    /// <summary>
    /// Clears the tile's reference as well as destroying the object; otherwise the tile would still
    /// point at a destroyed piece. The cell must hold a piece beforehand.
    /// </summary>
    private static void Empty(LevelFlowFixture level, GridPos cell)
    {
        var tile = level.Board.GetTile(cell)!;
        level.Runtime.Destroy(tile.Piece!.GameObject);
        tile.Piece = null;
    }

    /// <summary>Turns the piece at the cell into a two-cell piece covering the cell to its right too.</summary>
    private static void Convert(LevelFlowFixture level, GridPos cell, Piece.PieceType type)
    {
        var piece = level.Board.GetTile(cell)!.Piece!;
        var right = level.Board.GetTile(cell + new GridPos(1, 0))!;
        // The right-hand piece goes first because the widened piece takes over its cell. After the
        // type change, moving the piece to its own tile places it again with the new shape.
        level.Runtime.Destroy(right.Piece!.GameObject);
        piece.SetPieceType(type);
        piece.MoveToTile(piece.Tile!, true);
    }
}
