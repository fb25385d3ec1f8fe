using Game.Bench;

// Prints the save and load times of the progression file, then the frame time and allocations of the idle main menu for a
// fresh and a returning player ("--menu": only those);
// "--first-frame" (in a window, under xvfb-run on servers) times the first window frame of the App against an empty window.
if (args is [FirstFrameBench.Mode])
    return FirstFrameBench.Run();
if (args is [FirstFrameBench.ChildMode, var kind])
    return FirstFrameBench.RunChild(kind);
if (args is ["--menu"])
{
    MenuFrameBench.Run();
    return 0;
}
if (args is ["--level"])
{
    LevelScreenBench.Run();
    return 0;
}
ProgressionSaveBench.Run();
MenuFrameBench.Run();
LevelScreenBench.Run();
return 0;
