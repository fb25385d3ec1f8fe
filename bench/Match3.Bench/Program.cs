using Match3.Bench;

// "play [path ...]" plays level files with the greedy bot; "--window" times the disco-and-disco flood in a window; "--effects",
// "--idle", "--cascade", "--shuffle" and "--powerups" print only the busy board's, the resting board's, the cascades', the
// worst-case shuffle's or the heaviest blasts' figures; with no arguments it prints figures for a 9 x 11 board with five
// colours: an idle frame, build and fill, move searches, a worst-case shuffle, full cascades, the heaviest powerup blasts and
// the frame time of a busy board with its effects.
if (args is ["play", .. var paths])
    return LevelPlayBench.Run(paths);
if (args is ["--window"])
    return WindowBench.Run();
var singleFigures = new Dictionary<string, Action>
{
    ["--effects"] = EffectsFrameBench.Run,
    ["--idle"] = IdleFrameBench.Run,
    ["--cascade"] = CascadeBench.Run,
    ["--shuffle"] = ShuffleBench.Run,
    ["--powerups"] = PowerupBench.Run,
};
if (args is [var flag] && singleFigures.TryGetValue(flag, out var runOne))
{
    runOne();
    return 0;
}
IdleFrameBench.Run();
FillBench.Run();
MoveSearchBench.Run();
ShuffleBench.Run();
CascadeBench.Run();
PowerupBench.Run();
EffectsFrameBench.Run();
return 0;
