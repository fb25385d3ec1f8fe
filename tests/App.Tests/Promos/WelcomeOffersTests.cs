using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Promos;

/// <summary>The two one-time offers a new player meets, as shipped: each pops up at its level under its own name, says what its
/// goods are worth in the shop, and its dialog is as tall as what it shows, with every text large enough to read.</summary>
public sealed class WelcomeOffersTests() : DataFolderTest("cc-welcome-offers")
{
    private const float ReadableText = 18;
    private const float LargestEmptyBand = 100;

    public static TheoryData<bool, int, string, string, string?> Offers => new()
    {
        { true, 3, "Newcomer Offer", "Worth $9.28", null },
        { false, 12, "Welcome bundle", "Worth $10.27", "343% value" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public async Task An_offer_pops_up_at_its_level_worth_its_goods_in_a_dialog_that_fits_them(bool newcomerEvent, int levels, string title, string worth, string? percent)
    {
        if (newcomerEvent)
            RemoteEventConfig.Write(data, ("ClassicEvent_WelcomeOffer", """{ "_eventID": "welcome_offer", "_isDormant": false }"""));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(levels);
        ProgressionHandler.Existing!.SaveImmediately();

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        BasePopupDialogController? dialog = null;
        game.StepUntil(() => (dialog = newcomerEvent ? game.Find<IAPSaleEventDialog>() : game.Find<InitialOfferPromoDialogController>()) is { IsReadyForInput: true },
            title + " pops up");
        game.Step(30);

        Assert.Equal(title, dialog!.TitleText!.Text);
        var texts = dialog.GameObject.GetComponentsInChildren<TextElement>().Where(static t => t.GameObject.ActiveInHierarchy && t.Text.Length > 0).ToList();
        Assert.Contains(texts, t => t.Text == worth);
        if (percent is not null)
            Assert.Contains(texts, t => t.Text == percent);
        var small = texts.Select(static t => (t.Text, Size: t.Settings.Size * t.GetComponent<RectTransform>()!.CanvasScale.Y)).Where(static t => t.Size < ReadableText).ToList();
        Assert.True(small.Count == 0, "too small to read: " + string.Join(", ", small.Select(static t => $"{t.Text} at {t.Size:0.0}")));
        var band = EmptyBand(dialog.Frame!);
        Assert.True(band <= LargestEmptyBand, $"the frame has an empty band {band:0} units tall");
    }

    /// <summary>The tallest stretch of the frame, top to bottom, that none of its shown parts covers; a part outside the frame counts
    /// as a band of its overhang's size.</summary>
    private static float EmptyBand(RectTransform frame)
    {
        var box = frame.CanvasRect;
        var parts = frame.Transform.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<RectTransform>())
            .OfType<RectTransform>().Select(static r => r.CanvasRect).OrderByDescending(static r => r.Y + r.Height).ToList();
        var largest = 0f;
        var reached = box.Y + box.Height;
        foreach (var part in parts)
        {
            largest = Math.Max(largest, Math.Max(reached - (part.Y + part.Height), Math.Max(0, part.Y + part.Height - (box.Y + box.Height))));
            reached = Math.Min(reached, part.Y);
            largest = Math.Max(largest, Math.Max(0, box.Y - part.Y));
        }
        return Math.Max(largest, reached - box.Y);
    }
}
