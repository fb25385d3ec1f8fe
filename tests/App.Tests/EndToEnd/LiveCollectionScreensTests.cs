/*
 * Follows one theme of the collection event from the configuration to the screen: into the start
 * popup, its active step and the home-page bar. The key index picks both the goal key written to
 * the schedule and the entry of the theme list that gives the expected colours and icons. When a
 * leaderboard is scheduled too, the test opens its prizes from the popup, checks their skin and
 * returns. The popup has to be closed before the bar is awaited.
 */
using App.Tests.Support;
using Events2;
using Events2.LeaderboardEvent;

namespace App.Tests.EndToEnd;

/// <summary>The collection event's screens in the running game: the goal key of the configuration themes the start popup, its steps
/// and the home-page bar; a leaderboard racing on the event's points puts its prizes, in the leaderboard's skin, behind a button of
/// the popup.</summary>
public sealed class LiveCollectionScreensTests() : DataFolderTest("cc-live-collection-screens")
{
    /// <summary>
    /// Each case pairs a theme index with whether a leaderboard runs; the middle one covers the
    /// popup without its leaderboard button.
    /// </summary>
    public static TheoryData<int, bool> Goals => new() { { 0, true }, { 1, false }, { 2, true } };

    [Theory]
    [MemberData(nameof(Goals))]
    public async Task The_goal_key_themes_the_popup_its_steps_and_the_bar_and_a_following_leaderboard_shows_its_prizes_from_the_popup(int keyIndex, bool withLeaderboard)
    {
        LiveCollectionThemeSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6), keyIndex, withLeaderboard);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var theme = CollectionEventThemes.All[keyIndex];
        game.StepUntil(() => game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true }, "the collection event's start popup opens");
        var popup = game.Find<CollectionEventPopupDialog>()!;
        Assert.Equal(theme.GoalKey, popup.UISkinner!.AppliedKey);
        Assert.Equal(SpriteName(game, theme.GoalIcon), popup.GoalIcon!.Sprite!.Name);
        Assert.Equal(theme.Text, popup.GoalText!.Color);
        // Single also demands that exactly one step is marked active.
        var active = popup.Panels.Single(p => p.ActiveStepBackground!.ActiveSelf);
        Assert.Equal(theme.ActiveStep, active.ActiveStepBackground!.GetComponent<Engine.UI.Image>()!.Color);
        Assert.Equal(theme.Fill, active.ProgressSlider!.FillRect!.GetComponent<Engine.UI.Image>()!.Color);

        Assert.Equal(withLeaderboard, popup.LeaderboardButton!.GameObject.ActiveSelf);
        if (withLeaderboard)
        {
            game.Tap(popup.LeaderboardButton);
            game.StepUntil(() => game.Find<LeaderboardRewardsDialog>() is { IsReadyForInput: true }, "the leaderboard's prizes open over the popup");
            // The popup stays alive while the prizes are open but its canvas is switched off, so
            // it is not drawn beneath them.
            Assert.False(popup.DialogCanvas!.Enabled, "the popup stays up under the prizes");
            var prizes = game.Find<LeaderboardRewardsDialog>()!;
            Assert.Equal(2, prizes.Rows.Count);
            var skin = Common.Skinning.ThemeSkin.Named(LiveCollectionThemeSchedule.LeaderboardTheme);
            // The expected tint is resolved from the leaderboard's theme by way of its material
            // key, not written here as a fixed colour.
            var frosted = Common.Skinning.MaterialsManager.Existing!.GetMaterial(skin.GetMaterialKey(Common.Skinning.ThemeSkin.FrameMaterialSlot)!)!.Tint;
            Assert.Equal(frosted, prizes.Frame!.GetComponent<Engine.UI.Image>()!.MaterialTint);
            // Rules out a hollow match: if the material had a plain white tint, the equality above
            // would not show that the skin was applied.
            Assert.NotEqual(Engine.Rendering.Color.White, frosted);
            // Row order counts: the star belongs to the first row and the crown to the second, as
            // do the two backgrounds below.
            Assert.Equal([SpriteName(game, "art/icons/star"), SpriteName(game, "art/icons/crown")], prizes.Rows.Select(static r => r.TrophyImage!.Sprite!.Name));
            Assert.Equal([SpriteName(game, "art/ui/dialog_frame"), SpriteName(game, "art/ui/panel")], prizes.Rows.Select(static r => r.RewardsBackgroundImage!.Sprite!.Name));
            game.Tap(prizes.CloseDialogButton!);
            // Waiting for the popup to take input again matters, because the next tap goes to its
            // close button.
            game.StepUntil(() => game.Find<LeaderboardRewardsDialog>() is null && popup.IsReadyForInput, "the popup comes back when the prizes close");
        }
        game.Tap(popup.CloseButton!);
        game.StepUntil(() => CollectionEventMainMenuProgessBar.Instance is { } bar && bar.IsShowing(), "the collection bar shows on the home page");
        var shown = CollectionEventMainMenuProgessBar.Instance!;
        Assert.Equal((theme.GoalKey, SpriteName(game, theme.GoalIcon), theme.Fill),
            (shown.UISkinner!.AppliedKey, shown.GoalIcon!.Sprite!.Name, shown.Slider!.FillRect!.GetComponent<Engine.UI.Image>()!.Color));
    }

    private static string SpriteName(HeadlessGame game, string address) => Engine.Assets.GameAssets.For(game.Runtime).LoadSprite(address, out _)!.Name;
}
