using App.Tests.Challenges;
using App.Tests.Support;
using Engine.UI;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>Captions on the pale grey button art stand out from it as well as the white ones do on the coloured art.</summary>
public sealed class ReadableCaptionTests
{
    /// <summary>Large bold captions read at a contrast of 3 to 1 or more.</summary>
    private const double Readable = 3;

    public enum GreyButton { PermissionDeny, UnselectedProfileTab, ChallengeStepWithoutStars }

    public static TheoryData<GreyButton> GreyButtons => new(Enum.GetValues<GreyButton>());

    [Theory]
    [MemberData(nameof(GreyButtons))]
    public async Task A_caption_on_the_grey_button_art_is_readable(GreyButton which)
    {
        await using var game = await HeadlessGame.StartAsync(firstRun: which == GreyButton.PermissionDeny);
        game.Game.FrameBudget = 3600;
        foreach (var (name, caption, backing) in Captions(game, which))
        {
            var contrast = CaptionContrast.Of(caption, backing);
            Assert.True(contrast >= Readable, $"{name} (\"{caption.Text}\") stands out from its button at {contrast:0.0}:1");
        }
    }

    private static IEnumerable<(string Name, TextElement Caption, Image Backing)> Captions(HeadlessGame game, GreyButton which)
    {
        switch (which)
        {
            case GreyButton.PermissionDeny:
                game.StepUntil(() => game.Find<PermissionSheet>() is { IsShowing: true }, "the notification prompt shows");
                var deny = game.Find<PermissionSheet>()!.DenyButton!;
                return [("Don't allow", deny.GetComponentInChildren<TextElement>()!, deny.GetComponent<Image>()!)];
            case GreyButton.UnselectedProfileTab:
                var menu = MenuVisit.Settle(game, visit: 1);
                MenuVisit.ClaimGiftIfShown(game, menu);
                MainMenuInputController.Instance!.GoToPageImmediate(4);
                game.Step(5);
                game.Tap(menu.Pages!.Pages[4].GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == MenuDialogs.ProfileButtonName));
                var profile = MenuDialogs.Instance!.Profile;
                game.StepUntil(() => profile.IsReadyForInput, "the profile opens");
                var rewards = profile.RewardsTabButton!;
                return [("the Rewards tab", rewards.GetComponentInChildren<TextElement>()!, rewards.GetComponent<Image>()!)];
            default:
                var looks = MenuVisit.Settle(game, visit: 1);
                MenuVisit.ClaimGiftIfShown(game, looks);
                Assert.Equal(0, ProgressionHandler.Existing!.GetNumStars());
                ChallengeScreen.Open(game, looks);
                game.StepUntil(() => ChallengeScreen.Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the first challenge is announced");
                game.Tap(((FashionChallengeState_0_NewChallenge)ChallengeScreen.Current!).StartButton!);
                ChallengeScreen.SkipNarrative(game);
                var step = ChallengeScreen.Steps(game).First();
                Assert.True(step.ShowsGrey, "a step the stars do not cover is not greyed");
                var backing = step.FakeButtonSkinner!.ButtonBackingImage!;
                return [("the step's caption", step.CaptionText!, backing), ("the step's cost", step.StepCostText!, backing)];
        }
    }
}
