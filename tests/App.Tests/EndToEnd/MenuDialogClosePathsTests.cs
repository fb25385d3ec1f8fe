using System.Numerics;
using App.Tests.Support;
using Common;
using Engine;
using Game.App;

namespace App.Tests.EndToEnd;

/// <summary>However a menu dialog is closed, the menu takes taps again: Play opens the level start and the gift button its dialog.</summary>
public sealed class MenuDialogClosePathsTests
{
    public enum MenuDialog { LevelStart, Settings, Profile, Gift }

    public enum ClosePath { CloseButton, BackKey, TapOutside }

    private const int ProfilePage = 4;

    [Theory]
    [InlineData(MenuDialog.LevelStart, ClosePath.CloseButton)]
    [InlineData(MenuDialog.LevelStart, ClosePath.BackKey)]
    [InlineData(MenuDialog.Settings, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Settings, ClosePath.BackKey)]
    [InlineData(MenuDialog.Profile, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Profile, ClosePath.BackKey)]
    [InlineData(MenuDialog.Gift, ClosePath.CloseButton)]
    [InlineData(MenuDialog.Gift, ClosePath.BackKey)]
    [InlineData(MenuDialog.Gift, ClosePath.TapOutside)]
    public async Task After_a_menu_dialog_closes_Play_opens_the_level_start_and_the_gift_button_its_dialog(MenuDialog which, ClosePath path)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(5);

        var dialog = Open(game, menu, which);
        Close(game, dialog, path);
        MainMenuInputController.Instance!.GoToHomePageImmediate();
        game.Step(5);

        var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        Close(game, start, ClosePath.CloseButton);
        game.Tap(MainMenuPages.GiftButton(menu.Pages!));
        game.StepUntil(() => menu.GiftDialog is { IsReadyForInput: true }, "the gift dialog opens from its button");
    }

    private static BasePopupDialogController Open(HeadlessGame game, MainMenuScene menu, MenuDialog which)
    {
        BasePopupDialogController dialog;
        switch (which)
        {
            case MenuDialog.LevelStart:
                return WinStreakAndBoostsTests.OpenLevelStart(game, menu);
            case MenuDialog.Gift:
                game.Tap(MainMenuPages.GiftButton(menu.Pages!));
                dialog = menu.GiftDialog!;
                break;
            default:
                MainMenuInputController.Instance!.GoToPageImmediate(ProfilePage);
                game.Step(5);
                var name = which == MenuDialog.Settings ? MenuDialogs.SettingsButtonName : MenuDialogs.ProfileButtonName;
                game.Tap(menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(b => b.GameObject.Name == name));
                dialog = which == MenuDialog.Settings ? MenuDialogs.Instance!.Settings : MenuDialogs.Instance!.Profile;
                break;
        }
        game.StepUntil(() => dialog.IsReadyForInput, $"the {which} dialog opens");
        return dialog;
    }

    private static void Close(HeadlessGame game, BasePopupDialogController dialog, ClosePath path)
    {
        switch (path)
        {
            case ClosePath.CloseButton:
                game.Tap(dialog.CloseButton!);
                break;
            case ClosePath.BackKey:
                game.Input.Back();
                game.PlayInput();
                break;
            case ClosePath.TapOutside:
                game.Input.Tap(new Vector2(20, 20));
                game.PlayInput();
                break;
        }
        game.StepUntil(() => !dialog.IsDialogShowing && !dialog.IsHidingAnimationInProgress, $"{dialog.GameObject.Name} closes by {path}");
    }
}
