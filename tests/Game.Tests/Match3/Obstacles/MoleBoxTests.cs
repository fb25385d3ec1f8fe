using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>The 2 x 1 mole box of the shipped level through the real game mode: a mole down per hit, counted on the goal, one back
/// up (and off the goal) after each move that did not hit the box, the box gone with its last mole.</summary>
public sealed class MoleBoxTests
{
    private const int MoleLevel = 53;

    /// <summary>After each "wait" of the script (<see cref="MachineScript"/>): "N up, goal G" or "gone, goal G".</summary>
    public sealed record Case(string Name, string[] Script, string[] After)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("three separate matches knock the three moles down and clear the box", ["match RED 1,2", "wait", "match RED 2,2", "wait", "match BLUE 1,2", "wait"],
            ["2 up, goal 1", "1 up, goal 2", "gone, goal 3"]),
        new("a move that does not hit the box brings a mole back up and takes it off the goal", ["match RED 1,2", "wait", "move", "wait", "move", "wait"],
            ["2 up, goal 1", "3 up, goal 0", "3 up, goal 0"]),
        new("a move whose swap match hits the box brings none back", ["match RED 1,2", "move", "wait"], ["2 up, goal 1"]),
        new("one match reaching both cells knocks one mole down", ["match RED 1,2;2,2", "wait"], ["2 up, goal 1"]),
        new("a hit as large as the moles up knocks them all down", ["match RED 1,2", "wait", "hit3 2,2", "wait"], ["2 up, goal 1", "gone, goal 3"]),
        new("a hit of three on a full box knocks all three down", ["hit3 1,2", "wait"], ["gone, goal 3"]),
        new("with every mole up a move changes nothing", ["move", "wait"], ["3 up, goal 0"]),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Moles_go_down_per_hit_and_come_back_after_a_move_without_one(Case c)
    {
        using var level = new LevelFlowFixture(MoleLevel, shippedLevels: true);
        var box = (MoleBoxObstacle)level.Board.GetTile(1, 2)!.GetObstacleOnTop()!;

        var seen = MachineScript.Snapshots(level, c.Script, () =>
        {
            var goal = level.Goals.GetCurrentVal(GoalType.MOLEBOX, Piece.PieceType.NONE, 0);
            return box.IsDestroyed ? $"gone, goal {goal}" : $"{box.Moles.Count(m => m.IsUp)} up, goal {goal}";
        });

        Assert.Equal(c.After, seen);
    }

    [Fact]
    public void A_pop_up_waits_for_the_firing_powerups()
    {
        using var level = new LevelFlowFixture(MoleLevel, shippedLevels: true);
        var box = (MoleBoxObstacle)level.Board.GetTile(1, 2)!.GetObstacleOnTop()!;
        MachineScript.RunAll(level, ["match RED 1,2", "wait"]);
        var firing = new GameObject(level.Runtime, "Rocket", level.Board.BoardView!.FiringNonDiscoPowerupsParent);

        MachineScript.RunAll(level, ["move", "wait"]);
        var upWhileFiring = box.Moles.Count(m => m.IsUp);
        level.Runtime.Destroy(firing);
        level.Host.Step(MachineScript.WaitFrames);

        Assert.Equal(2, upWhileFiring);
        Assert.Equal(3, box.Moles.Count(m => m.IsUp));
    }
}
