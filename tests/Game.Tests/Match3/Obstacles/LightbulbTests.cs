using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Lightbulb cabinets through the real game mode: the colour cycle built from the level's gems, one step of it per player
/// move, and the bulbs broken by matches of the current colour and by powerups, one goal count each.</summary>
public sealed class LightbulbTests
{
    private const int CycleLevel = 90;
    private const int ShippedLevel = 52;

    /// <summary>A cabinet of the BLUE, GREEN, RED fixture level: its cycle, then its colour at the start and after each move.</summary>
    public sealed record CycleCase(string Name, int X, int Y, string Cycle, string Colours)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<CycleCase> CycleCases() =>
    [
        new("BLUE, GREEN and RED gems cycle RED, GREEN, BLUE; a cabinet on GREEN turns BLUE, then RED", 0, 0, "RED GREEN BLUE", "GREEN BLUE RED GREEN"),
        new("a cabinet starting on PURPLE in a level without purple gems has PURPLE once at the end", 5, 0, "RED GREEN BLUE PURPLE", "PURPLE RED GREEN BLUE"),
        new("an ignored colour is left out of the cycle", 0, 3, "GREEN BLUE", "BLUE GREEN BLUE GREEN"),
    ];

    [Theory]
    [MemberData(nameof(CycleCases))]
    public void The_bulbs_step_through_the_cycle_once_per_move(CycleCase c)
    {
        using var level = new LevelFlowFixture(CycleLevel);
        var cabinet = (LightbulbObstacle)level.Board.GetTile(c.X, c.Y)!.GetObstacleOnTop()!;
        var colours = new List<Piece.PieceType> { cabinet.CurrentColor };

        for (var move = 0; move < 3; move++)
        {
            var (from, to) = level.FindSwap(matching: true);
            level.Swap(from, to);
            level.RunUntilAtRest();
            level.Host.Step(MachineScript.WaitFrames);
            colours.Add(cabinet.CurrentColor);
        }

        Assert.Equal(c.Cycle, string.Join(' ', cabinet.ActiveColorPattern));
        Assert.Equal(c.Colours, string.Join(' ', colours));
        Assert.All(cabinet.Lightbulbs, b => Assert.Equal(cabinet.CurrentColor, b.CurrentColor));
    }

    [Fact]
    public void Moves_made_while_the_bulbs_fade_do_not_queue_further_changes()
    {
        using var level = new LevelFlowFixture(CycleLevel);
        var cabinet = (LightbulbObstacle)level.Board.GetTile(0, 0)!.GetObstacleOnTop()!;

        MachineScript.Run(level, "move");
        level.Host.Step(2);
        MachineScript.Run(level, "move");
        level.Host.Step(MachineScript.WaitFrames);

        Assert.Equal(Piece.PieceType.BLUE, cabinet.CurrentColor);
    }

    /// <summary>The red 2 x 2 cabinet of the shipped level, after each "wait" of the script: "N bulbs, goal G" or "gone, goal G".</summary>
    public sealed record HitCase(string Name, string[] Script, string[] After)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<HitCase> HitCases() =>
    [
        new("a yellow match beside the red cabinet does nothing, a red one breaks one bulb", ["match YELLOW 1,2", "wait", "match RED 1,2;2,2", "wait"],
            ["4 bulbs, goal 0", "3 bulbs, goal 1"]),
        new("each rocket breaks one bulb whatever the colour, and the last takes the cabinet", ["rocket 1,2", "rocket 2,2", "rocket 1,3", "wait", "rocket 2,3", "wait"],
            ["1 bulbs, goal 3", "gone, goal 4"]),
        new("a drill's rocket breaks every bulb at once", ["drill 1,2", "wait"], ["gone, goal 4"]),
        new("one rocket crossing two cells breaks one bulb", ["rocket 1,2;2,2", "wait"], ["3 bulbs, goal 1"]),
    ];

    [Theory]
    [MemberData(nameof(HitCases))]
    public void A_bulb_breaks_for_its_colour_or_a_powerup_and_counts(HitCase c)
    {
        using var level = new LevelFlowFixture(ShippedLevel, shippedLevels: true);
        var cabinet = (LightbulbObstacle)level.Board.GetTile(1, 2)!.GetObstacleOnTop()!;

        var seen = MachineScript.Snapshots(level, c.Script, () =>
        {
            var goal = level.Goals.GetCurrentVal(GoalType.LIGHTBULB, Piece.PieceType.NONE, 0);
            return cabinet.IsDestroyed ? $"gone, goal {goal}" : $"{cabinet.Lightbulbs.Count} bulbs, goal {goal}";
        });

        Assert.Equal(c.After, seen);
        if (cabinet.IsDestroyed)
            Assert.All(new[] { (1, 2), (2, 2), (1, 3), (2, 3) }, p => Assert.False(level.Board.GetTile(p.Item1, p.Item2)!.HasObstacle()));
    }
}
