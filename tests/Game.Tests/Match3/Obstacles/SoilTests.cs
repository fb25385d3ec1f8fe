/*
 * Tests how a soil patch wears cell by cell and then clears as a whole, and that a badly joined
 * patch is refused when a level is validated. The theory turns each hit script into powerups,
 * reads the hits left, then runs frames until the patch is destroyed while noting when
 * ClearedOrder grows. HitsOf hides that the patch keeps its first cell's count itself and the
 * others in helpers.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Soil patches of the shipped level through the real game mode: five hits per cell, and the chain reaction that clears the
/// whole patch ring by ring from the first cell to run out.</summary>
public sealed class SoilTests
{
    /// <summary>
    /// The theory relies on this level having a patch on (1, 1), (2, 1) and (3, 1) with five hits
    /// each.
    /// </summary>
    private const int SoilLevel = 49;

    /// <summary>Hits: "X,Y" one fresh powerup on that cell, "X,Y*N" N hits from one source there, "X,Y;X,Y" one rocket crossing both.</summary>
    public sealed record Case(string Name, string[] Hits, int[] HitsLeft, GridPos[] Cleared)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// HitsLeft lists x = 1, 2, 3, read before the chain reaction spreads, so a patch about to
    /// clear still shows 5 on its untouched cells. Cleared is in order: from the middle cell, (1,
    /// 1) and (3, 1) form one ring, left before right.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("a 3 x 1 patch hit five times on its right cell clears right to left", ["3,1", "3,1", "3,1", "3,1", "3,1"], [5, 5, 0],
            [new(3, 1), new(2, 1), new(1, 1)]),
        new("two hits on two different cells leave each with four", ["1,1", "2,1"], [4, 4, 5], []),
        new("a rocket crossing the three cells takes one hit from each", ["1,1;2,1;3,1"], [4, 4, 4], []),
        new("a drill's rocket on one cell of a fresh patch clears it all", ["2,1*99"], [5, 0, 5], [new(2, 1), new(1, 1), new(3, 1)]),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_patch_clears_as_one_from_the_first_cell_out_of_hits(Case c)
    {
        using var level = new LevelFlowFixture(SoilLevel, shippedLevels: true);
        var soil = (SoilObstacle)level.Board.GetTile(1, 1)!.GetObstacle(Obstacle.ObstacleType.SOIL)!;
        var row = new[] { 1, 2, 3 }.Select(x => level.Board.GetTile(x, 1)!).ToList();
        var hitsBefore = row.Select(t => HitsOf(soil, t)).ToList();

        foreach (var hit in c.Hits)
        {
            var parts = hit.Split('*');
            // One source per script entry: cells joined by ";" share it, as a rocket would, while
            // separate entries count as separate hits.
            var source = new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();
            foreach (var cell in parts[0].Split(';').Select(p => p.Split(',')))
                level.Board.GetTile(int.Parse(cell[0]), int.Parse(cell[1]))!.MatchObstacles(source, parts.Length > 1 ? int.Parse(parts[1]) : 1);
            level.Host.Step(1);
        }
        var hitsLeft = row.Select(t => HitsOf(soil, t)).ToList();
        var ringTimes = new List<double>();
        var cleared = 0;
        level.Host.RunUntil(() =>
        {
            // Cells cleared between two checks add a single time, so the list holds one entry per
            // ring seen, not per cell.
            if (soil.ClearedOrder.Count > cleared)
            {
                cleared = soil.ClearedOrder.Count;
                ringTimes.Add(level.Runtime.Time.Time);
            }
            // A row that expects no clearing stops waiting at once, and the ClearedOrder assert
            // then checks that it is empty.
            return c.Cleared.Length == 0 || soil.IsDestroyed;
        }, 3000, "the patch did not clear");

        Assert.Equal(new[] { 5, 5, 5 }, hitsBefore);
        Assert.Equal(c.HitsLeft, hitsLeft);
        Assert.Equal(c.Cleared, soil.ClearedOrder);
        Assert.Equal(c.Cleared.Length, level.Goals.GetCurrentVal(GoalType.SOIL, Piece.PieceType.NONE, 0));
        // Compares neighbouring rings only; the small margins allow for time moving in whole
        // frames.
        for (var i = 1; i < ringTimes.Count; i++)
            Assert.InRange(ringTimes[i] - ringTimes[i - 1], soil.ChainReactionDelay - 0.02, soil.ChainReactionDelay + 0.05);
        if (c.Cleared.Length > 0)
            Assert.All(row, t => Assert.False(t.HasObstacle(), $"cell {t.BoardPos} kept soil"));
    }

    [Fact]
    public void A_patch_whose_cells_are_not_joined_by_their_sides_is_refused_naming_the_entry_and_field()
    {
        // (1, 1) and (2, 2) meet only at a corner, which does not join them. The JSON itself
        // parses, so the refusal comes from the validator, and its message must name the stray
        // cell too.
        var json = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "RED"], "Obstacles": [ { "PositionX": 1, "PositionY": 1, "ObstacleType": "SOIL", "TilePositions": [ { "PositionX": 1, "PositionY": 1 }, { "PositionX": 2, "PositionY": 2 } ] } ] }""";
        var level = Newtonsoft.Json.JsonConvert.DeserializeObject<LevelConfigFile>(json)!;

        var refusal = Assert.Throws<LevelFileException>(() => new LevelConfigValidator("Level9", new GridPos(9, 11)).Validate(level));

        Assert.Contains("Obstacles[0]", refusal.Message);
        Assert.Contains("TilePositions", refusal.Message);
        Assert.Contains("(2,2)", refusal.Message);
    }

    /// <summary>
    /// The destroyed check comes first, so a cleared patch reads 0 without its counters being
    /// consulted. A cell with neither the patch's own count nor a helper also reads 0.
    /// </summary>
    private static int HitsOf(SoilObstacle soil, Tile tile) => soil.IsDestroyed || !tile.HasObstacle() ? 0
        : tile == soil.Tiles[0] ? soil.HitsRemaining : soil.Helpers.TryGetValue(tile, out var helper) ? helper.HitsRemaining : 0;
}
