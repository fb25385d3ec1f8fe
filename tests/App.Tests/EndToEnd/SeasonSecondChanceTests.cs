/*
 * Checks when the second-chance dialog appears and what it leads to. The schedule's start date and
 * off switch decide whether it is due, and the season's saved SecondChanceDialogSeen flag records
 * that it was shown. One test follows the dialog into the collection and its instructions, then
 * restarts the game to see that it stays away. The theory covers the cases where it must not open,
 * checking both the screen and the flag.
 */
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The season's second-chance dialog in the running game: once its start has come it opens by itself on the home page
/// once a season, ahead of the queued popups, its button leads into the season collection; it waits for a later start and never shows when the season
/// names no start or switches it off. The season collection's instructions open from its "?" button, one dialog reopened.</summary>
public sealed class SeasonSecondChanceTests() : DataFolderTest("cc-season-second-chance")
{
    [Fact]
    public async Task The_second_chance_opens_once_a_season_and_leads_into_the_collection_whose_instructions_reopen()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow, secondChanceStart: DateTime.UtcNow.AddDays(-1));
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(2);

        // The pass's starting dialog is not answered first, as IntoTheSeason would do, because the
        // second chance has to come ahead of the queued popups.
        var secondChance = SeasonScreensVisit.Opened<SeasonCollection2SecondChanceDialog>(game, "the second chance opens by itself once the season runs and its start has come");
        Assert.Equal((SeasonCollection2SecondChanceDialog.TemplateDescription, "Spring Collection", "0/6"),
            (secondChance.DescriptionText!.Text, secondChance.Banner!.TitleText!.Text, secondChance.Banner.CountText!.Text));
        Assert.True(SeasonCollection2Event.Current!.Data!.SecondChanceDialogSeen);

        game.Tap(secondChance.OpenMainDialogButton!);
        var dialog = SeasonScreensVisit.Opened<SeasonCollection2Dialog>(game, "the second chance's button opens the season collection");
        game.StepUntil(() => secondChance.IsDestroyed, "the second chance closes on the way");
        Assert.False(dialog.BackButton!.GameObject.ActiveSelf, "opened from the second chance, the collection has no back button");

        game.Tap(dialog.ShowInstructionsButton!);
        var instructions = SeasonScreensVisit.Opened<SeasonCollection2InstructionsDialog>(game, "the \"?\" button opens the instructions");
        Assert.Equal("Tokens left when the season ends turn into cash: 50% of them.", instructions.CashConversionText!.Text);
        game.Tap(instructions.CloseButton!);
        // Waiting for the dialog to stop showing, not for its destruction, matters here: the same
        // instance must survive to be opened again, which Assert.Same checks below.
        game.StepUntil(() => !instructions.IsDialogShowing, "the instructions close");
        game.Tap(dialog.ShowInstructionsButton!);
        Assert.Same(instructions, SeasonScreensVisit.Opened<SeasonCollection2InstructionsDialog>(game, "the instructions open again"));
        instructions.CloseDialog();
        dialog.CloseDialog();

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => SeasonCollection2EventViewManager.Instance is { CollectionCTAButton: not null }, "the season's buttons come back");
        // The season's window is still open after the restart and its buttons are back, so these
        // steps would let the dialog open again if the seen flag had not been kept.
        game.Step(60);
        Assert.Null(game.Find<SeasonCollection2SecondChanceDialog>());
    }

    /// <summary>
    /// Null days mean that the schedule names no start. The last row uses a start already a day
    /// past, so only the off switch can hold the dialog back.
    /// </summary>
    public static TheoryData<string, double?, bool> Closed => new()
    {
        { "a start two days away", 2, false },
        { "no start", null, false },
        { "the second chance switched off", -1, true },
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public async Task A_season_with_no_second_chance_due_shows_none(string because, double? startInDays, bool disabled)
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow, secondChanceStart: startInDays is { } days ? DateTime.UtcNow.AddDays(days) : null, secondChanceDisabled: disabled);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);

        // IntoTheSeason has already cleared the starting dialog, so no popup of the pass is in the
        // way while these steps run.
        game.Step(60);
        Assert.True(game.Find<SeasonCollection2SecondChanceDialog>() is null, because);
        // The flag must stay unset as well, since a season marked as seen without showing the
        // dialog would lose its one opening.
        Assert.False(SeasonCollection2Event.Current!.Data!.SecondChanceDialogSeen, because);
    }
}
