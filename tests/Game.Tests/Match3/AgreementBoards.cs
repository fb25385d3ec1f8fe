using Match3;

namespace Game.Tests.Match3;

/// <summary>The seeded boards on which the grid searches, fills and shuffles are checked against the first, direct board maths:
/// boards with holes, blockers, powerups, pieces that cannot be swapped and designer patterns. Each kind of check is a class of
/// its own, so the checks run side by side.</summary>
public static class AgreementBoards
{
    // 72 cells, room for holes, blockers, powerups and pieces that cannot be swapped on every board.
    public const string Level = """{ "Width": 9, "Height": 8, "AvailableGems": ["BLUE","GREEN","YELLOW","RED"] }""";
    public const int Boards = 150;

    private static readonly Piece.PieceType[] Colours =
        [Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.RED];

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

    public static bool IsLineOfThree(MatchPattern pattern) => pattern.MyMatchType == Match.MatchType.NORMAL && pattern.MatchingCells.Count == 3
        && (pattern.MatchingCells.All(c => c.Y == 0) || pattern.MatchingCells.All(c => c.X == 0));

    /// <summary>A 3 x 3 board with no colour more than twice, so that no deal has a move until the replacement round recolours
    /// a piece.</summary>
    public static BoardFixture PairsBoard(int seed)
    {
        var fixture = new BoardFixture(seed, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom("""{ "Width": 3, "Height": 3, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }"""));
        fixture.Paint("BBG", "GYY", "RRP");
        return fixture;
    }

    /// <summary>Each tile's piece, by name and type, so two boards built alike can be compared.</summary>
    public static List<string> Layout(BoardFixture fixture) =>
        [.. fixture.Board.GetAllTiles().Select(t => t.Piece is { } p ? $"{p.GameObject.Name}:{p.GetPieceType()}" : "-")];

    /// <summary>A filled board recoloured at random, with some holes, blockers of matching or falling, powerups, a coin and
    /// pieces that cannot be swapped. Every third board starts from colours (x + 2y) mod 4, where no swap makes a line or a
    /// square, and has no powerup or coin, so that many boards have no move; few colours make many boards with moves.</summary>
    public static BoardFixture RandomBoard(int seed, List<MatchPattern> patterns, bool fewColours = false)
    {
        var fixture = new BoardFixture(seed, withEngine: true);
        fixture.Init(BoardFixture.LevelFrom(Level));
        fixture.MatchCalculator!.Patterns = patterns;
        var random = new Random(seed * 7919);
        var colours = fewColours ? Colours[..2] : Colours;
        foreach (var tile in fixture.Board.GetAllTiles())
        {
            var piece = tile.Piece!;
            var (x, y) = (tile.BoardPos.X, tile.BoardPos.Y);
            piece.SetPieceType(seed % 3 == 0 && random.Next(40) > 0 ? Colours[(x + 2 * y) % 4] : colours[random.Next(colours.Length)]);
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
        var blocker = (TestObstacle)fixture.ObstacleFactory.CreateObstacle(
            new ObstacleInfo(Obstacle.ObstacleType.CRATE_2, Piece.PieceType.NONE) { Width = 1, Height = 1, HitsRemaining = 1 },
            tile.BoardPos.X, tile.BoardPos.Y, null)!;
        blocker.Falling = falling;
        blocker.Matching = matching;
    }
}
