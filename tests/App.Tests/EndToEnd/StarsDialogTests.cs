/*
 * Opens the stars dialog twice from the menu's plus button, first with the stars the player
 * already has and then after 3 more, and compares the counts shown.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class StarsDialogTests
{
    [Fact]
    public async Task The_stars_plus_opens_the_stars_dialog_with_the_star_count_read_again_at_each_opening()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        var seen = new List<string>();

        foreach (var gained in new[] { 0, 3 })
        {
            game.Runtime.RunAsFrameWork(() => progression.AddStars(gained, "test"));
            game.Tap(LivesRefillTests.Plus(menu, "Stars"));
            var dialog = menu.HudButtons!.OutOfStars;
            game.StepUntil(() => dialog.IsReadyForInput, "the stars dialog opens");
            Assert.True(dialog.GetStarsText!.GameObject.ActiveSelf, "the stars plus opened the not-enough text");
            seen.Add(dialog.StarCount!.Text!.Text);
            game.Tap(dialog.CloseButton!);
            game.StepUntil(() => !dialog.IsDialogShowing, "the stars dialog closes");
        }

        // The total is read after the loop, so the first opening, which added 0, must have shown 3
        // less: with 5 stars at the end, 2 and then 5.
        Assert.Equal([$"{progression.GetNumStars() - 3}", $"{progression.GetNumStars()}"], seen);
    }
}
