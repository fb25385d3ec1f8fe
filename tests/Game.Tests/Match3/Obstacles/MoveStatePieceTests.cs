/*
 * Follows special pieces through hits and player moves, reading the state of their variant and the
 * goal counts. Moves are either real swipes, played by PlayMove until the board rests, or a bare
 * signal from SignalMove when no other piece should be disturbed. Sounds are recorded by a
 * replacement sound manager that ListenTo registers on the fixture's runtime. The last tests use
 * LevelScreenFixture, because goal flights and their sprite references belong to the level's UI.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>The pieces that change after each player move, on the shipped levels through the real game mode: the bow tie's
/// toggle and which hits break it, the lantern's revert, the frog's hop with its start, wait and cancel cases, and the
/// flight of a frog or big duck from the bottom to its goal cell.</summary>
public sealed class MoveStatePieceTests
{
    /// <summary>
    /// Also the lantern's level: the tests take bow ties from (1, 2) and (5, 2) and a lantern from
    /// (3, 1).
    /// </summary>
    private const int BowTieLevel = 44;
    private const int FrogLevel = 45;

    public sealed record HitCase(string Name, int X, int Y, string Hit, bool Breaks)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The tie at (1, 2) starts open and the one at (5, 2) starts closed, so the coordinates select
    /// the state under test.
    /// </summary>
    public static TheoryData<HitCase> BowTieHits() =>
    [
        new("an open bow tie breaks beside a match", 1, 2, "match", true),
        new("a closed bow tie stays beside a match", 5, 2, "match", false),
        new("a closed bow tie stays under a rocket", 5, 2, "powerup", false),
        new("a hammer breaks a closed bow tie", 5, 2, "hammer", true),
        new("a drill breaks a closed bow tie", 5, 2, "drill", true),
    ];

    [Theory]
    [MemberData(nameof(BowTieHits))]
    public void A_bow_tie_breaks_only_while_open_unless_a_consumable_or_a_drill_strikes(HitCase c)
    {
        using var level = new LevelFlowFixture(BowTieLevel, shippedLevels: true);
        var tile = level.Board.GetTile(c.X, c.Y)!;
        var piece = tile.Piece!;
        // Guards the coordinates: if the level's layout changed, the case would fail here and not
        // with a misleading result below.
        Assert.IsType<BowTiePieceVariant>(piece.GetCurrentPieceVariant());

        switch (c.Hit)
        {
            case "match":
                piece.OnAdjacentTileMatched(Piece.PieceType.RED, new Match(Match.MatchType.NORMAL));
                break;
            case "hammer":
                // The hammer strikes with a single hit, as the plain powerup does, so it is the
                // kind of source that gets through a closed tie.
                piece.OnExplodedByPowerup(tile.BoardPos, new GameObject(level.Runtime, "Hammer").AddComponent<HammerConsumable>(), null, 1, false);
                break;
            default:
                var source = new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();
                // Drill and rocket share a source type here and differ only in the number of hits.
                piece.OnExplodedByPowerup(tile.BoardPos, source, null, c.Hit == "drill" ? DrillObstacle.DRILL_NUM_HITS : 1, false);
                break;
        }
        level.Host.Step(120);

        // A broken piece may be destroyed or merely replaced on its cell, so either one counts as
        // broken.
        Assert.Equal(c.Breaks, !piece.GameObject.IsAlive() || tile.Piece != piece);
        Assert.Equal(c.Breaks ? 1 : 0, level.Goals.GetCurrentVal(GoalType.BOWTIE, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Bow_ties_toggle_once_per_player_move_and_the_first_state_makes_no_sound()
    {
        using var level = new LevelFlowFixture(BowTieLevel, shippedLevels: true);
        var sounds = ListenTo(level);
        var open = (BowTiePieceVariant)level.Board.GetTile(1, 2)!.Piece!.GetCurrentPieceVariant()!;
        var closed = (BowTiePieceVariant)level.Board.GetTile(5, 2)!.Piece!.GetCurrentPieceVariant()!;
        Assert.Equal((BowTiePieceVariant.ActiveState.OPEN, BowTiePieceVariant.ActiveState.CLOSED), (open.State, closed.State));
        Assert.Equal(0, sounds.Count(SoundDictionary.BOW_TIE_OPEN) + sounds.Count(SoundDictionary.BOW_TIE_CLOSE));

        var states = new List<(BowTiePieceVariant.ActiveState, BowTiePieceVariant.ActiveState)>();
        for (var move = 0; move < 2; move++)
        {
            // A real move, not a bare signal, so the toggle is also shown to happen once however
            // the board settles afterwards.
            PlayMove(level);
            states.Add((open.State, closed.State));
        }

        Assert.Equal(
            [(BowTiePieceVariant.ActiveState.CLOSED, BowTiePieceVariant.ActiveState.OPEN), (BowTiePieceVariant.ActiveState.OPEN, BowTiePieceVariant.ActiveState.CLOSED)],
            states);
        // Each move opens one of the two ties, the right one first and then the left, which gives
        // at least 2 opening sounds.
        Assert.True(sounds.Count(SoundDictionary.BOW_TIE_OPEN) >= 2);
    }

    [Fact]
    public void A_bow_tie_with_an_unknown_start_state_is_logged_and_starts_closed()
    {
        using var level = new LevelFlowFixture(BowTieLevel, shippedLevels: true);
        var piece = level.Board.GetTile(5, 2)!.Piece!;

        // 7 is not an accepted start state; it is logged once as an error and the piece stays
        // usable, closed.
        piece.SetPieceExtraDetails(7, null);

        Assert.Equal(1, level.LogCount(Engine.Logging.LogLevel.Error, "Start State of 7 is not a valid State for BowTiePieceVariants"));
        Assert.Equal(BowTiePieceVariant.ActiveState.CLOSED, ((BowTiePieceVariant)piece.GetCurrentPieceVariant()!).State);
    }

    public sealed record LanternCase(string Name, string[] Script, int[] HitsAfter, bool Broken)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// A lantern starts with 2 hits remaining. HitsAfter holds one number per script step: hit then
    /// move gives 1, then 2 again, while two hits running give 1, then 0.
    /// </summary>
    public static TheoryData<LanternCase> LanternCases() =>
    [
        new("hit once, it lights up again after the next move", ["hit", "move"], [1, 2], false),
        new("hit twice within one move, it breaks", ["hit", "hit"], [1, 0], true),
        new("hit once in each of two moves, it never breaks", ["hit", "move", "hit", "move"], [1, 2, 1, 2], false),
        new("never hit, a move leaves it as it is", ["move"], [2], false),
    ];

    [Theory]
    [MemberData(nameof(LanternCases))]
    public void A_lantern_must_be_finished_within_one_move(LanternCase c)
    {
        using var level = new LevelFlowFixture(BowTieLevel, shippedLevels: true);
        var sounds = ListenTo(level);
        var piece = level.Board.GetTile(3, 1)!.Piece!;
        var lantern = (LanternPieceVariant)piece.GetCurrentPieceVariant()!;

        var hits = new List<int>();
        foreach (var step in c.Script)
        {
            if (step == "hit")
            {
                piece.OnExplodedByPowerup(piece.Tile!.BoardPos, new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);
                level.Host.Step(30);
            }
            else
            {
                // The swipe is chosen away from the lantern, since a match beside it could count
                // as a hit and spoil the expected numbers.
                PlayMove(level, awayFrom: piece);
            }
            // A piece that is gone or being consumed is recorded as 0, without relying on what its
            // variant still reports.
            hits.Add(piece.GameObject.IsAlive() && !piece.IsBeingConsumed() ? lantern.HitsRemaining : 0);
        }
        level.Host.Step(120);

        Assert.Equal(c.HitsAfter, hits);
        Assert.Equal(c.Broken ? 1 : 0, level.Goals.GetCurrentVal(GoalType.LANTERN, Piece.PieceType.NONE, 0));
        // Expects one revert sound per move if the script has a hit and ends on a move, otherwise
        // none. Hit, move, hit, move gives 2; a lone move gives 0. This fits because in these
        // scripts each move that counts follows a fresh hit; a script with two moves in a row
        // would need another formula.
        Assert.Equal(c.Script.Contains("hit") && c.Script[^1] == "move" ? c.Script.Count(s => s == "move") : 0,
            sounds.Count(SoundDictionary.LANTERN_REVERT));
    }

    /// <summary><paramref name="RowWhenDone"/>: the frog's row once it has hopped or given up.</summary>
    public sealed record FrogCase(string Name, Action<LevelFlowFixture, Tile> Setup, FrogPieceVariant.JumpStatus Decision, int RowWhenDone)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The frog starts in row 1, so a hop ends in row 2 and a cancelled one stays in row 1. In the
    /// last case it is first moved to the top row, 7, and stays there.
    /// </summary>
    public static TheoryData<FrogCase> FrogCases() =>
    [
        new("with the column below it settled, the frog hops up one cell", (_, _) => { }, FrogPieceVariant.JumpStatus.START, 2),
        new("a piece below being matched cancels the hop",
            (level, frog) => level.Board.GetTile(frog.BoardPos.X, 0)!.Piece!.OnMatched(null, new Match(Match.MatchType.NORMAL), false),
            FrogPieceVariant.JumpStatus.CANCEL, 1),
        new("the top row cancels the hop", (level, frog) => MoveFrogTo(level, frog, level.Board.Height - 1),
            FrogPieceVariant.JumpStatus.CANCEL, 7),
    ];

    [Theory]
    [MemberData(nameof(FrogCases))]
    public void After_a_move_the_frog_hops_unless_a_gap_is_coming(FrogCase c)
    {
        using var level = new LevelFlowFixture(FrogLevel, shippedLevels: true);
        var sounds = ListenTo(level);
        var frogTile = level.Board.GetTile(3, 1)!;
        var frog = frogTile.Piece!;
        var variant = (FrogPieceVariant)frog.GetCurrentPieceVariant()!;
        level.Host.Step(5);
        // The setup runs before the move is signalled, so its condition is in place when the frog
        // decides.
        c.Setup(level, frogTile);

        SignalMove(level);
        // Both parts are needed: the state is also NONE before the move, when no decision exists
        // yet, and a decision to start is made before the hop has finished.
        level.RunUntil(() => variant is { LastDecision: not null, CurrState: FrogPieceVariant.ActionState.NONE }, "the frog decided nothing");

        Assert.Equal(c.Decision, variant.LastDecision);
        Assert.Equal(c.RowWhenDone, frog.Tile!.BoardPos.Y);
        // Sound is required only for a hop; a cancelled case passes here regardless.
        Assert.True(c.Decision != FrogPieceVariant.JumpStatus.START || sounds.Count(SoundDictionary.FROG_JUMP) > 0, "the hop made no sound");
    }

    [Fact]
    public void A_frog_waits_while_a_helicopter_targets_the_cell_above_and_hops_once_it_is_free()
    {
        using var level = new LevelFlowFixture(FrogLevel, shippedLevels: true);
        var frog = level.Board.GetTile(3, 1)!.Piece!;
        var variant = (FrogPieceVariant)frog.GetCurrentPieceVariant()!;
        var above = level.Board.GetTile(3, 2)!;
        // Marks the cell above as a helicopter's target without launching one. The matching
        // removal below passes the same cell and type.
        BurstsDataManager.Instance!.AddHelicopterTarget(above, Piece.PieceType.NONE);

        SignalMove(level);
        level.Host.Step(60);
        // After 60 frames the frog is still in row 1 with the move pending, so it waits and does
        // not cancel.
        Assert.Equal((FrogPieceVariant.ActionState.MOVE_MADE, 1), (variant.CurrState, frog.Tile!.BoardPos.Y));

        BurstsDataManager.Instance!.RemoveHelicopterTarget(above, Piece.PieceType.NONE);
        level.RunUntil(() => variant is { LastDecision: not null, CurrState: FrogPieceVariant.ActionState.NONE }, "the frog never decided");
        Assert.Equal((FrogPieceVariant.JumpStatus.START, 2), (variant.LastDecision!.Value, frog.Tile!.BoardPos.Y));
        Assert.Equal(17, level.Mode.GetMovesRemaining());
    }

    [Fact]
    public void Matches_and_powerups_never_break_a_frog_and_the_bottom_counts_it_when_its_flight_arrives()
    {
        using var level = new LevelFlowFixture(FrogLevel, shippedLevels: true);
        var frog = level.Board.GetTile(3, 1)!.Piece!;
        frog.OnAdjacentTileMatched(Piece.PieceType.RED, new Match(Match.MatchType.NORMAL));
        frog.OnExplodedByPowerup(new GridPos(3, 1), new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);
        level.Host.Step(30);
        Assert.True(frog.GameObject.IsAlive());

        // Breaking the piece beneath lets the frog drop from row 1 to the bottom row, where it
        // leaves the board.
        level.Board.GetTile(3, 0)!.Piece!.OnExplodedByPowerup(new GridPos(3, 0), new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);
        level.RunUntil(() => !frog.GameObject.IsAlive(), "the frog did not break at the bottom");
        // The piece is already gone while the goal is still 0: the count belongs to the flight's
        // arrival, not to the break.
        Assert.Equal(0, level.Goals.GetCurrentVal(GoalType.FROG, Piece.PieceType.NONE, 0));
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.FROG, Piece.PieceType.NONE, 0) == 1, "the frog's flight did not arrive");
    }

    [Theory]
    [InlineData(FrogLevel, 3, GoalType.FROG)]
    [InlineData(46, 2, GoalType.BIGDUCK)]
    public void On_the_level_screen_a_piece_at_the_bottom_flies_to_its_goal_cell_and_counts_on_arrival(int levelNumber, int x, GoalType goal)
    {
        using var level = new LevelScreenFixture(levelNumber, shippedLevels: true);
        level.Host.Step(LevelScreenFixture.IntroFrames);
        var column = level.Board.GetAllTiles().Where(t => t.BoardPos.X == x).OrderBy(t => t.BoardPos.Y).ToList();
        // The column is sorted from the bottom up, so the first indestructible piece found is the
        // lowest one, and its row tells how many cells have to be cleared.
        var bottomOfPiece = column.First(t => t.Piece is { } p && p.IsIndestructibleObstaclePiece()).BoardPos.Y;
        // Clears each cell beneath the piece. The big duck is two columns wide, so column x + 1 is
        // emptied too, or it would stay held up on one side.
        for (var y = 0; y < bottomOfPiece; y++)
            foreach (var dx in goal == GoalType.BIGDUCK ? new[] { 0, 1 } : [0])
                level.Board.GetTile(x + dx, y)!.Piece!.OnExplodedByPowerup(new GridPos(x + dx, y), new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), null, 1, false);

        // Waiting for a flight to appear comes first, because having none in the air is also true
        // before the launch.
        level.Host.RunUntil(() => Flights(goal) > 0, 3000, "nothing flew to the goal cell");
        Assert.Equal(0, GoalsManager.Instance!.GetCurrentVal(goal, Piece.PieceType.NONE, 0));
        level.Host.RunUntil(() => Flights(goal) == 0, 3000, "the flight did not arrive");
        Assert.Equal(1, GoalsManager.Instance!.GetCurrentVal(goal, Piece.PieceType.NONE, 0));
    }

    [Fact]
    public void Goal_items_flown_to_their_cell_hold_their_picture_once_and_let_go_of_it_with_the_level()
    {
        const string picture = DuckPieceVariant.SpriteAddressSmall;
        using var level = new LevelScreenFixture(FrogLevel, shippedLevels: true);
        level.Host.Step(LevelScreenFixture.IntroFrames);
        var assets = Engine.Assets.GameAssets.For(level.Runtime);
        // The starting count must be 0 for the later counts to be attributable to these flights.
        Assert.Equal(0, assets.ReferenceCount<Engine.Rendering.Sprite>(picture));
        var from = level.Board.GetTile(3, 0)!;

        for (var flight = 0; flight < 3; flight++)
            GoalItemFlight.Launch(from, picture, GoalType.FROG);
        level.Host.RunUntil(() => Flights(GoalType.FROG) == 0, 3000, "the flights did not arrive");
        Assert.Equal(3, GoalsManager.Instance!.GetCurrentVal(GoalType.FROG, Piece.PieceType.NONE, 0));
        // Three flights of the same picture leave one reference, so it is held once for all of
        // them and outlives the flights.
        Assert.Equal(1, assets.ReferenceCount<Engine.Rendering.Sprite>(picture));

        // Destroying the spawner is what releases the picture; the frames after it let the
        // destruction take effect.
        level.Runtime.Destroy(FlyingPieceUISpawner.Instance!.GameObject);
        level.Host.Step(2);
        Assert.Equal(0, assets.ReferenceCount<Engine.Rendering.Sprite>(picture));
    }

    /// <summary>
    /// Arrived flights may stay as children waiting in the pool, so those and destroyed ones are
    /// left out; otherwise the count might never return to 0.
    /// </summary>
    private static int Flights(GoalType goal) =>
        FlyToUIParent.Instance!.Transform.Children.Count(c => c.GameObject.GetComponent<FlyToGoalUI>() is { IsDestroyed: false, IsWaitingInPool: false } f && f.GoalType == goal);

    private static RecordingSounds ListenTo(LevelFlowFixture level)
    {
        var sounds = new RecordingSounds();
        level.Runtime.Singletons.Register<ISoundManager>(sounds);
        return sounds;
    }

    /// <summary>A real swipe that makes a match, then the board settles; with <paramref name="awayFrom"/>, a swipe whose matches
    /// and their neighbours leave that piece alone.</summary>
    private static void PlayMove(LevelFlowFixture level, Piece? awayFrom = null)
    {
        // Without a piece to avoid, or if that piece no longer has a cell, any matching swap will
        // do.
        var (from, to) = awayFrom?.Tile is { } avoid ? SwapAwayFrom(level.Board, avoid.BoardPos) : level.FindSwap(matching: true);
        level.Swap(from, to);
        level.RunUntilAtRest();
        // Extra frames after the board rests give the pieces time to finish their change for the
        // move, since callers read their state right away.
        level.Host.Step(60);
    }

    /// <summary>
    /// Looks only at the right and upper neighbour of each cell, which still covers each adjacent
    /// pair once. The swap is only found here; the caller plays it.
    /// </summary>
    private static (Tile, Tile) SwapAwayFrom(Board board, GridPos avoid)
    {
        foreach (var tile in board.GetAllTiles())
            foreach (var next in new[] { board.GetTile(tile.BoardPos.X + 1, tile.BoardPos.Y), board.GetTile(tile.BoardPos.X, tile.BoardPos.Y + 1) })
            {
                if (next?.Piece is null || tile.Piece is null || !tile.Piece.IsColorPiece() || !next.Piece.IsColorPiece())
                    continue;
                // Tries the swap on the board to see its matches. The second identical call undoes
                // it before any result is judged, so the board is unchanged on return.
                SwappingPieceState.Swap(tile, next);
                var matches = MatchCalculator.Instance!.CalcMatchesIncluding([tile, next]);
                SwappingPieceState.Swap(tile, next);
                // Only plain matches qualify, and each matched cell must be at least 2 away by row
                // or column. Around (3, 1), a match cell at (5, 1) is fine, but (4, 2) is 1 away
                // and rules the swap out. Matches from later falls are not checked.
                if (matches.Count > 0 && matches.All(m => m.MyMatchType == Match.MatchType.NORMAL)
                    && matches.SelectMany(m => m.Tiles).All(t => Math.Max(Math.Abs(t.BoardPos.X - avoid.X), Math.Abs(t.BoardPos.Y - avoid.Y)) > 1))
                    return (tile, next);
            }
        // Fails loudly, so a board with no such swap is not mistaken for a lantern fault.
        throw new InvalidOperationException($"no matching swap away from {avoid}");
    }

    /// <summary>The signal a finished swipe sends to the game mode, here without pieces that move.</summary>
    private static void SignalMove(LevelFlowFixture level) => level.Mode.OnMoveComplete(null, null, Piece.PieceType.NONE);

    private static void MoveFrogTo(LevelFlowFixture level, Tile frogTile, int row)
    {
        var target = level.Board.GetTile(frogTile.BoardPos.X, row)!;
        var frog = frogTile.Piece!;
        var other = target.Piece!;
        // The swap exchanges the pieces between cells; both are then aligned so that their
        // positions agree with their new cells.
        SwappingPieceState.Swap(frogTile, target);
        frog.AlignWithTile();
        other.AlignWithTile();
    }
}
