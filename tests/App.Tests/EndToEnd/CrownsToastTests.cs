/*
 * Follows the crowns toast through three gains on the menu: one that passes a milestone, one that
 * stays short of the next, and one that is joined by another crown while the toast is leaving.
 * WatchToast plays the first two from the slide in to the hidden state, counts the claim prompts
 * and hands the area the toast covered to AssertCoversNothingToRead. The gains build on the same
 * store, so their order matters: each starts from the total the one before left.
 */
using App.Tests.Support;
using Experience;

namespace App.Tests.EndToEnd;

public sealed class CrownsToastTests() : DataFolderTest("cc-crowns-toast")
{
    [Fact]
    public async Task Crowns_won_on_the_menu_slide_the_toast_in_count_up_as_the_icons_land_and_a_passed_milestone_offers_its_claim_once()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var toast = game.Find<ExperienceToast>()!;
        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        var road = RewardRoadManager.Existing!;
        Assert.False(toast.IsShowing, "the toast shows before any crown was won");

        // One crown more than the current milestone still needs. With a milestone at 50 crowns in
        // total and 20 in the store, this is 50 - 20 + 1 = 31, which brings the total to 51.
        var passing = road.TotalCrownsRequiredForMilestone(road.GetCurrentExperienceProgress(store.GetExperience()).MilestoneIndex) - store.GetExperience() + 1;
        Assert.Equal(1, WatchToast(game, toast, store, passing));
        var progress = road.GetCurrentExperienceProgress(store.GetExperience());
        // Guards the next step: with only one crown left to the milestone, a gain of 1 would reach
        // it and the expected count of zero claims would be wrong.
        Assert.True(progress.CrownScoreRequired - progress.ProgressFromLast > 1, "the road leaves no room for a gain short of a milestone");
        Assert.Equal(0, WatchToast(game, toast, store, 1));

        game.Runtime.RunAsFrameWork(() => store.AddExperience(1));
        game.StepUntil(() => toast.StateMachine!.CurrentState is HideToastState, "the toast starts to hide");
        // Remembered so that the late crown can be shown to join the running exit: the state goes
        // back to counting, while the last trigger stays HIDE and the animation start is
        // unchanged, so the toast does not slide in anew.
        var start = toast.AnimationStartProgress;
        game.Runtime.RunAsFrameWork(() => store.AddExperience(1));
        game.Step(2);
        Assert.IsType<IncrementProgressBarToastState>(toast.StateMachine!.CurrentState);
        Assert.Equal((ExperienceToast.AnimatorState.HIDE, start), (toast.LastTrigger, toast.AnimationStartProgress));
        game.StepUntil(() => !toast.IsShowing && toast.ExperienceText!.Text == store.GetExperience().ToString(), "crowns won on the way out are counted before it hides");
    }

    /// <summary>The shown toast leaves the home page's title and its Play button clear, and no part of it rises above the tab bar,
    /// where the pages put their buttons.</summary>
    private static void AssertCoversNothingToRead(HeadlessGame game, System.Drawing.RectangleF toast)
    {
        var play = game.Find<LoadGameSceneButton>()!.GetComponent<Engine.UI.RectTransform>()!;
        var title = play.Transform.Parent!.Find("Title")!.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        foreach (var (name, rect) in new[] { ("title", title.CanvasRect), ("Play button", play.CanvasRect) })
            Assert.False(toast.IntersectsWith(rect), $"the toast at {toast} covers the menu's {name} at {rect}");
        // Canvas Y grows upwards, so Bottom, which is Y plus height, is the upper edge here: a
        // toast at Y 20 with height 80 reaches up to 100.
        var bar = MainMenuInputController.Instance!.MainMenuScrollView!.BottomButtonsSlider!.ParentRect!.ParentRect!.CanvasRect;
        Assert.True(toast.Bottom <= bar.Bottom, $"the toast at {toast} rises above the tab bar at {bar}");
    }

    private static System.Drawing.RectangleF ClaimRect(ExperienceToast toast) => toast.ClaimPrompt!.GetComponent<Engine.UI.RectTransform>()!.CanvasRect;

    /// <summary>Grants the crowns, checks the toast comes in counting from the total before them up to the new total, and
    /// answers how many times the claim prompt showed before it hid.</summary>
    private static int WatchToast(HeadlessGame game, ExperienceToast toast, QVDProgressionHandler store, int gain)
    {
        var before = store.GetExperience();
        game.Runtime.RunAsFrameWork(() => store.AddExperience(gain));
        game.Step(2);
        Assert.True(toast.IsShowing, "crowns won do not bring the toast in");
        Assert.Equal(before.ToString(), toast.ExperienceText!.Text);
        var counted = new HashSet<string>();
        var (claims, claimShown) = (0, false);
        // Stays null until the panel stands exactly at ShownY, then grows to the union of what was
        // drawn there, claim prompt included. Slide frames are left out, and a toast that never
        // came fully in ends in the exception below.
        var shownAt = (System.Drawing.RectangleF?)null;
        game.StepUntil(() =>
        {
            counted.Add(toast.ExperienceText.Text);
            if (toast.Panel!.AnchoredPosition.Y == ExperienceToast.ShownY)
            {
                var drawn = toast.ClaimPrompt!.ActiveSelf ? System.Drawing.RectangleF.Union(toast.Panel.CanvasRect, ClaimRect(toast)) : toast.Panel.CanvasRect;
                shownAt = shownAt is { } seen ? System.Drawing.RectangleF.Union(seen, drawn) : drawn;
            }
            // Counts changes from hidden to shown, not polls with the prompt visible: off, on, on,
            // off is one claim, and a second appearance would make it two.
            if (toast.ClaimPrompt!.ActiveSelf && !claimShown)
                claims++;
            claimShown = toast.ClaimPrompt.ActiveSelf;
            return !toast.IsShowing;
        }, "the toast counts the crowns in and hides");
        Assert.Contains((before + gain).ToString(), counted);
        AssertCoversNothingToRead(game, shownAt ?? throw new Xunit.Sdk.XunitException("the toast never came fully in"));
        Assert.Equal(ExperienceToast.HiddenY, toast.Panel!.AnchoredPosition.Y);
        Assert.Equal(0, toast.InFlightExperience.GetInFlightAmount());
        return claims;
    }
}
