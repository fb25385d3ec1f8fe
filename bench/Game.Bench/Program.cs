using Game.Bench;

// Prints the save and load times of the progression file, then the frame time and allocations of the idle main menu;
// "--first-frame" (in a window, under xvfb-run on servers) times the first window frame of the App against an empty window.
if (args is [FirstFrameBench.Mode])
    return FirstFrameBench.Run();
if (args is [FirstFrameBench.ChildMode, var kind])
    return FirstFrameBench.RunChild(kind);
ProgressionSaveBench.Run();
MenuFrameBench.Run();
return 0;
