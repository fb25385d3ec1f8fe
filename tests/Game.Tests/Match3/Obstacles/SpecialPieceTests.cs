/*
 * Drives special pieces on shipped levels through scripted hits and through falls to the bottom
 * row, checking when they break and when their goals count. The theory turns short text steps into
 * calls on the piece through Hit, notes after each step whether the piece still stands, and reads
 * the goal once the animations have had time to end. The remaining tests cover what a script
 * cannot express: ducks that must fall, a coin that counts on landing, and gem totals. Breaking
 * and counting are separate moments for ducks and coins, so those tests check the goal both before
 * and after the flight.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>The special pieces of the shipped levels through the real game mode: which hits break a balloon, how a vase counts
/// its hits (one per match, one per source, helicopters excepted), that only powerups break a piggy bank, that nothing but the bottom
/// breaks a duck, and the goals they credit.</summary>
public sealed class SpecialPieceTests
{
    /// <summary>
    /// The coordinates used with these level numbers assume the layout of that level, so the two
    /// have to be changed together.
    /// </summary>
    private const int BalloonLevel = 35;
    private const int VaseLevel = 36;
    private const int DuckLevel = 38;
    private const int PumpkinLevel = 40;
    private const int BigDuckLevel = 46;
    private const int CoinLevel = 47;
    private const int OysterSoapLevel = 54;
    private const int RockGemLevel = 55;
    private const int HoneyPotLevel = 56;
    private const int PottedPlantLevel = 57;

    /// <summary>
    /// Script and Standing run in parallel, one flag for each step, true while the piece is still
    /// in place after it. Counted is the goal's value at the end, which catches a break that is
    /// credited twice or not at all.
    /// </summary>
    public sealed record Case(string Name, int Level, int X, int Y, string[] Script, bool[] Standing, GoalType Goal, int Counted)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Worked through for the vase with four steps: the powerup takes one hit, the same powerup
    /// again is ignored, the helicopter takes the second hit and breaks it, and the last helicopter
    /// meets a broken vase. That gives true, true, false, false and a goal of 1.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("a plain balloon breaks on a match beside it", BalloonLevel, 1, 3, ["match BLUE"], [false], GoalType.BALLOON, 1),
        new("a red balloon stays beside a blue match and breaks beside a red one", BalloonLevel, 0, 5, ["match BLUE", "match RED"], [true, false], GoalType.BALLOON, 1),
        new("a blue balloon breaks on any powerup", BalloonLevel, 6, 5, ["powerup"], [false], GoalType.BALLOON, 1),
        new("a vase loses one hit to a match, also when the match reaches it twice; a second match breaks it", VaseLevel, 2, 2,
            ["match RED", "match again", "match BLUE"], [true, true, false], GoalType.VASE, 1),
        new("a hit worth two breaks a vase at once", VaseLevel, 4, 2, ["powerup 2"], [false], GoalType.VASE, 1),
        new("the same powerup hits a vase once, a helicopter may hit again", VaseLevel, 1, 4,
            ["powerup", "powerup again", "helicopter", "helicopter"], [true, true, false, false], GoalType.VASE, 1),
        new("a pumpkin takes a match and a powerup", PumpkinLevel, 3, 4, ["match GREEN", "powerup"], [true, false], GoalType.PUMPKIN, 1),
        new("an oyster opens on a match and breaks on a second", OysterSoapLevel, 1, 2, ["match RED", "match again", "match BLUE"], [true, true, false], GoalType.OYSTER, 1),
        new("a soap wears down on a powerup and washes away on a match", OysterSoapLevel, 3, 1, ["powerup", "match GREEN"], [true, false], GoalType.SOAP, 1),
        new("a rock gem ignores matches until a powerup has cracked its rock; then a match breaks it", RockGemLevel, 1, 5,
            ["match RED", "match BLUE", "powerup", "match GREEN"], [true, true, true, false], GoalType.ROCKGEM, 1),
        new("a hit worth two breaks a rock gem at once", RockGemLevel, 3, 6, ["powerup 2"], [false], GoalType.ROCKGEM, 1),
        new("a honey pot takes a match and a helicopter", HoneyPotLevel, 2, 3, ["match YELLOW", "helicopter"], [true, false], GoalType.HONEYPOT, 1),
        new("a potted plant takes two helicopter hits", PottedPlantLevel, 2, 4, ["helicopter", "helicopter"], [true, false], GoalType.POTTEDPLANT, 1),
        new("a piggy bank stays beside matches and breaks on a powerup", PumpkinLevel, 3, 1, ["match RED", "match BLUE", "powerup"], [true, true, false], GoalType.PIGGYBANK, 1),
        new("matches and powerups never break a duck", DuckLevel, 3, 4, ["match RED", "powerup", "helicopter"], [true, true, true], GoalType.DUCK, 0),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hits_break_a_special_piece_only_as_its_variant_allows_and_the_break_counts_once(Case c)
    {
        using var level = new LevelFlowFixture(c.Level, shippedLevels: true);
        var tile = level.Board.GetTile(c.X, c.Y)!;
        var piece = tile.Piece!;
        // Guards the case itself: if the level no longer has a special piece in this cell, the
        // test stops here and not with a misleading result.
        Assert.True(SpecialPiecePrefabs.BuiltTypes.Contains(piece.GetPieceType()));
        // Lives for the whole script so that a later step can reuse the match, colour, powerup or
        // helicopter of an earlier one; a source that hits twice is recognised by being the same
        // object.
        var named = new Dictionary<string, object>();

        var standing = new List<bool>();
        foreach (var hit in c.Script)
        {
            Hit(level, piece, hit, named);
            // No frames pass between hit and check, so a broken piece may still be alive and on
            // its tile while its animation plays. IsBeingConsumed makes such a piece count as
            // gone.
            standing.Add(piece.GameObject.IsAlive() && tile.Piece == piece && !piece.IsBeingConsumed());
        }
        // Gives break animations and goal credits two seconds at 60 frames a second before the
        // goal is read.
        level.Host.Step(120);

        Assert.Equal(c.Standing, standing);
        Assert.Equal(c.Counted, level.Goals.GetCurrentVal(c.Goal, Piece.PieceType.NONE, 0));
    }

    /// <summary>
    /// The duck starts at (1,4), so emptying the four cells beneath it lets it reach the bottom
    /// row, y 0. Its variant is marked as matched there, while the goal must stay at 0 until the
    /// flight ends.
    /// </summary>
    [Fact]
    public void A_duck_brought_to_the_bottom_breaks_and_its_goal_counts_when_its_flight_arrives()
    {
        using var level = new LevelFlowFixture(DuckLevel, shippedLevels: true);
        var duck = level.Board.GetTile(1, 4)!.Piece!;
        var variant = (DuckPieceVariant)duck.GetCurrentPieceVariant()!;

        for (var y = 0; y < 4; y++)
            level.Board.GetTile(1, y)!.Piece!.OnExplodedByPowerup(new GridPos(1, y), NewPowerup(level), null, 1, false);
        level.RunUntil(() => variant.Matched, "the duck did not break at the bottom");

        Assert.Equal(0, level.Goals.GetCurrentVal(GoalType.DUCK, Piece.PieceType.NONE, 0));
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.DUCK, Piece.PieceType.NONE, 0) == 1, "the duck's flight did not arrive");
        // Runs on after the goal has reached 1, so that a second credit arriving late would be
        // noticed.
        level.Host.Step(120);
        Assert.Equal(1, level.Goals.GetCurrentVal(GoalType.DUCK, Piece.PieceType.NONE, 0));
        Assert.False(duck.GameObject.IsAlive());
    }

    /// <summary>
    /// The master sits at (2,3) and the duck covers two columns, so three cells in both column 2
    /// and column 3 have to be cleared before the square can reach the bottom.
    /// </summary>
    [Fact]
    public void A_big_duck_falls_as_one_square_and_at_the_bottom_breaks_all_four_cells_for_one_goal()
    {
        using var level = new LevelFlowFixture(BigDuckLevel, shippedLevels: true);
        var master = level.Board.GetTile(2, 3)!.Piece!;
        // Copies the group into a list of the test's own, which keeps the four pieces at hand for
        // the check after the duck has broken.
        var group = master.GetTetheredPieces()!.ToList();
        Assert.Equal(4, group.Count);

        for (var x = 2; x <= 3; x++)
            for (var y = 0; y < 3; y++)
                level.Board.GetTile(x, y)!.Piece!.OnExplodedByPowerup(new GridPos(x, y), NewPowerup(level), null, 1, false);
        level.RunUntil(() => group.All(p => !p.GameObject.IsAlive()), "the big duck did not break at the bottom");
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.BIGDUCK, Piece.PieceType.NONE, 0) == 1, "the big duck's flight did not arrive");
        level.RunUntilAtRest();

        Assert.Equal(1, level.Goals.GetCurrentVal(GoalType.BIGDUCK, Piece.PieceType.NONE, 0));
        // A big duck must credit its own goal and leave the one for ordinary ducks untouched.
        Assert.Equal(0, level.Goals.GetCurrentVal(GoalType.DUCK, Piece.PieceType.NONE, 0));
        // Checks the link in both directions: the tile has a live piece, and that piece names this
        // tile as its own. A cell still pointing at part of the duck, or left empty, fails.
        Assert.All(level.Board.GetAllTiles(), t => Assert.True(t.Piece is { IsDestroyed: false } && t.Piece.Tile == t, $"cell {t.BoardPos} was left without its own piece"));
    }

    /// <summary>
    /// Removing the piece at (2,2) leaves (3,2) supporting the other half, so the square may not
    /// move. The duck still covers (2,3), so whatever fills the gap has not come straight down
    /// through it.
    /// </summary>
    [Fact]
    public void A_big_duck_stays_while_only_one_cell_below_it_opens_and_that_cell_is_refilled()
    {
        using var level = new LevelFlowFixture(BigDuckLevel, shippedLevels: true);
        var master = level.Board.GetTile(2, 3)!.Piece!;

        level.Board.GetTile(2, 2)!.Piece!.OnExplodedByPowerup(new GridPos(2, 2), NewPowerup(level), null, 1, false);
        level.RunUntilAtRest();

        Assert.Equal(new GridPos(2, 3), master.Tile!.BoardPos);
        Assert.NotNull(level.Board.GetTile(2, 2)!.Piece);
    }

    [Fact]
    public void A_coin_breaks_beside_a_match_and_counts_when_its_flying_coin_lands()
    {
        using var level = new LevelScreenFixture(CoinLevel, shippedLevels: true);
        // Steps past the level's intro before touching the board.
        level.Host.Step(LevelScreenFixture.IntroFrames);
        var coin = level.Board.GetTile(3, 3)!.Piece!;
        Assert.IsType<CoinPieceVariant>(coin.GetCurrentPieceVariant());
        int Coins() => GoalsManager.Instance!.GetCurrentVal(GoalType.COIN, Piece.PieceType.NONE, 0);
        // Counts live FlyingCoin children under the shared parent for flying items; destroyed ones
        // are left out, so the count returns to zero when the coin lands.
        int Flying() => FlyToUIParent.Instance!.Transform.Children.Count(c => c.GameObject.GetComponent<FlyingCoin>() is { IsDestroyed: false });

        coin.OnAdjacentTileMatched(Piece.PieceType.BLUE, new Match(Match.MatchType.NORMAL));
        level.Host.Step(2);
        // Two frames after the match the coin must be in the air and not yet counted, which
        // separates breaking from crediting.
        Assert.Equal((1, 0), (Flying(), Coins()));

        level.Host.RunUntil(() => Flying() == 0, 3000, "the coin did not land");
        Assert.Equal(1, Coins());
        Assert.False(coin.GameObject.IsAlive());
    }

    /// <summary>
    /// Makes one swap known to match and lets all following cascades finish. The total must then
    /// equal the sum of the five colour counters, so it holds however many gems the cascades clear.
    /// </summary>
    [Fact]
    public void Every_gem_matched_counts_toward_the_gem_total()
    {
        using var level = new LevelFlowFixture(37, shippedLevels: true);
        // Makes sure that the level has the goal under test; without it the numbers below would
        // mean nothing.
        Assert.Contains(level.Mode.Config!.Goals, g => g.GoalType == GoalType.TOTAL_GEMS);

        var (from, to) = level.FindSwap(matching: true);
        level.Swap(from, to);
        level.RunUntilAtRest();

        var total = level.Goals.GetCurrentVal(GoalType.TOTAL_GEMS, Piece.PieceType.NONE, 0);
        var byColour = new[] { GoalType.GEMS_BLUE, GoalType.GEMS_GREEN, GoalType.GEMS_RED, GoalType.GEMS_YELLOW, GoalType.GEMS_PURPLE }
            .Sum(g => level.Goals.GetCurrentVal(g, ColourOf(g), 0));
        // One match clears at least three gems, so a smaller total means that some were not
        // counted. This also stops the comparison below from passing with zero on both sides.
        Assert.True(total >= 3, $"only {total} gems counted");
        Assert.Equal(byColour, total);
    }

    /// <summary>
    /// Cuts the prefix off the goal's name and reads the rest as a piece type, so GEMS_BLUE gives
    /// BLUE. It relies on both enums using the same colour names.
    /// </summary>
    private static Piece.PieceType ColourOf(GoalType gems) => EnumNames<Piece.PieceType>.ParseOrDefault(gems.ToString()["GEMS_".Length..]);

    /// <summary>
    /// Carries out one script step. "match RED" makes a new match, "match again" repeats the stored
    /// one with its colour, "helicopter" reuses one helicopter for the whole script, and other
    /// words are a powerup hit, new unless followed by "again" and worth two when followed by "2".
    /// An "again" without an earlier step of its kind throws, because the dictionary has no entry.
    /// </summary>
    private static void Hit(LevelFlowFixture level, Piece piece, string hit, Dictionary<string, object> named)
    {
        var words = hit.Split(' ');
        // A piece broken by an earlier step may have no tile any more, so the script can go on
        // hitting it with a stand-by position of (0,0).
        var at = piece.Tile?.BoardPos ?? new GridPos(0, 0);
        switch (words[0])
        {
            case "match":
                var match = words[1] == "again" ? (Match)named["match"] : new Match(Match.MatchType.NORMAL);
                named["match"] = match;
                piece.OnAdjacentTileMatched(words[1] == "again" ? (Piece.PieceType)named["colour"] : Enum.Parse<Piece.PieceType>(words[1]), match);
                if (words[1] != "again")
                    named["colour"] = Enum.Parse<Piece.PieceType>(words[1]);
                return;
            case "helicopter":
                // Reusing the helicopter is what lets a case show that the same one may hit twice,
                // as with the potted plant that falls to two helicopter steps.
                if (!named.TryGetValue("helicopter", out var helicopter))
                    named["helicopter"] = helicopter = new GameObject(level.Runtime, "Helicopter").AddComponent<Helicopter>();
                piece.OnExplodedByPowerup(at, helicopter, null, 1, false);
                return;
            default:
                // The assignment belongs to the second branch: a new powerup is stored as it is
                // made, so that a later "powerup again" finds the same source.
                var source = words is [_, "again"] ? named["powerup"] : named["powerup"] = NewPowerup(level);
                piece.OnExplodedByPowerup(at, source, null, words is [_, "2"] ? 2 : 1, false);
                return;
        }
    }

    private static Powerup NewPowerup(LevelFlowFixture level) => new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();
}
