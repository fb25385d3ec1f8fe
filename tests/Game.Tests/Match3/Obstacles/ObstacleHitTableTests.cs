/*
 * Plays scripted hits on one obstacle placed at (4, 4) and compares the hits left after each step
 * with a table. Cases supplies the rows, and the theory runs each on its own ObstacleBench, which
 * turns a script entry into a hit from the matching source. The goal count is read only after the
 * whole script, so a row states both the wear per hit and the total at the end.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Per family: the hits a level obstacle takes from each kind of source, the hits it has left after each, and what its
/// goal counts at the end, under the obstacle's colour. 0 left means it is off the board (or leaving it).</summary>
public sealed class ObstacleHitTableTests
{
    /// <summary>
    /// Script and Left run in step: one number is recorded per script entry, so they need equal
    /// lengths. Hits is only the count passed to Place, and the type may override it: SAFE is given
    /// 2 yet still has 5 after a match that does nothing. Counted is not read when Goal is NONE.
    /// </summary>
    public sealed record Case(string Name, string Type, int Hits, string? Colour, string[] Script, int[] Left, GoalType Goal, int Counted)
    {
        /// <summary>
        /// Test runners show an argument through its text, so a failing row is named by its
        /// sentence.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A repeated number in Left marks a hit that took nothing. In the cupboard row the opening
    /// match and its repeat leave 6, the six hits from BLUE to GREEN count down to 0, and the goal
    /// ends at 6 because it counts plates, not cupboards.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("grass: a match on it clears one layer", "GRASS", 1, null, ["piece"], [0], GoalType.GRASS, 1),
        new("two-layer grass: one powerup peels a layer, a second clears it", "GRASS_2", 1, null, ["powerup", "powerup"], [1, 0], GoalType.GRASS, 1),
        new("grass: the same powerup never hits twice, a helicopter does", "GRASS_2", 1, null, ["powerup", "powerup again", "helicopter", "helicopter"], [1, 1, 0, 0], GoalType.GRASS, 1),
        new("grass ignores matches beside it", "GRASS", 1, null, ["match RED"], [1], GoalType.GRASS, 0),
        new("honey: a match beside it clears it", "HONEY", 1, null, ["match BLUE"], [0], GoalType.HONEY, 1),
        new("honey: one powerup clears it", "HONEY", 1, null, ["powerup"], [0], GoalType.HONEY, 1),
        new("roof tile: a match beside it does nothing, a powerup clears it", "ROOFTILE", 1, null, ["match BLUE", "powerup"], [1, 0], GoalType.ROOFTILE, 1),
        new("crate: one match beside it hits it once", "CRATE_2", 1, null, ["match RED", "match again", "match BLUE"], [1, 1, 0], GoalType.CRATE, 1),
        new("three-layer crate: three hits, one goal", "CRATE_3", 1, null, ["powerup", "match GREEN", "powerup"], [2, 1, 0], GoalType.CRATE, 1),
        new("red crate: a blue match keeps it, a red one wears it", "CRATE_2", 1, "RED", ["match BLUE", "match RED", "powerup"], [2, 1, 0], GoalType.CRATE, 1),
        new("bush: five hits from any colour", "BUSH", 1, null, ["match RED", "match BLUE", "powerup", "match GREEN", "powerup"], [4, 3, 2, 1, 0], GoalType.BUSH, 1),
        new("chain: matches do nothing, each powerup breaks a link", "CHAIN", 3, null, ["match RED", "piece", "powerup", "powerup", "powerup"], [3, 3, 2, 1, 0], GoalType.NONE, 0),
        new("owl statue: only powerups chip it", "OWLSTATUE", 2, null, ["match RED", "powerup", "powerup again", "powerup"], [2, 1, 1, 0], GoalType.OWLSTATUE, 1),
        new("cabinet: a red match takes the red bottle, a second red or a purple match nothing", "POTIONS", 1, null, ["match RED", "match RED", "match PURPLE", "powerup"], [3, 3, 3, 2], GoalType.POTIONS, 2),
        new("blue cabinet: blue matches and powerups take bottles, other colours none", "POTIONS", 1, "BLUE", ["match BLUE", "powerup", "match RED", "match BLUE", "powerup"], [3, 2, 2, 1, 0], GoalType.POTIONS, 4),
        new("cupboard: the first match opens it and never hits again, every other hit breaks a plate", "CUPBOARD", 1, null,
            ["match RED", "match again", "match BLUE", "powerup", "powerup again", "helicopter", "helicopter", "match GREEN"], [6, 6, 5, 4, 3, 2, 1, 0], GoalType.CUPBOARD, 6),
        new("bowling box: closed to matches and pieces, opened by a powerup, then one pin a match or source", "BOWLINGBOX", 1, null,
            ["match RED", "piece", "powerup", "wait", "match BLUE", "match again", "powerup again", "powerup"], [5, 5, 4, 4, 3, 3, 3, 2], GoalType.BOWLINGBOX, 2),
        new("safe: five powerup hits whatever the entry says", "SAFE", 2, null, ["match RED", "powerup", "powerup", "powerup", "powerup", "powerup"], [5, 4, 3, 2, 1, 0], GoalType.SAFE, 1),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hits_wear_an_obstacle_down_layer_by_layer_and_the_clear_counts_once(Case c)
    {
        // A new bench per row keeps goal counts and the remembered sources behind "again" and
        // "helicopter" out of the next row.
        using var bench = new ObstacleBench();
        var obstacle = bench.Place(c.Type, 4, 4, c.Hits, c.Colour);
        var tile = bench.Board.GetTile(4, 4)!;

        var left = new List<int>();
        foreach (var hit in c.Script)
        {
            // No frames pass between hits unless the script says "wait"; the bowling box row has
            // one after the powerup that opens it, before the next match is expected to count.
            bench.Hit(hit, 4, 4);
            // An obstacle no longer listed on the cell reads as 0 whatever its own counter holds.
            left.Add(tile.GetObstacles().Contains(obstacle) ? obstacle.HitsRemaining : 0);
        }

        Assert.Equal(c.Left, left);
        // The count is looked up under the row's colour, so the blue cabinet's 4 bottles are found
        // under BLUE. The chain row has no goal and skips this.
        if (c.Goal != GoalType.NONE)
            Assert.Equal(c.Counted, bench.GoalCount(c.Goal, EnumNames<Piece.PieceType>.ParseOrDefault(c.Colour)));
    }
}
