using Match3.Bench;

// Prints figures for a 9 x 11 board with five colours: build and fill, move searches, a worst-case shuffle, full cascades
// the heaviest powerup blasts and the frame time of a busy board with its effects.
FillBench.Run();
MoveSearchBench.Run();
ShuffleBench.Run();
CascadeBench.Run();
PowerupBench.Run();
EffectsFrameBench.Run();
