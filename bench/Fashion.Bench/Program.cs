using System.Diagnostics;
using Engine.Hosting;
using Fashion;

// Times loading and saving "Fashion.json" holding a wardrobe of 500 owned pieces.
const int Pieces = 500;
const int Rounds = 200;

using var host = new HeadlessHost();
FashionSaveData.LoadAndMigrate([]);
var save = FashionSaveData.Instance!;
var slots = FashionPieceSlotExtensions.Enumerate();
for (var i = 0; i < Pieces; i++)
    save.UpgradeFashionPieceLevel(new FashionPieceIdentifier(slots[i % slots.Count], $"BenchPiece{i:D3}"));
for (var i = 0; i < 8; i++)
    save.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(new FashionPieceIdentifier(slots[i], $"BenchPiece{i:D3}"), 1));
var store = FashionSaveData.Store!;
store.Save();

var saveTime = Measure(() =>
{
    store.MarkDirty();
    save.SaveIfDirty();
});
var loadTime = Measure(store.Load);
var bytes = new FileInfo(store.FilePath).Length;
Console.WriteLine($"Fashion.json with {store.Value.GetNumberOwnedPieces()} owned pieces: {bytes / 1024.0:F1} KiB");
Console.WriteLine($"save: {saveTime.TotalMilliseconds:F3} ms per write (atomic, with backup), {Rounds} rounds");
Console.WriteLine($"load: {loadTime.TotalMilliseconds:F3} ms per read and parse, {Rounds} rounds");

static TimeSpan Measure(Action action)
{
    for (var i = 0; i < 10; i++)
        action();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < Rounds; i++)
        action();
    watch.Stop();
    return watch.Elapsed / Rounds;
}
