using Match3.Bench;

// "play [path ...]" plays level files with the greedy bot; "--window" times the disco-and-disco flood in a window; "--effects",
// "--idle" and "--cascade" print only the busy board's, the resting board's or the cascades' figures; with no
// arguments it prints figures for a 9 x 11 board with five colours: an idle frame, build and fill, move searches, a
// worst-case shuffle, full cascades, the heaviest powerup blasts and the frame time of a busy board with its effects.
if (args is ["play", .. var paths])
    return LevelPlayBench.Run(paths);
if (args is ["--window"])
    return WindowBench.Run();
if (args is ["--effects"])
{
    EffectsFrameBench.Run();
    return 0;
}
if (args is ["--idle"])
{
    IdleFrameBench.Run();
    return 0;
}
if (args is ["--cascade"])
{
    CascadeBench.Run();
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
