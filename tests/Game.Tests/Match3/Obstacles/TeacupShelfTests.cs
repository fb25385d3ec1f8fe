/*
 * Checks on a shipped level that teacups on a shelf break one by one, and checks separately that a
 * level file with a shelf outside its grid is rejected. The theory parses text steps into cells,
 * sends one match or one rocket to all the cells of a step, and notes how many teacups stand
 * afterwards. Repeated hits are told apart by source, so "match again" has to pass the very same
 * match object.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Teacup shelves of the shipped level through the real game mode: a teacup per cell, each broken on its own by a match
/// beside it or a hit on its cell, one goal count each, the shelf gone with its last teacup.</summary>
public sealed class TeacupShelfTests
{
    private const int ShelfLevel = 48;

    /// <summary>Script steps: "match X,Y" a match beside that cell, "match again X,Y" the previous match reaching it again,
    /// "rocket X,Y;X,Y" one rocket crossing those cells.</summary>
    public sealed record Case(string Name, int X, int Y, string[] Script, int[] StandingAfter, int Counted)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The 2 x 2 shelf at (1,2) covers (1,2) to (2,3), and four separate matches leave 3, 2, 1 and
    /// 0 teacups. On the 3-wide shelf a single match over three cells goes straight to 0, which
    /// shows that one source may break several teacups as long as they are in different cells.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("a 2 x 2 shelf takes four hits, one teacup each, and leaves with the last", 1, 2,
            ["match 1,2", "match 2,2", "match 1,3", "match 2,3"], [3, 2, 1, 0], 4),
        new("one match along the top of a 3-wide shelf breaks its three teacups", 4, 4, ["match 4,4;5,4;6,4"], [0], 3),
        new("a rocket through two cells breaks both teacups", 1, 2, ["rocket 1,2;2,2"], [2], 2),
        new("a second match beside a broken teacup changes nothing", 1, 2, ["match 1,2", "match 1,2"], [3, 3], 1),
        new("the same match reaching a cell twice breaks its teacup once", 4, 4, ["match 5,4", "match again 5,4"], [2, 2], 1),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_teacup_breaks_once_and_the_shelf_leaves_with_the_last(Case c)
    {
        using var level = new LevelFlowFixture(ShelfLevel, shippedLevels: true);
        var shelf = (TeacupShelfObstacle)level.Board.GetTile(c.X, c.Y)!.GetObstacle(Obstacle.ObstacleType.TEACUPSHELF)!;
        Match? last = null;

        var standing = new List<int>();
        foreach (var step in c.Script)
        {
            var words = step.Split(' ');
            // The cells are in the last word, which lets "match again 5,4" carry an extra word in
            // the middle. Pairs are split at semicolons and then at commas, without spaces.
            var cells = words[^1].Split(';').Select(p => p.Split(',')).Select(p => level.Board.GetTile(int.Parse(p[0]), int.Parse(p[1]))!).ToList();
            if (words[0] == "rocket")
            {
                var rocket = new GameObject(level.Runtime, "Rocket").AddComponent<Powerup>();
                foreach (var cell in cells)
                    cell.MatchObstacles(rocket, 1);
            }
            else
            {
                // "again" needs an earlier match step in the same script, as there is no stored
                // match before the first one.
                var match = words[1] == "again" ? last! : new Match(Match.MatchType.NORMAL);
                last = match;
                foreach (var cell in cells)
                    cell.MatchObstaclesAdjacent(match, 1);
            }
            level.Host.Step(2);
            // Once the shelf is destroyed the count is taken as 0 without asking it for its
            // teacups.
            standing.Add(shelf.IsDestroyed ? 0 : shelf.StandingTeacups.Count);
        }
        level.Host.Step(60);

        Assert.Equal(c.StandingAfter, standing);
        Assert.Equal(c.Counted, level.Goals.GetCurrentVal(GoalType.TEACUPSHELF, Piece.PieceType.NONE, 0));
        // The tiles are checked for leftovers if the shelf should be gone; otherwise the list is
        // empty and the check below passes without looking at anything.
        var footprint = c.StandingAfter[^1] == 0 ? shelf.Tiles : [];
        Assert.All(footprint, t => Assert.False(t.HasObstacle(), $"cell {t.BoardPos} kept a part of the shelf"));
    }

    [Fact]
    public void A_shelf_reaching_off_the_grid_is_refused_naming_its_entry()
    {
        // The grid is 5 wide, so x runs from 0 to 4. A shelf at x 4 with width 2 would also need x
        // 5, and the message has to name both the entry and the grid size.
        var json = """{ "Width": 5, "Height": 5, "AvailableGems": ["BLUE", "RED"], "Obstacles": [ { "PositionX": 4, "PositionY": 1, "ObstacleType": "TEACUPSHELF", "Width": 2, "Height": 2 } ] }""";
        var level = Newtonsoft.Json.JsonConvert.DeserializeObject<LevelConfigFile>(json)!;

        var refusal = Assert.Throws<LevelFileException>(() => new LevelConfigValidator("Level9", new GridPos(9, 11)).Validate(level));

        Assert.Contains("Obstacles[0]", refusal.Message);
        Assert.Contains("off the 5 x 5 grid", refusal.Message);
    }
}
