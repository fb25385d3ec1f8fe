/*
 * Puts the same questions to the board search and to ReferenceBoardMaths and demands equal
 * answers. RandomBoard and PairsBoard build boards that depend only on the seed, PatternSets
 * varies the shapes to find, and Layout turns a board into comparable text. Tests that change a
 * board build it twice from one seed and treat each copy one way. They then compare the next draw
 * of both random sources too, which exposes a different number of draws even when the boards look
 * alike.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>The grid search gives the answers of the first, direct board maths on many seeded boards with holes, blockers,
/// powerups, pieces that cannot be swapped and designer patterns.</summary>
public sealed class BoardSearchAgreementTests
{
    // 72 cells, room for holes, blockers, powerups and pieces that cannot be swapped on every board.
    private const string Level = """{ "Width": 9, "Height": 8, "AvailableGems": ["BLUE","GREEN","YELLOW","RED"] }""";
    /// <summary>
    /// Seeds run from 1 to 150 for each pattern set; the 50 multiples of 3 start from the layout
    /// without moves.
    /// </summary>
    private const int Boards = 150;

    private static readonly Piece.PieceType[] Colours =
        [Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.RED];

    /// <summary>
    /// Each entry holds a factory and not a list, so that each board can be given patterns of its
    /// own. The designer set also names one cell twice in a pattern and ends with a pattern that
    /// has no cells.
    /// </summary>
    public static TheoryData<string, Func<List<MatchPattern>>> PatternSets() => new()
    {
        { "default shapes", DefaultMatchPatterns.Create },
        { "lines and squares only", () => [.. DefaultMatchPatterns.Create().Where(p => p.MyMatchType is Match.MatchType.NORMAL or Match.MatchType.HELICOPTER)] },
        { "bombs and rockets only", () => [.. DefaultMatchPatterns.Create().Where(p => p.MyMatchType is Match.MatchType.BOMB or Match.MatchType.ROCKET_VERTICAL)] },
        { "designer shapes: a gap, an origin outside the shape, one cell", () =>
            [
                new MatchPattern(Match.MatchType.NORMAL, new(0, 0), new(2, 0), new(1, 1)),
                new MatchPattern(Match.MatchType.HELICOPTER, new(1, 0), new(0, 1), new(1, 1)),
                new MatchPattern(Match.MatchType.BOMB, new(0, 0), new(0, 0), new(1, 0)),
                new MatchPattern(Match.MatchType.NONE, new GridPos(0, 0)),
                new MatchPattern(Match.MatchType.NORMAL),
            ] },
    };

    [Theory]
    [MemberData(nameof(PatternSets))]
    public void Move_search_and_match_search_agree_with_the_direct_search(string name, Func<List<MatchPattern>> patterns)
    {
        var outcomes = new HashSet<bool>();
        for (var seed = 1; seed <= Boards; seed++)
        {
            using var fixture = RandomBoard(seed, patterns());
            var calculator = fixture.MatchCalculator!;
            // Both searches read the same board, one after the other, so the comparison relies on
            // neither of them leaving a change behind.
            var moves = ReferenceBoardMaths.HasMovesRemaining(fixture.Board, calculator, fixture.MoveSearch!);
            var match = ReferenceBoardMaths.HasAnyMatch(fixture.Board, calculator);
            Assert.True(moves == fixture.MoveSearch!.HasMovesRemaining(), $"{name}, seed {seed}: move search");
            Assert.True(match == calculator.HasAnyMatch(fixture.Board), $"{name}, seed {seed}: match search");
            outcomes.Add(moves);
        }
        // Agreement would prove little if each board gave the same answer. The check is limited to
        // sets with a line of three, as the layout without moves is built against lines and
        // squares.
        if (patterns().Any(IsLineOfThree))
            Assert.True(outcomes.Count == 2, $"{name}: the boards should include some with and some without a move");
    }

    [Theory]
    [MemberData(nameof(PatternSets))]
    public void The_fill_draws_the_same_types_as_the_direct_search(string name, Func<List<MatchPattern>> patterns)
    {
        for (var seed = 1; seed <= Boards; seed++)
        {
            using var fixture = RandomBoard(seed, patterns());
            // BOMB and COIN join the factory's own types so that the filter is also tried on
            // pieces other than plain gems.
            var pool = fixture.PieceFactory.PieceInfos.Concat([new PieceInfo(Piece.PieceType.BOMB), new PieceInfo(Piece.PieceType.COIN)]).ToList();
            // A second generator picks the five probed cells, so a failing seed and position come
            // back on the next run.
            var random = new Random(seed);
            for (var probe = 0; probe < 5; probe++)
            {
                var pos = new GridPos(random.Next(fixture.Board.Width), random.Next(fixture.Board.Height));
                var expected = ReferenceBoardMaths.TypesMakingNoMatch(fixture.Board, fixture.MatchCalculator!, pos, pool);
                var actual = fixture.MatchCalculator!.GetTypesMakingNoMatch(fixture.Board, pos, pool);
                // SequenceEqual compares order as well as content, because the same types in
                // another order could turn the same random number into a different piece.
                Assert.True(expected.SequenceEqual(actual), $"{name}, seed {seed} at {pos}: [{string.Join(",", expected)}] != [{string.Join(",", actual)}]");
            }
        }
    }

    [Theory]
    [MemberData(nameof(PatternSets))]
    public void A_whole_board_fill_draws_as_a_fill_of_one_piece_at_a_time(string name, Func<List<MatchPattern>> patterns)
    {
        var level = BoardFixture.LevelFrom(Level);
        for (var seed = 1; seed <= Boards; seed++)
        {
            using var whole = RandomBoard(seed, patterns());
            using var oneByOne = RandomBoard(seed, patterns());

            // Two runtimes are alive at once, so the one about to be used must be made current
            // first; otherwise code that asks for the current runtime would get the other board's.
            whole.Runtime.MakeCurrent();
            whole.PieceFactory.ScramblePieces(level);
            oneByOne.Runtime.MakeCurrent();
            // Goes column by column, by rising Y within each, since the single draws must come in
            // the order that the whole-board fill takes them. Empty tiles and obstacle pieces are
            // passed over and use no draw.
            foreach (var tile in oneByOne.Board.GetAllTiles().OrderBy(t => t.BoardPos.X).ThenBy(t => t.BoardPos.Y))
                if (tile.Piece is { } piece && !piece.IsObstaclePiece())
                    oneByOne.PieceFactory.ScramblePieceType(piece, level);

            Assert.True(Layout(oneByOne).SequenceEqual(Layout(whole)), $"{name}, seed {seed}: the boards differ");
            // Equal next numbers show that both fills used up their sources equally; the wide
            // range makes a chance match unlikely.
            Assert.Equal(oneByOne.Runtime.Random.Range(0, 1 << 30), whole.Runtime.Random.Range(0, 1 << 30));
            // A cell for which no type fits logs an error, so both ways must also fail equally
            // often.
            Assert.Equal(oneByOne.LogCount(Engine.Logging.LogLevel.Error, "No eligible piece types"), whole.LogCount(Engine.Logging.LogLevel.Error, "No eligible piece types"));
        }
    }

    /// <summary>
    /// The first row is the plain case and each later row switches on one flag: automatches
    /// allowed, two colours, or the replacement round.
    /// </summary>
    public static TheoryData<bool, bool, bool> ShuffleKinds() => new()
    {
        { false, false, false },
        { true, false, false },
        { false, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(ShuffleKinds))]
    public void A_shuffle_deals_the_board_and_draws_the_random_source_as_the_direct_deal(bool allowAutomatches, bool fewColours, bool replacing)
    {
        var (accepted, replaced) = (0, 0);
        for (var seed = 1; seed <= 40; seed++)
        {
            // PairsBoard replaces the random board when a replacement is wanted, as its colours
            // cannot give a move without one.
            using var fast = replacing ? PairsBoard(seed) : RandomBoard(seed, DefaultMatchPatterns.Create(), fewColours);
            using var direct = replacing ? PairsBoard(seed) : RandomBoard(seed, DefaultMatchPatterns.Create(), fewColours);

            fast.Runtime.MakeCurrent();
            // Passing didReplacement as true marks the replacement round as already spent, which
            // matches Deal; passing false leaves it open, which matches Shuffle.
            fast.MoveSearch!.Shuffle(20, allowAutomatches, true, didReplacement: !replacing);
            direct.Runtime.MakeCurrent();
            var directAccepted = replacing
                ? ReferenceBoardMaths.Shuffle(direct.Board, direct.MatchCalculator!, direct.MoveSearch!, direct.Runtime.Random, 20, allowAutomatches)
                : ReferenceBoardMaths.Deal(direct.Board, direct.MatchCalculator!, direct.MoveSearch!, direct.Runtime.Random, 20, allowAutomatches);

            Assert.Equal(Layout(direct), Layout(fast));
            Assert.Equal(direct.Runtime.Random.Range(0, 1 << 30), fast.Runtime.Random.Range(0, 1 << 30));
            // An accepted deal logs no failure and a rejected one logs exactly one, so the log
            // shows whether both sides agree on the outcome.
            Assert.Equal(directAccepted ? 0 : 1, fast.LogCount(Engine.Logging.LogLevel.Error, Match3NoMovesRemainingCalculator.FailedMessage));
            accepted += directAccepted ? 1 : 0;
            replaced += fast.LogCount(Engine.Logging.LogLevel.Warning, Match3NoMovesRemainingCalculator.ReplacingMessage);
        }
        // At least one of the 40 seeds must end in an accepted deal, or the comparison would only
        // cover failures.
        Assert.InRange(accepted, 1, 40);
        // With replacing the warning has to appear at least once; without it both bounds are 0, so
        // a single warning fails the test.
        Assert.InRange(replaced, replacing ? 1 : 0, replacing ? 40 : 0);
    }

    /// <summary>
    /// The cells must share row 0 or column 0. The designer shape (0,0), (2,0), (1,1) also has
    /// three cells but is not a line, so its set skips the outcome check.
    /// </summary>
    private static bool IsLineOfThree(MatchPattern pattern) => pattern.MyMatchType == Match.MatchType.NORMAL && pattern.MatchingCells.Count == 3
        && (pattern.MatchingCells.All(c => c.Y == 0) || pattern.MatchingCells.All(c => c.X == 0));

    /// <summary>A 3 x 3 board with no colour more than twice, so that no deal has a move until the replacement round recolours
    /// a piece.</summary>
    private static BoardFixture PairsBoard(int seed)
    {
        var fixture = new BoardFixture(seed, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }"""));
        // Two each of B, G, Y and R and one P fill the nine cells, so a line of three needs a
        // recoloured piece first.
        fixture.Paint("BBG", "GYY", "RRP");
        return fixture;
    }

    /// <summary>Each tile's piece, by name and type, so two boards built alike can be compared.</summary>
    private static List<string> Layout(BoardFixture fixture) =>
        [.. fixture.Board.GetAllTiles().Select(t => t.Piece is { } p ? $"{p.GameObject.Name}:{p.GetPieceType()}" : "-")];

    /// <summary>A filled board recoloured at random, with some holes, blockers of matching or falling, powerups, a coin and
    /// pieces that cannot be swapped. Every third board starts from colours (x + 2y) mod 4, where no swap makes a line or a
    /// square, and has no powerup or coin, so that many boards have no move; few colours make many boards with moves.</summary>
    private static BoardFixture RandomBoard(int seed, List<MatchPattern> patterns, bool fewColours = false)
    {
        var fixture = new BoardFixture(seed, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(Level));
        fixture.MatchCalculator!.Patterns = patterns;
        // Painting uses its own generator and leaves the runtime's source alone, so two boards of
        // one seed are alike and their sources still stand at the same point.
        var random = new Random(seed * 7919);
        var colours = fewColours ? Colours[..2] : Colours;
        foreach (var tile in fixture.Board.GetAllTiles())
        {
            var piece = tile.Piece!;
            var (x, y) = (tile.BoardPos.X, tile.BoardPos.Y);
            // On every third seed 39 of 40 cells keep the fixed layout: (1,0) gives index 1,
            // GREEN, and (1,1) gives index 3, RED. The remaining cells get a random colour, which
            // lets a few of these boards have a move.
            piece.SetPieceType(seed % 3 == 0 && random.Next(40) > 0 ? Colours[(x + 2 * y) % 4] : colours[random.Next(colours.Length)]);
            // Starting at 3 skips the rolls for bomb, coin and unswappable piece, so those boards
            // only get holes and blockers. Rolls of 6 and above leave the cell as painted.
            var roll = seed % 3 == 0 ? random.Next(3, 40) : random.Next(40);
            if (roll == 0)
                piece.SetPieceType(Piece.PieceType.BOMB);
            else if (roll == 1)
                piece.SetPieceType(Piece.PieceType.COIN);
            else if (roll == 2 && piece.GetCurrentPieceVariant() is { } variant)
                variant.IsSwipable = false;
            else if (roll == 3)
                tile.SetMissingTile(true);
            else if (roll is 4 or 5)
                Block(fixture, tile, falling: roll == 4, matching: roll == 5);
        }
        return fixture;
    }

    private static void Block(BoardFixture fixture, Tile tile, bool falling, bool matching)
    {
        // The cast holds because BoardFixture maps CRATE_2 to a prefab that carries TestObstacle;
        // a type without that mapping would fail here.
        var blocker = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE_2, Piece.PieceType.NONE) { Width = 1, Height = 1, HitsRemaining = 1 },
            tile.BoardPos.X, tile.BoardPos.Y, null)!;
        // The caller sets Falling on a roll of 4 and Matching on a roll of 5, so a blocker has one
        // of the flags and not both.
        blocker.Falling = falling;
        blocker.Matching = matching;
    }
}
