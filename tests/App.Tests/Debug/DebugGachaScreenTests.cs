/*
 * Drives the debug menu's gacha tools in a headless game and checks both the answer and its
 * effect. Each test starts its own game, opens the menu and presses buttons by name, passing field
 * texts as name and value pairs; the returned outcome carries Succeeded and Message. A refused
 * press leaves the menu open, while a press that opens a dialog also closes the menu, so it must
 * be opened again before the next press. Dialogs appear over later frames, hence the StepUntil
 * waits.
 */
using Events2;
using Events2.MakeupBox;
using Gacha;

namespace App.Tests.Debug;

public sealed class DebugGachaScreenTests
{
    [Fact]
    public async Task The_tools_tab_refuses_an_unknown_box_then_closes_the_menu_and_opens_a_makeup_box_screen_and_a_box_whats_inside()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);

        // Every shipped box has a what's-inside dialog; one taken away shows the refusal.
        GachaManager.Existing!.WhatsInsideDialogs.Dialogs.RemoveAll(static d => d.Key == "EyeshadowBox");
        // Two different refusals: this name matches no box at all, while EyeshadowBox exists and
        // has only lost its dialog entry above.
        var unknown = DebugTools.Press(game, menu, "ShowGachaScreen", ("GachaScreenBoxName", "NoSuchBox"));
        var noInside = DebugTools.Press(game, menu, "ShowGachaWhatsInside", ("GachaScreenBoxName", "EyeshadowBox"));
        Assert.Equal((false, "No gacha box \"NoSuchBox\": nothing opened"), (unknown.Succeeded, unknown.Message));
        Assert.Equal((false, "\"EyeshadowBox\" has no what's-inside dialog"), (noInside.Succeeded, noInside.Message));
        // The same menu instance proves that neither refusal closed or rebuilt the menu, so it can
        // still be used for the next press.
        Assert.Same(menu, MainMenuDebugSceneController.Instance);

        var screen = DebugTools.Press(game, menu, "ShowGachaScreen", ("GachaScreenBoxName", "LipsBox"));
        Assert.True(screen.Succeeded, screen.Message);
        // Both conditions must hold in the same frame, because the tap that follows needs a ready
        // dialog with its close button.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<MakeupGachaDialog>() is { IsReadyForInput: true },
            "the debug menu closes and the lips box screen shows");
        game.Tap(game.Find<MakeupGachaDialog>()!.CloseButton!);
        game.StepUntil(() => game.Find<MakeupGachaDialog>() is null && !PopupManager.Instance!.IsPopupOpen, "the screen closes");

        // The old reference belongs to the menu that closed with the first screen, so a new one is
        // taken.
        menu = DebugTools.OpenMenu(game);
        var inside = DebugTools.Press(game, menu, "ShowGachaWhatsInside", ("GachaScreenBoxName", GachaWhatsInside.CoutureBox));
        Assert.Equal((true, "CoutureBox what's inside opened"), (inside.Succeeded, inside.Message));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<SeasonChestGachaWhatsInsideDialog>() is { IsDialogShowing: true },
            "the debug menu closes and the box's what's inside shows");
    }

    /// <summary>The challenge box draws a lips or eyes piece from one pool per collection and bonus, so each bonus shows twice,
    /// once per collection, each line that pool's share; nine lines are more than the panel holds at full size, so both columns
    /// shrink alike.</summary>
    [Fact]
    public async Task The_challenge_boxs_whats_inside_lists_its_makeup_pieces_by_bonus()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var inside = DebugTools.Press(game, menu, "ShowGachaWhatsInside", ("GachaScreenBoxName", Gacha.RewardDialog.GachaRewardDialogs.ChallengeBoxName));
        Assert.True(inside.Succeeded, inside.Message);
        MakeupGachaWhatsInsideDialog? dialog = null;
        // The assignment inside the condition keeps the dialog found by the last poll, so the
        // checks below read the instance that was seen showing.
        game.StepUntil(() => (dialog = game.Find<MakeupGachaWhatsInsideDialog>()) is { IsDialogShowing: true }, "the challenge box's what's inside shows");
        Assert.Equal(("MAKEUP BOX", "1 MAKEUP PIECE", "Challenges"), (dialog!.TitleText!.Text, dialog.TotalRewardCountText!.Text, dialog.SourceText!.Text));
        // The total is the sum of the four bonus lines: 2 + 2 + 4 + 4 = 12.
        Assert.Equal("Total: 12\n4-crown: 2\n3-crown: 2\n2-crown: 4\n1-crown: 4", dialog.AmountText!.Text);
        // The leading line break leaves the first row empty, level with the Total row of the other
        // column. The eight shares add up to 100: 2 x (3 + 7 + 15 + 25).
        Assert.Equal("\n4-crown: 3%\n4-crown: 3%\n3-crown: 7%\n3-crown: 7%\n2-crown: 15%\n2-crown: 15%\n1-crown: 25%\n1-crown: 25%", dialog.ChancesText!.Text);
        // Nine lines, the empty one included, share a height of 230 at a line spacing of 1.15: 230
        // / 10.35 is about 22.22, compared to three decimals.
        Assert.Equal(230 / (9 * 1.15f), dialog.ChancesText.Settings.Size, 3);
        Assert.Equal(dialog.ChancesText.Settings.Size, dialog.AmountText.Settings.Size);
    }

    [Fact]
    public async Task Unlock_all_grants_a_boxs_catalogue_items_until_it_has_none_left_to_give_and_then_refuses()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var box = AllGachaBoxes.Existing!.GetGachaBox(GachaWhatsInside.CoutureBox)!;
        var items = box.GetAllItems().Select(static r => Collection.AllCollectionsManager.Existing!.GetCollectionItem(r)).OfType<Collection.CollectionItem>().ToList();
        // Something must still be left to give, or the first unlock would be refused just as the
        // second one is.
        Assert.Contains(items, box.HasRewardLeft);

        var unknown = DebugTools.Press(game, menu, "UnlockAllGacha", ("GachaBoxName", "NoSuchBox"));
        var unlocked = DebugTools.Press(game, menu, "UnlockAllGacha", ("GachaBoxName", GachaWhatsInside.CoutureBox));

        Assert.Equal((false, "No gacha box \"NoSuchBox\": nothing changed"), (unknown.Succeeded, unknown.Message));
        Assert.True(unlocked.Succeeded, unlocked.Message);
        // Items that report int.MaxValue available have no finite stock to run out of, so only the
        // others must have nothing left; the next check covers the whole list.
        Assert.DoesNotContain(items.Where(static i => i.GetCountAvailable(GachaRewardSource.SOURCE) < int.MaxValue), box.HasRewardLeft);
        Assert.All(items, static i => Assert.True(i.Reward!.IsCollected(), i.Reward.GetName() + " is collected"));
        var again = DebugTools.Press(game, menu, "UnlockAllGacha", ("GachaBoxName", GachaWhatsInside.CoutureBox));
        Assert.Equal((false, "CoutureBox has nothing left to give: nothing changed"), (again.Succeeded, again.Message));
    }
}
