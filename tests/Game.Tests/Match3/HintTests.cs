/*
 * Checks which hints Match3HintManager picks and when it shows them. HintBoard paints a board
 * without moves, except for a bottom row and powerups chosen by the test. Tests of the choice call
 * CalculateHints directly and read HintsToShow; tests of the timing step the host and follow
 * CurrentState. The manager works with hints switched on only when HintsOnLevel is registered as
 * the game mode.
 */
using Match3;

namespace Game.Tests.Match3;

public sealed class HintTests
{
    private const string FourColours = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE","GREEN","YELLOW","PURPLE"] }""";

    // Colours (x + 2y) mod 4: no swap completes a shape.
    private static readonly string[] NoMoves = ["BGYPB", "YPBGY", "BGYPB", "YPBGY", "BGYPB"];
    /// <summary>
    /// The row above is YPBGY, with a B at x = 2. Moving that B down in place of the Y makes BBBPB,
    /// a match of three.
    /// </summary>
    private const string ThreeMove = "BBYPB";
    /// <summary>
    /// The same move here makes BBBBP, four in a row, which counts as a formation instead of a
    /// plain match.
    /// </summary>
    private const string RocketMove = "BBYBP";

    /// <summary>
    /// The powerups sit in rows 2 and 3, clear of rows 0 and 1 where the moves above take place, so
    /// they add hints without spoiling those.
    /// </summary>
    private static readonly (int X, int Y, Piece.PieceType Type)[] LoneBomb = [(2, 2, Piece.PieceType.BOMB)];
    private static readonly (int X, int Y, Piece.PieceType Type)[] BombBesideRocket =
        [(2, 3, Piece.PieceType.BOMB), (3, 3, Piece.PieceType.ROCKET_HORIZONTAL)];

    /// <summary>
    /// The last column lists the categories in the order in which the manager must show them; a
    /// category left out must not appear at all.
    /// </summary>
    public static TheoryData<string, string, (int X, int Y, Piece.PieceType Type)[], Match3HintManager.HintCategories[]> Priorities() => new()
    {
        { "nothing to do", NoMoves[4], [], [] },
        { "a lone powerup", NoMoves[4], LoneBomb, [Match3HintManager.HintCategories.STANDALONE_BURST] },
        { "a match beats a lone powerup", ThreeMove, LoneBomb, [Match3HintManager.HintCategories.NORMAL] },
        { "a formation beats a match", RocketMove, LoneBomb, [Match3HintManager.HintCategories.FORMATION] },
        { "a combo comes before the rest", ThreeMove, BombBesideRocket,
            [Match3HintManager.HintCategories.COMBO, Match3HintManager.HintCategories.NORMAL] },
        { "a combo and a formation leave out the matches", RocketMove, BombBesideRocket,
            [Match3HintManager.HintCategories.COMBO, Match3HintManager.HintCategories.FORMATION] },
    };

    [Theory]
    [MemberData(nameof(Priorities))]
    public void The_hints_shown_prefer_a_combo_then_a_formation_then_a_match_then_a_lone_powerup(string board, string bottomRow,
        (int X, int Y, Piece.PieceType Type)[] powerups, Match3HintManager.HintCategories[] shown)
    {
        using var fixture = HintBoard(bottomRow, powerups);
        var hints = fixture.Runtime.Singletons.Get<Match3HintManager>()!;

        hints.CalculateHints();

        // Distinct keeps the order of first appearance, so this checks the order of the categories
        // while ignoring how many hints each has.
        Assert.True(shown.SequenceEqual(hints.HintsToShow.Select(h => h.HintCategory).Distinct()), board);
        // Two neighbouring powerups give one combo hint, not one for each direction of the swap.
        Assert.Equal(hints.HintsToShow.Count(h => h.HintCategory == Match3HintManager.HintCategories.COMBO),
            powerups.Length == 2 ? 1 : 0);
    }

    [Fact]
    public void A_rocket_move_hints_at_the_piece_to_move_and_nudges_it_toward_the_gap()
    {
        using var fixture = HintBoard(RocketMove, []);
        var hints = fixture.Runtime.Singletons.Get<Match3HintManager>()!;

        hints.CalculateHints();

        var hint = Assert.Single(hints.HintsToShow);
        Assert.Equal(Match.MatchType.ROCKET_HORIZONTAL, hint.MatchType);
        // The matching tile is where the piece to move stands now, and the swap tile is the gap it
        // goes to. From (2,1) to (2,0) is one row down.
        Assert.Equal(new GridPos(2, 1), hint.MatchingTile!.BoardPos);
        Assert.Equal(new GridPos(2, 0), hint.SwapTile!.BoardPos);
        Assert.Equal(Directions.DOWN, Match3HintManager.GetDirections(hint));
    }

    [Fact]
    public void The_first_hint_shows_a_full_wait_after_rest_and_a_touch_turns_it_off()
    {
        using var fixture = HintBoard(ThreeMove, []);
        var hints = fixture.Runtime.Singletons.Get<Match3HintManager>()!;
        var clicks = new Engine.Core.GameObject(fixture.Runtime, "PlayerClicks").AddComponent<Match3HandlePlayerClicks>();
        clicks.OnBoardShown();

        // The two steps bracket the wait: after 290 frames it still runs, and after 310 the hint
        // shows.
        fixture.Host.Step(290);
        Assert.Equal(Match3HintManager.HintState.INITIAL_WAIT, hints.CurrentState);
        Assert.DoesNotContain(fixture.Board.GetAllTiles(), t => t.GetComponent<TileHintAnimator>()!.IsRunning);

        fixture.Host.Step(20);
        Assert.Equal(Match3HintManager.HintState.SHOWING, hints.CurrentState);
        var hint = hints.CurrentHint!;
        // The tile of the piece to move lies outside the finished shape, so its background is left
        // out. In the next check the swap tile is left out, because its present piece is not part
        // of the match.
        Assert.All(hint.Tiles.Where(t => t != hint.MatchingTile), t => Assert.True(t.GetComponent<TileHintAnimator>()!.IsRunning));
        Assert.All(hint.Tiles.Where(t => t != hint.SwapTile), t => Assert.True(t.Piece!.GetComponent<PieceHintAnimator>()!.IsHighlighted));
        Assert.True(hint.MatchingTile!.Piece!.GetComponent<PieceHintAnimator>()!.IsNudging);

        clicks.OnPauseGame();
        fixture.Host.Step();

        Assert.Equal(Match3HintManager.HintState.NONE, hints.CurrentState);
        Assert.DoesNotContain(fixture.Board.GetAllTiles(), t => t.GetComponent<TileHintAnimator>()!.IsRunning);
        Assert.DoesNotContain(fixture.Board.GetAllTiles(), t => t.Piece!.GetComponent<PieceHintAnimator>()!.IsHighlighted);

        clicks.OnResumeGame();
        // The wait starts again in full after resuming; had it carried on from before, the hint
        // would already show here.
        fixture.Host.Step(290);
        Assert.Equal(Match3HintManager.HintState.INITIAL_WAIT, hints.CurrentState);
        fixture.Host.Step(20);
        Assert.Equal(Match3HintManager.HintState.SHOWING, hints.CurrentState);
    }

    [Fact]
    public void Hints_stay_off_when_the_level_has_them_switched_off()
    {
        using var fixture = HintBoard(ThreeMove, [], hintsOn: false);
        var hints = fixture.Runtime.Singletons.Get<Match3HintManager>()!;

        // 400 frames go well past the point, at most 310, where a hint shows when they are
        // switched on.
        fixture.Host.Step(400);

        Assert.Equal(Match3HintManager.HintState.NONE, hints.CurrentState);
    }

    /// <summary>
    /// The manager and the game mode are in place before Init. Painting then replaces the generated
    /// pieces, and the powerups go in last because Paint covers the whole board. With hintsOn false
    /// no game mode is registered at all.
    /// </summary>
    private static BoardFixture HintBoard(string bottomRow, (int X, int Y, Piece.PieceType Type)[] powerups, bool hintsOn = true)
    {
        var fixture = new BoardFixture(seed: 3, withEngine: true);
        new Engine.Core.GameObject(fixture.Runtime, "HintManager").AddComponent<Match3HintManager>();
        if (hintsOn)
            fixture.Runtime.Singletons.Register<IMatch3GameMode>(new HintsOnLevel());
        fixture.Init(BoardFixture.LevelFrom(FourColours));
        fixture.Paint([.. NoMoves[..4], bottomRow]);
        foreach (var (x, y, type) in powerups)
            fixture.PieceAt(x, y).SetPieceType(type);
        return fixture;
    }

    private sealed class HintsOnLevel : IMatch3GameMode
    {
        public bool HintSystemEnabled => true;

        public Piece.PieceType GetCoinColorType() => Piece.PieceType.NONE;

        public bool IsLevelBeingWon() => false;
    }
}
