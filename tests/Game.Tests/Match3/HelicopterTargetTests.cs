/*
 * Each Case is turned into the JSON of a 7 by 7 level, which the fixture loads as level 1 from a
 * literal content root. Setup then changes the board, helicopters are created one after another at
 * the origin, and the tile each has chosen is read back at once. The choices are finally held
 * against one predicate per helicopter, in firing order.
 */
using Match3;

namespace Game.Tests.Match3;

/// <summary>Where a helicopter fired at the bottom-left corner flies, on literal levels played by the real game mode: obstacles and
/// pieces the goals still need are worth a hit, the level's highest-priority types a thousand more, grass twice as much when it is the
/// last goal, and claims of earlier helicopters, hit lanterns, soil cells closest to clearing and mole boxes with fewer moles up decide among equals.</summary>
public sealed class HelicopterTargetTests
{
    private static readonly GridPos Origin = new(0, 0);

    /// <summary>
    /// Pieces, Obstacles and Goals are fragments of JSON lists, joined by commas and left empty for
    /// an empty list. The length of Expected also sets how many helicopters are fired.
    /// </summary>
    public sealed record Case(string Name, string Pieces, string Obstacles, string Goals, string Priority, Action<LevelFlowFixture> Setup,
        Func<Tile, bool>[] Expected)
    {
        /// <summary>
        /// The name alone identifies a case in the test runner's output, in place of the record's
        /// full member list.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Cases with two predicates test claims: a vase with two hits left takes both helicopters,
    /// while a claimed balloon sends the second elsewhere. Where candidates are otherwise equal,
    /// Setup hits one of them first. The soil patch spans x 3 to 5 and is hit at 5; the second mole
    /// box spans x 4 and 5, so either of its cells is accepted.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("an obstacle is worth a hit and plain gems nothing", "", Crate(4, 4), Goal(8), "", NoSetup, [At(4, 4)]),
        new("a highest-priority obstacle type scores above another obstacle", "", Crate(4, 4) + "," + Obstacle(5, 2, "GRASS"), Goal(8) + "," + Goal(7),
            "GRASS", NoSetup, [At(5, 2)]),
        new("a highest-priority powerup is a target", PieceAt(5, 5, "BOMB"), Crate(3, 3), Goal(8), "BOMB", NoSetup, [At(5, 5)]),
        new("any other powerup is passed over", PieceAt(5, 5, "BOMB"), Crate(3, 3), Goal(8), "", NoSetup, [At(3, 3)]),
        new("a powerup under honey is a target", PieceAt(5, 5, "BOMB"), Obstacle(5, 5, "HONEY"), Goal(20), "", NoSetup, [At(5, 5)]),
        new("gems of a colour a goal still needs are worth a hit", "", "", Goal(3, "RED"), "", NoSetup, [Holding(Piece.PieceType.RED)]),
        new("grass under a gem is worth two hits when it is the last goal", "", Crate(3, 3) + "," + Obstacle(5, 5, "GRASS"), Goal(7), "", NoSetup, [At(5, 5)]),
        new("the cells below a duck whose goal remains are worth a hit", PieceAt(4, 5, "DUCK"), "", Goal(15), "", NoSetup,
            [t => t.BoardPos.X == 4 && t.BoardPos.Y < 5]),
        new("two helicopters share a vase with two hits left", PieceAt(5, 5, "VASE"), "", Goal(17), "", NoSetup, [At(5, 5), At(5, 5)]),
        new("the second helicopter leaves a balloon the first has claimed", PieceAt(5, 5, "BALLOON"), "", Goal(9), "", NoSetup,
            [At(5, 5), t => t.BoardPos != new GridPos(5, 5)]),
        new("a lantern already hit is taken before one that is not", PieceAt(3, 5, "LANTERN") + "," + PieceAt(5, 5, "LANTERN"), "", Goal(37), "",
            l => l.Board.GetTile(5, 5)!.Piece!.OnAdjacentTileMatched(Piece.PieceType.RED, new Match(Match.MatchType.NORMAL)), [At(5, 5)]),
        new("on a soil patch the cell with the fewest hits left is taken", "", """{ "PositionX": 3, "PositionY": 5, "ObstacleType": "SOIL", "Width": 3, "Height": 1 }""",
            Goal(30), "", l => l.Board.GetTile(5, 5)!.GetObstacleOnTop()!.OnTileMatched(new object(), 1), [At(5, 5)]),
        new("of two mole boxes the one with fewer moles up is taken", "", MoleBox(1, 5) + "," + MoleBox(4, 5), Goal(44), "",
            l => l.Board.GetTile(4, 5)!.GetObstacleOnTop()!.OnTileMatched(new object(), 1), [t => t.BoardPos.Y == 5 && t.BoardPos.X >= 4]),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_helicopter_flies_to_the_most_valuable_cell_among_the_real_obstacles_and_pieces(Case c)
    {
        // Declared before the level so that it is disposed after it, and the content outlives the
        // level that was loaded from it.
        using var content = new LiteralLevelContent(Level(c));
        using var level = new LevelFlowFixture(1, contentRoot: content.Root);
        // Setup has to come before the first helicopter, because a target is already chosen when
        // the creating call returns.
        c.Setup(level);

        var targets = new List<Tile>();
        for (var i = 0; i < c.Expected.Length; i++)
        {
            // The host is not stepped between helicopters, so the earlier ones are still on their
            // way and their claims still count for the next.
            PowerupsFactory.Instance!.CreateHelicopter(Origin, Piece.PieceType.NONE, false, i);
            // The newest helicopter is taken as the last one under the firing parent.
            targets.Add(level.Board.BoardView!.FiringNonDiscoPowerupsParent.GameObject.GetComponentsInChildren<Helicopter>()[^1].Target!.Tile);
        }

        for (var i = 0; i < c.Expected.Length; i++)
            Assert.True(c.Expected[i](targets[i]), $"helicopter {i + 1} chose {targets[i].BoardPos} ({targets[i].Piece?.GetPieceType()})");
    }

    /// <summary>
    /// The priority is quoted only when there is one; otherwise the list would hold an empty name
    /// instead of being empty. Red is among the gems, which the case with a red goal relies on.
    /// </summary>
    private static string Level(Case c) => $$"""
        { "LevelName": "Level1", "Width": 7, "Height": 7, "TotalMoves": 20, "AvailableGems": ["BLUE", "GREEN", "RED", "YELLOW"],
          "SpecifiedPieces": [ {{c.Pieces}} ], "Obstacles": [ {{c.Obstacles}} ], "Goals": [ {{c.Goals}} ],
          "HighestPriorityHelicopterTargets": [ {{(c.Priority.Length > 0 ? $"\"{c.Priority}\"" : "")}} ] }
        """;

    private static readonly Action<LevelFlowFixture> NoSetup = _ => { };

    private static string PieceAt(int x, int y, string type) => $$"""{ "PositionX": {{x}}, "PositionY": {{y}}, "PieceType": "{{type}}" }""";

    private static string Obstacle(int x, int y, string type) => $$"""{ "PositionX": {{x}}, "PositionY": {{y}}, "ObstacleType": "{{type}}" }""";

    private static string Crate(int x, int y) => Obstacle(x, y, "CRATE");

    /// <summary>
    /// A box is two cells wide from x, so MoleBox(1, 5) covers (1,5) and (2,5).
    /// </summary>
    private static string MoleBox(int x, int y) => $$"""{ "PositionX": {{x}}, "PositionY": {{y}}, "ObstacleType": "MOLEBOX", "Width": 2, "Height": 1 }""";

    /// <summary>
    /// The threshold is 1, so a goal stays open until its first hit. The colour field is written
    /// only when a colour is given, as in Goal(3, "RED").
    /// </summary>
    private static string Goal(int type, string colour = "") =>
        colour.Length > 0 ? $$"""{ "_goalType": {{type}}, "_threshold": 1, "_colorPieceType": "{{colour}}" }""" : $$"""{ "_goalType": {{type}}, "_threshold": 1 }""";

    private static Func<Tile, bool> At(int x, int y) => t => t.BoardPos == new GridPos(x, y);

    /// <summary>
    /// A tile without a piece gives null here, which equals no type, so it does not count as a
    /// match.
    /// </summary>
    private static Func<Tile, bool> Holding(Piece.PieceType type) => t => t.Piece?.GetPieceType() == type;
}
