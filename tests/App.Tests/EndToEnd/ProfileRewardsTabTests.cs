/*
 * Takes the reward road through one claim and watches the HUD badge, its rim and the profile's
 * tabs change with it. Crowns are added so that the first milestone is claimable and the second
 * half reached, which makes the state before and after the claim differ. The profile is then
 * opened a second time by the plain HUD button, and the two ways in are told apart by their
 * analytics rows.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class ProfileRewardsTabTests
{
    [Fact]
    public async Task The_HUD_badge_counts_claimable_milestones_opens_the_profile_on_its_rewards_tab_and_the_rim_shows_the_way_to_the_next()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var hud = game.Find<QVDProfileHUDView>()!;
        var road = RewardRoadManager.Existing!;
        Assert.Equal(QVDProfileHUDView.REWARD_ROAD_NO_CLAIM, hud.ClaimState);
        Assert.False(hud.ClaimBadge!.GameObject.ActiveSelf, "the badge shows before any crown");

        var halfway = road.GetMilestone(1).CrownScoreRequired / 2;
        // If the first milestone takes 100 crowns and the second 200 more, this gives 100 + 100 =
        // 200: one claim ready and half the way to the next.
        var crowns = road.TotalCrownsRequiredForMilestone(0) + halfway;
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddExperience(crowns));
        game.Step(2);
        Assert.Equal(QVDProfileHUDView.REWARD_ROAD_CLAIM, hud.ClaimState);
        Assert.Equal("1", hud.NotificationAmountText!.Text);
        // While a claim is waiting the rim is full and does not show progress to the next
        // milestone.
        Assert.Equal(1f, hud.RewardRoadCTAImage!.FillAmount);
        Assert.Equal(crowns.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), hud.CrownsNumText!.Text);

        game.Tap(hud.ClaimBadge);
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the badge opens the profile");
        Assert.True(profile.IsRewardsTabShown, "the badge did not open the rewards tab");
        Assert.False(profile.ProfileTabParent!.ActiveSelf);
        Assert.Equal(["RewardsTab"], TabLooks.Selected(profile.Tabs!));
        var card = profile.RewardRoadDisplayController!.Displays[0];
        Assert.Same(card.ReadyToClaimView, card.ShownView);

        game.Tap(card.ClaimButton!);
        game.StepUntil(() => game.Find<RewardsListDialog>() is { IsReadyForInput: true }, "the claimed rewards are shown");
        game.Tap(game.Find<RewardsListDialog>()!.CollectButton!);
        // The list closing is not the end of the presentation, so both are awaited before the card
        // and badge are read.
        game.StepUntil(() => game.Find<RewardsListDialog>() is null && !PresentAllRewards.Existing!.IsRunning(), "the rewards are collected");
        Assert.Same(card.ClaimedView, card.ShownView);
        Assert.Equal(QVDProfileHUDView.REWARD_ROAD_NO_CLAIM, hud.ClaimState);
        Assert.False(hud.ClaimBadge.GameObject.ActiveSelf, "the badge stays after the only claim");
        // With nothing left to claim the rim shows progress within the second milestone. Dividing
        // the same halfway value keeps the expectation right for an odd requirement: 37 of 75 is
        // 0.493, not 0.5.
        Assert.Equal((float)halfway / road.GetMilestone(1).CrownScoreRequired, hud.RewardRoadCTAImage.FillAmount, 3);

        game.Tap(profile.ProfileTabButton!);
        Assert.True(profile.ProfileTabParent.ActiveSelf, "the profile tab does not come back");
        Assert.False(profile.IsRewardsTabShown);
        Assert.Equal(["ProfileTab"], TabLooks.Selected(profile.Tabs!));
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsDialogShowing, "the profile closes");
        game.Tap(hud.Button!);
        game.StepUntil(() => profile.IsReadyForInput, "the HUD button opens the profile");
        Assert.False(profile.IsRewardsTabShown, "the profile opened on the rewards tab");
        // Both presses name the same action and screen and differ in the last value, which is
        // empty for the plain button.
        IngestedEventRows.Await(game, static r => r.IsAction("menuButton", "mainGame", "playerProfileScreen", "rewardRoadClaim"), "the badge's press reaches the events table");
        IngestedEventRows.Await(game, static r => r.IsAction("menuButton", "mainGame", "playerProfileScreen", ""), "the HUD button's press reaches the events table");
    }
}
