using Game.Bench;

args = PlayedPlayer.TakeOptions(args);

// Prints the save and load times of the progression file, then the frame time and allocations of the idle main menu for a
// fresh and the played player, and of each menu page and the dressing room for the played one ("--menu": only those). Every bench starts from the played player: "--data DIR" copies
// a played player's data folder, else the App's bot wins "--bot-levels N" (2) levels from a first run; "--level-number N" then
// has that player play level N next (the bot answers the level-start dialog, as from the first boost level on), and
// "--life-missing" has that player start with a life lost and regenerating;
// "--dressing-room" (in a window) times the dressing room beside the menu;
// "--memory [N]" (in a window) prints the memory of the menu and across 20 (or N) levels beside an empty window's;
// "--startup" (in a window) times the App's start to its menu for a new and the played player, beside an empty window's first frame;
// "--level-start" (in a window) times the played player's first level of a process from Play to a board that takes moves;
// "--save" times only a progression save's frame part and its whole write;
// "--first-frame" (in a window, under xvfb-run on servers) times the first window frame of the App against an empty window.
if (args is [DressingRoomBench.Mode])
    return DressingRoomBench.Run();
if (args is [StartupBench.Mode])
    return StartupBench.Run();
if (args is [StartupBench.ChildMode, var folder])
    return StartupBench.RunChild(folder);
if (args is [LevelStartWindowBench.Mode])
    return LevelStartWindowBench.Run();
if (args is [LevelStartWindowBench.ChildMode, var levelFolder])
    return LevelStartWindowBench.RunChild(levelFolder);
if (args is [MemoryBench.Mode, .. var memoryLevels])
    return MemoryBench.Run(memoryLevels is [var count] ? int.Parse(count, System.Globalization.CultureInfo.InvariantCulture) : MemoryBench.DefaultLevels);
if (args is [MemoryBench.ChildMode, "empty"])
    return MemoryBench.RunChild("empty", folder: null, levels: 0);
if (args is [MemoryBench.ChildMode, var memoryKind, var memoryFolder, var childLevels, var memoryServer])
    return MemoryBench.RunChild(memoryKind, memoryFolder, int.Parse(childLevels, System.Globalization.CultureInfo.InvariantCulture), memoryServer);
if (args is [FirstFrameBench.Mode])
    return FirstFrameBench.Run();
if (args is [FirstFrameBench.ChildMode, var kind])
    return FirstFrameBench.RunChild(kind);
if (args is ["--menu"])
{
    MenuFrameBench.Run();
    return 0;
}
if (args is ["--save"])
{
    ProgressionSaveBench.Run();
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
