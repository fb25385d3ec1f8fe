using Match3;

namespace Game.Tests.Match3;

public sealed class PiecePoolTests
{
    private const int Moves = 8;
    private const int BombAfterMove = 3;
    private const float SlowRocketSpeed = 3f;

    /// <summary>Seeded matching swaps with a bomb blast among them, played once with reused piece objects and once with a new
    /// object for every refill: every settled board, every sound, every matched piece the goals hear of and every move counts
    /// the same, and the reusing run needs fewer objects.</summary>
    [Fact]
    public void Refills_from_reused_pieces_play_out_exactly_as_refills_with_new_pieces()
    {
        var reused = Play(reusePieces: true);
        var built = Play(reusePieces: false);

        Assert.Equal(built.Boards, reused.Boards);
        Assert.Equal(built.Sounds, reused.Sounds);
        Assert.NotEmpty(reused.Matched);
        Assert.Equal(built.Matched, reused.Matched);
        Assert.True(reused.Objects < built.Objects, $"{reused.Objects} piece objects with reuse, {built.Objects} without");
    }

    /// <summary>The level's start leaves a row's worth of built pieces waiting in the pool, so that the refills of the first
    /// matching moves take objects built before the first move instead of building new ones in its middle.</summary>
    [Fact]
    public void The_first_moves_refill_with_pieces_built_at_the_levels_start()
    {
        using var board = new PowerupBoard(seed: 5);
        var builtAtStart = board.Fixture.PieceFactory.Transform.Children.Select(c => c.GameObject.Name)
            .Concat(board.Board.GetAllTiles().Select(t => t.Piece!.GameObject.Name)).ToHashSet();

        for (var move = 0; move < 2; move++)
            SwapAndSettle(board.Fixture);

        Assert.Subset(builtAtStart, board.Board.GetAllTiles().Select(t => t.Piece!.GameObject.Name).ToHashSet());
    }

    /// <summary>A piece that left the board is gone in that life for whoever keeps it, even when its component is back on the
    /// board in a new life; one that a holder asked to keep destroyed, before it left or while it waited in the pool, stays
    /// destroyed, and its object comes back with a new component.</summary>
    [Theory]
    [InlineData("never", false)]
    [InlineData("before it leaves", true)]
    [InlineData("once it left", true)]
    public void A_piece_that_left_the_board_is_gone_in_that_life_when_its_object_comes_back(string keptDestroyed, bool staysDestroyed)
    {
        using var board = new PowerupBoard(seed: 5);
        var before = board.Board.GetAllTiles().Select(t => new PieceLife(t.Piece!)).ToList();
        if (keptDestroyed == "before it leaves")
            before.ForEach(l => l.Piece.KeepDestroyedOnceGone());

        for (var move = 0; move < 3; move++)
        {
            var (from, to) = CascadeTests.FindSwap(board.Fixture, makesMatch: true);
            board.Fixture.Swap(from, to);
            board.Fixture.Host.RunUntil(() =>
            {
                if (keptDestroyed == "once it left")
                    foreach (var left in before.Where(l => l.Piece.IsDestroyed))
                        left.Piece.KeepDestroyedOnceGone();
                return board.Fixture.IsSettled();
            }, 3000, "the board did not settle");
        }

        var now = board.Board.GetAllTiles().Select(t => t.Piece!).ToList();
        var backOnBoard = before.Where(l => !l.IsCurrent && now.Any(n => n.GameObject == l.Piece.GameObject)).ToList();
        Assert.NotEmpty(backOnBoard);
        foreach (var left in backOnBoard)
        {
            var onItsObject = left.Piece.GameObject.GetComponent<Piece>()!;
            Assert.Equal(staysDestroyed, left.Piece.IsDestroyed);
            Assert.Equal(staysDestroyed, onItsObject != left.Piece);
            Assert.NotEqual(left, new PieceLife(onItsObject));
        }
        Assert.All(now, p => Assert.True(p is { IsDestroyed: false } && p.GameObject.GetComponent<Piece>() == p && p.IsAtRest()));
    }

    /// <summary>Every field a life sets is filled with something no new piece has while its component waits in the pool; once
    /// it is back on the board at rest, none of that is left. Only the parts of its own object it had looked up are kept, and
    /// any field added later is filled too, so a reset that misses it fails here.</summary>
    [Fact]
    public void A_reused_piece_carries_nothing_of_its_last_life()
    {
        using var board = new PowerupBoard(seed: 5);
        var seen = new HashSet<Piece>();
        var poisoned = new Dictionary<Piece, int>();
        for (var move = 0; move < 3; move++)
        {
            var (from, to) = CascadeTests.FindSwap(board.Fixture, makesMatch: true);
            board.Fixture.Swap(from, to);
            board.Fixture.Host.RunUntil(() =>
            {
                foreach (var tile in board.Board.GetAllTiles())
                    if (tile.Piece is { } piece)
                        seen.Add(piece);
                foreach (var piece in seen)
                    if (piece.IsDestroyed && piece.MayComeBackAsItself && !piece.GameObject.ActiveSelf && poisoned.TryAdd(piece, piece.Life))
                        LastLife.Fill(piece);
                return board.Fixture.IsSettled();
            }, 3000, "the board did not settle");
        }

        var back = poisoned.Where(p => !p.Key.IsDestroyed).ToList();
        Assert.NotEmpty(back);
        foreach (var (piece, life) in back)
        {
            Assert.True(piece.Life > life);
            Assert.Equal(piece, piece.Tile?.Piece);
            LastLife.AssertNoneLeft(piece);
        }
    }

    /// <summary>A slow vertical rocket from the foot of a column hits its pieces one by one. Each one it hit waits for the rocket
    /// to leave the board before it leaves, so none can come back as a refill in its path while the rocket flies, and every
    /// cell it hits, frame by frame, is the same as when every refill is a new piece.</summary>
    [Fact]
    public void A_rocket_hits_the_same_cells_with_reused_refills_and_none_it_hit_comes_back_while_it_flies()
    {
        var reused = FireUpColumn(reusePieces: true);
        var built = FireUpColumn(reusePieces: false);

        Assert.Equal(built.Hits, reused.Hits);
        Assert.True(reused.Hits.Count >= 11, string.Join(" ", reused.Hits));
        Assert.Equal(0, reused.LeftWhileFlying);
    }

    /// <summary>A piece hits its own cell's grass as the source itself. Three top-row cells over two-layer grass are matched
    /// once; then the three cells at the foot of their columns are matched, again and again, so that the columns move down and
    /// refill at the top from the pool, until a component the grass matched lands back on that grass in its next life. Matched
    /// again there, it peels the second layer.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_reused_piece_matched_again_on_two_layer_grass_it_matched_on_in_its_last_life_peels_it_again(int seed)
    {
        const int MaxRefills = 12;
        using var bench = new Obstacles.ObstacleBench(seed: seed, withEngine: true);
        var fixture = bench.Fixture;
        var onGrass = Enumerable.Range(3, 3).Select(x => new GridPos(x, bench.Board.Height - 1)).ToList();
        var atFoot = onGrass.Select(c => new GridPos(c.X, 0)).ToList();
        foreach (var cell in onGrass)
            bench.Place("GRASS_2", cell.X, cell.Y);
        fixture.RunUntilSettled();
        var firstHitters = onGrass.ToDictionary(c => c, c => fixture.PieceAt(c.X, c.Y));
        MatchAlone(fixture, onGrass);

        List<GridPos> BackOnItsCell() => onGrass.Where(c => GrassAt(bench, c) is not null && fixture.PieceAt(c.X, c.Y) == firstHitters[c]).ToList();
        for (var refill = 0; refill < MaxRefills && BackOnItsCell().Count == 0; refill++)
            MatchAlone(fixture, atFoot);
        var back = BackOnItsCell();
        Assert.True(back.Count > 0, $"no component came back onto the grass it had matched on in {MaxRefills} refills");
        Assert.All(back, c => Assert.Equal(1, GrassAt(bench, c)!.HitsRemaining));
        MatchAlone(fixture, onGrass);

        Assert.All(back, c => Assert.Null(GrassAt(bench, c)));
    }

    private static Obstacle? GrassAt(Obstacles.ObstacleBench bench, GridPos cell) =>
        bench.Board.GetTile(cell)!.GetObstacles().FirstOrDefault(o => o.GetObstacleType() is Obstacle.ObstacleType.GRASS or Obstacle.ObstacleType.GRASS_2);

    /// <summary>Recolours a line of three cells to a colour that makes them a match of exactly those three, and lets the board settle.</summary>
    private static void MatchAlone(BoardFixture fixture, List<GridPos> line)
    {
        var along = line[1] - line[0];
        var across = new GridPos(along.Y, along.X);
        int Run(Piece.PieceType c, GridPos from, GridPos step)
        {
            var count = 0;
            for (var at = from + step; line.Contains(at) || fixture.Board.GetTile(at)?.Piece?.GetPieceType() == c; at += step)
                count++;
            return count;
        }
        bool Alone(Piece.PieceType c) => line.All(cell =>
            Run(c, cell, along) + Run(c, cell, new GridPos(-along.X, -along.Y)) == 2
            && Run(c, cell, across) + Run(c, cell, new GridPos(-across.X, -across.Y)) < 2);
        var colour = new[] { Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.RED, Piece.PieceType.PURPLE }.First(Alone);
        foreach (var cell in line)
            fixture.PieceAt(cell.X, cell.Y).SetPieceType(colour);
        fixture.RunUntilSettled();
    }

    private static (List<string> Hits, int LeftWhileFlying) FireUpColumn(bool reusePieces)
    {
        const int column = 4;
        using var board = new PowerupBoard(width: 9, height: 11, seed: 3);
        board.Fixture.PieceFactory.ReusePieces = reusePieces;
        board.Fixture.RunUntilSettled();
        var hits = new List<string>();
        var hitLives = new HashSet<PieceLife>();
        var leftWhileFlying = 0;
        board.Factory.CreateVerticalRocket(new GridPos(column, 0), null, false);
        var rocket = board.Firing<LineRocket>()!;
        rocket.MoveSpeed = SlowRocketSpeed;
        for (var frame = 0; frame < 2000 && board.Board.BoardView!.HasFiringPowerups(); frame++)
        {
            foreach (var tile in board.Board.GetAllTiles())
                if (tile.Piece is { } piece && piece.IsBeingConsumed() && hitLives.Add(new PieceLife(piece)))
                    hits.Add($"{frame}:{tile.BoardPos}");
            if (rocket.CurrentState == LineRocket.State.FIRING)
                leftWhileFlying = hitLives.Count(l => !l.IsCurrent);
            board.Runtime.Step(1f / 60f);
        }
        Assert.False(board.Board.BoardView!.HasFiringPowerups(), "the rocket kept flying");
        return (hits, leftWhileFlying);
    }

    private static (List<string> Boards, List<string> Sounds, List<string> Matched, int Objects) Play(bool reusePieces)
    {
        using var board = new PowerupBoard(seed: 5);
        board.Fixture.PieceFactory.ReusePieces = reusePieces;
        var routing = board.Fixture.Routing;
        var boards = new List<string>();
        var objects = new HashSet<GameObject>();
        for (var move = 0; move < Moves; move++)
        {
            if (move == BombAfterMove)
            {
                board.Factory.CreateBomb(new GridPos(4, 4), false, false);
                board.RunUntilQuiet();
                board.Fixture.RunUntilSettled();
            }
            SwapAndSettle(board.Fixture);
            boards.Add(string.Join(" ", board.Board.GetAllTiles().Select(t => $"{t.BoardPos}:{t.Piece!.GetPieceType()}")));
            objects.UnionWith(board.Board.GetAllTiles().Select(t => t.Piece!.GameObject));
        }
        Assert.Equal((Moves, 0), (board.Fixture.Level.MovesUsed, board.Fixture.Level.MovesInProgress));
        return (boards, board.Fixture.SoundLog.Played.ToList(), routing.Matched, objects.Count);
    }

    private static void SwapAndSettle(BoardFixture fixture)
    {
        var (from, to) = CascadeTests.FindSwap(fixture, makesMatch: true);
        fixture.Swap(from, to);
        fixture.RunUntilSettled();
    }
}
