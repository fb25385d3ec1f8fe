using App.Tests.Support;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>The pass dialog fits a short pass: its milestone list is no taller than its rows, so no empty band shows between the
/// rows and the endless section, which sits right under the list; a pass with more rows than fit keeps the full list and scrolls.</summary>
public sealed class SeasonPassDialogFitTests() : DataFolderTest("cc-pass-fit")
{
    private const float FullList = 500;

    public static TheoryData<string, int> Passes => new() { { "three milestones", 3 }, { "the shipped winter pass", 5 } };

    [Theory]
    [MemberData(nameof(Passes))]
    public async Task The_pass_dialog_shows_its_rows_without_an_empty_band(string pass, int rows)
    {
        if (rows == 3)
            SeasonPassSchedule.Write(data, DateTime.UtcNow);
        else
            ShippedPassSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(5);
        SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);

        var dialog = SeasonPassVisit.OpenPassDialog(game);

        var list = dialog.MilestoneScrollRect!;
        var (viewport, content) = (list.Viewport!, list.Content!);
        Assert.Equal(rows, dialog.MilestoneUIs.Count);
        Assert.Equal(pass + ": " + Math.Min(FullList, content.SizeDelta.Y), pass + ": " + viewport.SizeDelta.Y);
        var endless = dialog.Frame!.Transform.Children.Single(static c => c.GameObject.Name == "Endless").GameObject.GetComponent<RectTransform>()!;
        // canvas rectangles grow upwards: the list's lowest edge is its Y, the endless section's highest its Y + height
        var gap = viewport.CanvasRect.Y - endless.CanvasRect.Bottom;
        Assert.True(gap is >= 0 and <= 10, $"{pass}: {gap:0} px between the list and the endless section");
        Assert.True(dialog.Frame.CanvasRect.Top >= 0 && dialog.Frame.CanvasRect.Bottom <= dialog.DialogCanvas!.GetComponent<RectTransform>()!.CanvasRect.Bottom,
            pass + ": the dialog's frame leaves the window");
    }
}
