/*
 * Checks how the video-ad gifts give way when the menu's left column holds too many buttons, and
 * how they return when places free up. One test fills the column with the game's own buttons and
 * frees a place by watching an ad; the other adds and removes filler buttons to step through each
 * threshold. Both read a manager's HideCTABecauseCap flag beside its actual button, because the
 * flag can change a frame before the button does.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Events2;

namespace App.Tests.Events;

/// <summary>The three video-ad gifts on a menu whose left column is already busy: the limited-time store, the daily gift and the
/// welcome bundle beside them make six buttons for a column of five.</summary>
public sealed class VideoAdPopupColumnCapTests() : DataFolderTest("cc-video-ad-cap")
{
    /// <summary>
    /// Single throws unless exactly one manager handles the type, so a missing or doubled manager
    /// fails here.
    /// </summary>
    private static VideoAdPopupEventViewManager View(HeadlessGame game, string type) =>
        game.Find<AllEventViewManagers>()!.GetViewManagers().OfType<VideoAdPopupEventViewManager>().Single(v => v.EventType == type);

    [Fact]
    public async Task A_full_left_column_sends_the_morning_gift_away_and_it_comes_back_once_a_watched_ad_frees_a_place()
    {
        // Each gift needs two entries, its schedule window and its shipped definition, so the
        // three types give six.
        RemoteEventConfig.Write(data, [.. VideoAdPopupTypes.All.SelectMany(static t => new[] { SeasonalOfferSchedule.Window(t), SeasonalOfferSchedule.Shipped(t) })]);
        LimitedTimeStoreSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(25);
        game.Step(5);

        // The levels won are set on the running game, and the restart then builds the menu for a
        // player who already has them.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.CloseInitialOfferIfShown(game);
        var (morning, afternoon, night) = (View(game, VideoAdPopupTypes.Morning), View(game, VideoAdPopupTypes.Afternoon), View(game, VideoAdPopupTypes.Night));
        // Waits for the buttons expected to stay; the morning gift is left out because it should
        // lose its place.
        game.StepUntil(() => afternoon.MainMenuButton is not null && night.MainMenuButton is not null && InitialOfferManager.Instance!.Button is not null,
            "the afternoon and night gifts and the welcome bundle show");
        // Lets the column settle before it is counted.
        game.Step(10);
        var columns = AllMainMenuCTAs.Instance!;
        Assert.Equal(columns.CTACap, columns.LeftSideIcons.Count);
        Assert.True(morning.HideCTABecauseCap && morning.MainMenuButton is null, "the morning gift kept its place in a full column");
        Assert.False(afternoon.HideCTABecauseCap || night.HideCTABecauseCap);
        // Compares the column with itself sorted by preferred slot, so the buttons must stand in
        // ascending slot order.
        Assert.Equal(columns.LeftSideIcons.Select(static b => b.PreferredIconSlot).Order(), columns.LeftSideIcons.Select(static b => b.PreferredIconSlot));

        game.Tap(MenuVisit.ShowCta(game, afternoon.MainMenuButton!));
        game.StepUntil(() => game.Find<VideoAdPopupDialog>() is { IsReadyForInput: true }, "the afternoon gift's offer opens");
        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.Tap(game.Find<VideoAdPopupDialog>()!.AdButton!);
        // The close button is tapped only once no time remains, so the ad counts as watched and
        // the gift is paid.
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the gift is presented");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        game.StepUntil(() => afternoon.MainMenuButton is null && morning.MainMenuButton is not null, "the morning gift comes back to the place the afternoon's left");
        Assert.False(morning.HideCTABecauseCap);
        // One button left and one came, so the column is exactly full again.
        Assert.Equal(columns.CTACap, columns.LeftSideIcons.Count);
        Assert.Contains(morning.MainMenuButton!, columns.LeftSideIcons);
    }

    /// <summary>
    /// Reads the three flags in one tuple, so that a failed comparison shows the state of all the
    /// gifts together.
    /// </summary>
    private static (bool Morning, bool Afternoon, bool Night) Hidden(HeadlessGame game)
    {
        var holder = game.Find<AllVideoAdPopupEventViewManagerHolder>()!;
        return (holder.MorningManager!.HideCTABecauseCap, holder.AfternoonManager!.HideCTABecauseCap, holder.NightManager!.HideCTABecauseCap);
    }

    /// <summary>With the afternoon gift's button in a left column one over its cap of five the morning popup makes room first;
    /// one more and the afternoon's button leaves the next frame; as the column shrinks under the cap the afternoon's comes back
    /// first, then the morning's. The night popup is never moved.</summary>
    [Fact]
    public async Task A_full_left_column_moves_the_morning_then_the_afternoon_button_out_and_back_in_the_opposite_order()
    {
        // Only the afternoon gift is scheduled. The morning flag can still be set, but hiding that
        // gift frees no place here, which is why the column stays over its cap and the next
        // threshold can be reached.
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(VideoAdPopupTypes.Afternoon), SeasonalOfferSchedule.AfternoonGift());
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        var afternoon = game.Find<AllVideoAdPopupEventViewManagerHolder>()!.AfternoonManager!;
        game.StepUntil(() => afternoon.MainMenuButton is not null, "the afternoon gift's button shows");
        var columns = AllMainMenuCTAs.Instance!;
        var fillers = new List<CTAButton>();
        // The count is the total the column should reach, not the number to add, and other buttons
        // already there are included. The limit of ten additions ends the loop if the column stops
        // growing.
        void Fill(int count) => game.Runtime.RunAsFrameWork(() =>
        {
            for (var added = 0; columns.LeftSideIcons.Count < count && added < 10; added++)
            {
                // The number of fillers so far gives each one its own name and slot: Filler0 with
                // slot 100, Filler1 with 101, and so on.
                var filler = UiParts.Rect("Filler" + fillers.Count, columns.LeftSideEventIconParent!, 0, 0, 92, 92).GameObject
                    .AddComponent<CTAButton>(c => (c.PreferredIconSlot, c.DontRemoveInOverlap) = (100 + fillers.Count, true));
                fillers.Add(filler);
                columns.ShowCTA(filler, AllMainMenuCTAs.CTALocation.LEFT);
            }
        });
        // Here the count is how many fillers to remove. Those already removed stay in the list but
        // fail the Contains test, so a later call takes others. ToList fixes the choice before
        // RemoveCTA changes the column being queried.
        void Empty(int count) => game.Runtime.RunAsFrameWork(() =>
        {
            foreach (var filler in fillers.Where(f => columns.LeftSideIcons.Contains(f)).Take(count).ToList())
                columns.RemoveCTA(filler);
        });

        // With a cap of five the column now holds six, which sets the morning flag only.
        Fill(columns.CTACap + 1);
        game.Step(1);
        Assert.Equal((true, false, false), Hidden(game));
        Assert.NotNull(afternoon.MainMenuButton);

        // At seven the afternoon flag is set too. The button itself goes one frame later, leaving
        // six, hence the second step before the count.
        Fill(columns.CTACap + 2);
        game.Step(1);
        Assert.Equal((true, true, false), Hidden(game));
        game.Step(1);
        Assert.Null(afternoon.MainMenuButton);
        Assert.Equal(columns.CTACap + 1, columns.LeftSideIcons.Count);

        // Two fillers fewer leave four, under the cap, so the afternoon button returns as the
        // fifth. The column is then full again and the morning gift stays hidden.
        Empty(2);
        game.Step(1);
        Assert.Equal((true, false, false), Hidden(game));
        game.Step(2);
        Assert.NotNull(afternoon.MainMenuButton);
        Assert.Contains(afternoon.MainMenuButton, columns.LeftSideIcons);
        Assert.Equal((true, false, false), Hidden(game));

        // Down to three, there is room for the morning gift as well.
        Empty(2);
        game.Step(1);
        Assert.Equal((false, false, false), Hidden(game));
    }
}
