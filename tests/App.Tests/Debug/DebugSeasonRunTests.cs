/*
 * Runs the season's debug tools one after another in a game whose schedule puts it inside a
 * season. The first part unlocks pieces and moves the pass, which marks the main menu for a
 * rebuild; closing the debug menu then triggers the rebuild and its animation. The later tools
 * open the season reminder and the token conversion dialog. After each step that closes the debug
 * menu it is opened again, and the new controller replaces the old one in the variable.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Tests.Debug;

/// <summary>The season's debug tools on the events tab of the running game: pieces of the season's first look, a won level for the
/// season pass whose animation the rebuilt main menu plays, the season reminder and the token conversion dialog.</summary>
public sealed class DebugSeasonRunTests() : DataFolderTest("cc-debug-season")
{
    [Fact]
    public async Task The_events_tab_unlocks_the_first_looks_pieces_moves_the_pass_for_its_animation_and_opens_the_conversion()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        SeasonScreensVisit.IntoTheSeason(game);
        var menu = DebugTools.OpenOverMainMenu(game);
        var look = SeasonCollection2Event.Current!.SeasonCollection!.GetCollection()!.GetCollections()[0];

        var unlocked = DebugTools.Press(game, menu, "UnlockSeasonCollectionItems");
        Assert.True(unlocked.Succeeded, unlocked.Message);
        Assert.All(look.GetItems(), static i => Assert.True(i.Reward!.IsCollected()));
        // The second look has to stay wholly uncollected, which shows that the tool stops at the
        // end of the first one.
        Assert.False(SeasonCollection2Event.Current.SeasonCollection.GetCollection()!.GetCollections()[1].GetItems().Any(static i => i.Reward!.IsCollected()), "only the first look");
        // A repeated press reports failure instead of an empty success, since each piece of the
        // look is already collected.
        Assert.False(DebugTools.Press(game, menu, "UnlockSeasonCollectionItems").Succeeded, "nothing is left to unlock in the first look");

        var pass = SeasonPassEvent.Current!;
        var text = DebugTools.Press(game, menu, "TestSeasonPassAnimation", ("SeasonPassProgress", "abc"));
        var none = DebugTools.Press(game, menu, "TestSeasonPassAnimation", ("SeasonPassProgress", "0"));
        // Text that is no number and a progress of zero are both refused, and the pass stays at
        // milestone 0.
        Assert.Equal((false, false, 0), (text.Succeeded, none.Succeeded, pass.GetCurrentMilestoneIndex()));
        var moved = DebugTools.Press(game, menu, "TestSeasonPassAnimation", ("SeasonPassProgress", "1"));
        Assert.True(moved.Succeeded, moved.Message);
        Assert.Equal(1, pass.GetCurrentMilestoneIndex());
        // The tool leaves this flag on the debug menu, and the rebuild follows when the menu is
        // closed. Until then the main menu behind it has not played the animation.
        Assert.True(menu.ReloadMainMenuScene);
        game.Tap(DebugTools.Named<Button>(menu.GameObject, "CloseDebugMenu"));
        // Being done is not enough: the ring on the main menu must also have arrived at 1 of 1,
        // the value of the first milestone.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && Events2.SeasonPassAnimation.SeasonPassAnimation.Instance?.IsDone() == true
            && SeasonPassCTA.Instance?.ProgressBar is { } ring && ring.GetCurrentValue() == 1 && ring.GetMaxValue() == 1, "the rebuilt main menu plays the pass's animation to its first milestone");

        menu = DebugTools.OpenOverMainMenu(game);
        var reminded = DebugTools.Press(game, menu, "ShowSeasonReminderDialog");
        Assert.Equal((true, "Season reminder opened (active)"), (reminded.Succeeded, reminded.Message));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<SeasonCollectionReminderDialog>() is { IsReadyForInput: true }, "the menu closes and the season reminder shows");
        // The reminder is left with the back input rather than a button, and it must be gone
        // before the debug menu is opened again.
        game.Input.Back();
        game.StepUntil(() => game.Find<SeasonCollectionReminderDialog>() is null, "the reminder closes");

        menu = DebugTools.OpenOverMainMenu(game);
        var converted = DebugTools.Press(game, menu, "TokenConversionDialog");
        Assert.True(converted.Succeeded, converted.Message);
        game.StepUntil(() => game.Find<SeasonCollection2TokenConversionDialog>() is { IsReadyForInput: true }, "the token conversion dialog opens");
    }
}
