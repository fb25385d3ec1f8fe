/*
 * Has the app, run as a separate process, tour the popup collection's button, store and card, then
 * checks its exit code, its log and five screenshots. The schedule goes into the data folder
 * before the launch, as the app is started on that same folder.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class PopupCollectionWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_popup_collections_button_store_and_card_timer_are_drawn()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_popup_collections_button_store_and_card_timer_are_drawn))[..^4];
        string[] shots = [.. new[] { "menu", "store", "bought", "scrolled", "card" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        PopupCollectionSchedule.Write(data, pieces: PopupCollectionSchedule.MorePieces);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "4000", "--popup-collection-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log, ["[PopupCollectionTour] store: Resort, ", "[PopupCollectionTour] bought, button shows 1/6", "[PopupCollectionTour] scrolled to 0.00", "[PopupCollectionTour] card Resort, timer shown True; done"]);
        // A frame with nothing drawn holds very few colours, so more than 50 shows that a scene
        // was rendered.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
