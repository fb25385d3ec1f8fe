/*
 * Fills the fashion save through its own upgrade and outfit calls, writes it once, then times
 * repeated saves and repeated loads of the same store. The loads come second and read the file
 * that the save rounds left.
 */
using System.Diagnostics;
using Engine.Hosting;
using Fashion;

// Times loading and saving "Fashion.json" holding a wardrobe of 500 owned pieces.
const int Pieces = 500;
const int Rounds = 200;
const int WarmUpRounds = 50;

using var host = new HeadlessHost();
FashionSaveData.LoadAndMigrate([]);
var save = FashionSaveData.Instance!;
var slots = FashionPieceSlotExtensions.Enumerate();
// The modulo spreads the pieces over the slots in turn, and the index keeps each name distinct,
// from BenchPiece000 to BenchPiece499.
for (var i = 0; i < Pieces; i++)
    save.UpgradeFashionPieceLevel(new FashionPieceIdentifier(slots[i % slots.Count], $"BenchPiece{i:D3}"));
// Indexes slots without a modulo, so it needs at least eight slots; these identifiers equal those
// of the first eight pieces added above.
for (var i = 0; i < 8; i++)
    save.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(new FashionPieceIdentifier(slots[i], $"BenchPiece{i:D3}"), 1));
var store = FashionSaveData.Store!;
store.Save();

var saveTime = Measure(() =>
{
    // Marked again each round so that SaveIfDirty has a change to write.
    store.MarkDirty();
    save.SaveIfDirty();
});
var loadTime = Measure(store.Load);
var bytes = new FileInfo(store.FilePath).Length;
Console.WriteLine($"Fashion.json with {store.Value.GetNumberOwnedPieces()} owned pieces: {bytes / 1024.0:F1} KiB");
Console.WriteLine($"save: median {saveTime.Median:F3} ms, p90 {saveTime.P90:F3} ms per write (atomic, with backup), {Rounds} rounds after {WarmUpRounds} unrecorded");
Console.WriteLine($"load: median {loadTime.Median:F3} ms, p90 {loadTime.P90:F3} ms per read and parse, {Rounds} rounds after {WarmUpRounds} unrecorded");

static (double Median, double P90) Measure(Action action)
{
    for (var i = 0; i < WarmUpRounds; i++)
        action();
    var times = new double[Rounds];
    for (var i = 0; i < Rounds; i++)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
    Array.Sort(times);
    // With 200 sorted times these are the entries at index 100 and 180.
    return (times[Rounds / 2], times[Rounds * 9 / 10]);
}
