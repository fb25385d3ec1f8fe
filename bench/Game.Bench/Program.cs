using Game.Bench;

// Prints the save and load times of the progression file, then the frame time and allocations of the idle main menu.
ProgressionSaveBench.Run();
MenuFrameBench.Run();
