using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Dynamite boxes through the real game mode: one stick per hit, of the match's colour or a random held one for a powerup,
/// each counted on the goal; the tick-down after the last; and the explosion's wave over the board.</summary>
public sealed class DynamiteBoxTests
{
    private const int ShippedLevel = 50;
    private const int CornerLevel = 91;

    /// <summary>The red, blue and green box of the shipped level (3, 3, 2 sticks), after each "wait" or "step" of the script:
    /// "N sticks, goal G" with the sticks left per colour when <see cref="Case.Colours"/> is set, or "ticking, goal G", "exploded, goal G".</summary>
    public sealed record Case(string Name, bool Colours, string[] Script, string[] After)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases() =>
    [
        new("a yellow match beside a box without yellow sticks changes nothing", true, ["match YELLOW 3,3", "wait"], ["8 sticks RED 3 BLUE 3 GREEN 2, goal 0"]),
        new("a red match touching two of its cells breaks one red stick", true, ["match RED 3,3;4,3", "wait"], ["7 sticks RED 2 BLUE 3 GREEN 2, goal 1"]),
        new("the last green stick takes its colour out of the box", true, ["match GREEN 3,3", "match GREEN 3,4", "match GREEN 4,4", "wait"],
            ["6 sticks RED 3 BLUE 3, goal 2"]),
        new("a rocket through two of its cells breaks one stick of a colour it holds", false, ["rocket 3,3;4,3", "wait"], ["7 sticks, goal 1"]),
        new("a drill's rocket breaks all eight, each counted, and the box ticks down before it explodes", false, ["drill 3,3;4,3", "step 2", "wait"],
            ["ticking, goal 8", "exploded, goal 8"]),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_hit_breaks_one_stick_and_the_last_sets_the_box_off(Case c)
    {
        using var level = new LevelFlowFixture(ShippedLevel, shippedLevels: true);
        var box = (DynamiteBoxObstacle)level.Board.GetTile(3, 3)!.GetObstacleOnTop()!;

        var seen = MachineScript.Snapshots(level, c.Script, () => Describe(level, box, c.Colours));

        Assert.Equal(c.After, seen);
    }

    [Fact]
    public void Eight_matches_count_eight_and_the_fuse_sounds_once_before_the_blast()
    {
        using var level = new LevelFlowFixture(ShippedLevel, shippedLevels: true);
        var sounds = new RecordingSounds();
        level.Runtime.Singletons.Register<ISoundManager>(sounds);
        var box = (DynamiteBoxObstacle)level.Board.GetTile(3, 3)!.GetObstacleOnTop()!;
        string[] colours = ["RED", "RED", "RED", "BLUE", "BLUE", "BLUE", "GREEN", "GREEN"];

        foreach (var colour in colours)
            MachineScript.Run(level, $"match {colour} 3,3");
        var explosionsAtTheLastStick = Explosions(level);
        level.Host.Step(MachineScript.WaitFrames);

        Assert.Equal(8, level.Goals.GetCurrentVal(GoalType.DYNAMITEBOX, Piece.PieceType.NONE, 0));
        Assert.Equal(1, sounds.Count(SoundDictionary.DYNAMITE_BOX_MATCH));
        Assert.Equal(0, explosionsAtTheLastStick);
        Assert.True(box.IsDestroyed);
        Assert.Equal(1, sounds.Count(SoundDictionary.DYNAMITE_BOX_EXPLOSION));
    }

    /// <summary>The wave frame that hits each cell of the 9 x 9 board when a box in its bottom-left corner explodes (0: the box's
    /// own cells), top row first: the lines run right and up one cell every second frame, the flood follows from the diagonal
    /// corner between them, and once the lines have left the board (frame 13) it moves every frame, reaching the far corner in
    /// frame 20.</summary>
    private static readonly string[] CornerWave =
    [
        "13 13 14 15 16 17 18 19 20",
        "11 11 12 14 15 16 17 18 19",
        " 9  9 10 12 14 15 16 17 18",
        " 7  7  8 10 12 14 15 16 17",
        " 5  5  6  8 10 12 14 15 16",
        " 3  3  4  6  8 10 12 14 15",
        " 1  1  2  4  6  8 10 12 14",
        " 0  0  1  3  5  7  9 11 13",
        " 0  0  1  3  5  7  9 11 13",
    ];

    [Fact]
    public void A_corner_box_floods_the_9x9_board_in_20_wave_frames_and_holds_every_piece_until_it_ends()
    {
        using var level = new LevelFlowFixture(CornerLevel);
        MachineScript.Run(level, "drill 0,0");
        level.RunUntil(() => Explosion(level) is not null, "the box did not explode");
        var bomb = Explosion(level)!;
        var held = level.Board.GetAllTiles().Count(t => t.Piece?.IsInHoldBySource(bomb) == true);
        level.RunUntil(() => bomb.IsDestroyed, "the explosion did not end");

        var frames = Enumerable.Range(0, 9).Select(r => string.Join(' ', Enumerable.Range(0, 9)
            .Select(x => bomb.HitFrames.TryGetValue(new GridPos(x, 8 - r), out var f) ? $"{f,2}" : " -"))).ToArray();
        Assert.Equal(20, bomb.RadiusUsed);
        Assert.Equal(CornerWave, frames);
        Assert.True(held > 0, "no piece was held while the wave ran");
        Assert.DoesNotContain(level.Board.GetAllTiles(), t => t.Piece?.IsInHoldBySource(bomb) == true);
        level.RunUntilAtRest();
    }

    private static DynamiteBoxBomb? Explosion(LevelFlowFixture level) =>
        level.Board.BoardView!.FiringNonDiscoPowerupsParent.Children.Select(c => c.GameObject.GetComponent<DynamiteBoxBomb>()).FirstOrDefault(b => b is { IsDestroyed: false });

    private static int Explosions(LevelFlowFixture level) => Explosion(level) is null ? 0 : 1;

    private static string Describe(LevelFlowFixture level, DynamiteBoxObstacle box, bool colours)
    {
        var goal = level.Goals.GetCurrentVal(GoalType.DYNAMITEBOX, Piece.PieceType.NONE, 0);
        if (box.IsDestroyed)
            return $"exploded, goal {goal}";
        if (box.State == DynamiteBoxObstacle.AnimatorState.TICK_DOWN)
            return $"ticking, goal {goal}";
        var left = box.BreakablePartitions.Values.Sum(l => l.Count);
        var byColour = colours ? " " + string.Join(' ', box.BreakablePartitions.Select(p => $"{p.Key} {p.Value.Count}")) : "";
        return $"{left} sticks{byColour}, goal {goal}";
    }
}
