using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Ice machines and the steel pipe of the shipped level through the real game mode: one block of ice per hit, farthest
/// first, shrinks played one after another, the match and its goal count when only the crusher is left.</summary>
public sealed class IceMachineTests
{
    private const int MachineLevel = 51;

    /// <summary>After each "wait" or "step" of the script (<see cref="MachineScript"/>): "N left: cells it covers, goal G", or "gone, goal G".</summary>
    public sealed record Case(string Name, int X, int Y, GoalType Goal, string[] Script, string[] After)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("a 1 x 4 machine facing up takes 3 hits, each freeing the top-most ice, the third ending in its match", 1, 1, GoalType.ICEMACHINE,
            ["rocket 1,2", "wait", "rocket 1,3", "wait", "rocket 1,1", "wait"],
            ["2 left: 1,1 1,2 1,3, goal 0", "1 left: 1,1 1,2, goal 0", "gone, goal 1"]),
        new("two rockets in one frame play two shrinks one after the other", 1, 1, GoalType.ICEMACHINE,
            ["rocket 1,1", "rocket 1,2", "step 18", "wait"],
            ["1 left: 1,1 1,2 1,3, goal 0", "1 left: 1,1 1,2, goal 0"]),
        new("a drill's rocket along the whole machine frees one cell", 1, 1, GoalType.ICEMACHINE,
            ["drill 1,1;1,2;1,3;1,4", "wait"], ["2 left: 1,1 1,2 1,3, goal 0"]),
        new("a hit of 3 with 3 left leaves 2", 1, 1, GoalType.ICEMACHINE, ["hit3 1,4", "wait"], ["2 left: 1,1 1,2 1,3, goal 0"]),
        new("one match beside two of its cells crushes one block", 1, 1, GoalType.ICEMACHINE,
            ["match RED 1,2;1,3", "wait"], ["2 left: 1,1 1,2 1,3, goal 0"]),
        new("a machine facing right frees its right-most cell first", 3, 6, GoalType.ICEMACHINE,
            ["rocket 4,6", "wait"], ["2 left: 3,6 4,6 5,6, goal 0"]),
        new("a match beside a steel pipe does nothing, a rocket clears a 1 x 2 pipe", 6, 1, GoalType.STEELPIPE,
            ["match RED 6,1;6,2", "wait", "rocket 6,2", "wait"], ["1 left: 6,1 6,2, goal 0", "gone, goal 1"]),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_hit_crushes_the_farthest_block_and_the_last_one_counts(Case c)
    {
        using var level = new LevelFlowFixture(MachineLevel, shippedLevels: true);
        var machine = (IceMachineObstacle)level.Board.GetTile(c.X, c.Y)!.GetObstacleOnTop()!;
        var seen = MachineScript.Snapshots(level, c.Script, () => Describe(level, machine, c.Goal));

        Assert.Equal(c.After, seen);
    }

    private static string Describe(LevelFlowFixture level, IceMachineObstacle machine, GoalType goal)
    {
        var count = level.Goals.GetCurrentVal(goal, Piece.PieceType.NONE, 0);
        if (machine.IsDestroyed)
            return $"gone, goal {count}";
        var covered = level.Board.GetAllTiles()
            .Where(t => t.GetObstacles().Any(o => o == machine || (o as HelperObstacle)?.ParentObstacle == machine))
            .Select(t => $"{t.BoardPos.X},{t.BoardPos.Y}");
        return $"{machine.HitsRemaining} left: {string.Join(' ', covered)}, goal {count}";
    }
}
