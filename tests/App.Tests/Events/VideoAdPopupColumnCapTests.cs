using App.Tests.EndToEnd;
using App.Tests.Support;
using Common;
using Events2;

namespace App.Tests.Events;

public sealed class VideoAdPopupColumnCapTests() : DataFolderTest("cc-video-ad-cap")
{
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
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(VideoAdPopupTypes.Afternoon), SeasonalOfferSchedule.AfternoonGift());
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(2);
        var afternoon = game.Find<AllVideoAdPopupEventViewManagerHolder>()!.AfternoonManager!;
        game.StepUntil(() => afternoon.MainMenuButton is not null, "the afternoon gift's button shows");
        var columns = AllMainMenuCTAs.Instance!;
        var fillers = new List<CTAButton>();
        void Fill(int count) => game.Runtime.RunAsFrameWork(() =>
        {
            for (var added = 0; columns.LeftSideIcons.Count < count && added < 10; added++)
            {
                var filler = UiParts.Rect("Filler" + fillers.Count, columns.LeftSideEventIconParent!, 0, 0, 92, 92).GameObject
                    .AddComponent<CTAButton>(c => (c.PreferredIconSlot, c.DontRemoveInOverlap) = (100 + fillers.Count, true));
                fillers.Add(filler);
                columns.ShowCTA(filler, AllMainMenuCTAs.CTALocation.LEFT);
            }
        });
        void Empty(int count) => game.Runtime.RunAsFrameWork(() =>
        {
            foreach (var filler in fillers.Where(f => columns.LeftSideIcons.Contains(f)).Take(count).ToList())
                columns.RemoveCTA(filler);
        });

        Fill(columns.CTACap + 1);
        game.Step(1);
        Assert.Equal((true, false, false), Hidden(game));
        Assert.NotNull(afternoon.MainMenuButton);

        Fill(columns.CTACap + 2);
        game.Step(1);
        Assert.Equal((true, true, false), Hidden(game));
        game.Step(1);
        Assert.Null(afternoon.MainMenuButton);
        Assert.Equal(columns.CTACap + 1, columns.LeftSideIcons.Count);

        Empty(2);
        game.Step(1);
        Assert.Equal((true, false, false), Hidden(game));
        game.Step(2);
        Assert.NotNull(afternoon.MainMenuButton);
        Assert.Contains(afternoon.MainMenuButton, columns.LeftSideIcons);
        Assert.Equal((true, false, false), Hidden(game));

        Empty(2);
        game.Step(1);
        Assert.Equal((false, false, false), Hidden(game));
    }
}
