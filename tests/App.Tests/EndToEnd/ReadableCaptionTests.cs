/*
 * Measures how far captions stand out from the button art behind them, on real screens of a
 * headless game. The theory runs once for each PaleButton value; Captions steers the game to the
 * matching screen and hands back name, caption and backing image, and CaptionContrast gives the
 * ratio that must reach the limit. Navigation and measuring are separate, so a new button needs
 * only an enum value and a way to its screen.
 */
using App.Tests.Challenges;
using App.Tests.Support;
using Engine.UI;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>Captions on the pale grey and the light blue button art stand out from it as well as the white ones do on the other
/// coloured art.</summary>
public sealed class ReadableCaptionTests
{
    /// <summary>Large bold captions read at a contrast of 3 to 1 or more.</summary>
    private const double Readable = 3;

    /// <summary>
    /// Each value stands for one route in Captions. The last one is served by the default branch,
    /// so a value added here needs a case of its own or it will take the challenge route.
    /// </summary>
    public enum PaleButton { PermissionDeny, UnselectedProfileTab, ChallengeStepWithoutStars, ChallengeHomeAndChooseSteps }

    public static TheoryData<PaleButton> PaleButtons => new(Enum.GetValues<PaleButton>());

    [Theory]
    [MemberData(nameof(PaleButtons))]
    public async Task A_caption_on_pale_button_art_is_readable(PaleButton which)
    {
        // Only the permission case asks for a first run, where the notification prompt is awaited;
        // the other cases go through the settled menu.
        await using var game = await HeadlessGame.StartAsync(firstRun: which == PaleButton.PermissionDeny);
        game.Game.FrameBudget = 3600;
        // Captions returns a finished collection, not a lazy one, so the game has done the whole
        // route before the first caption is measured.
        foreach (var (name, caption, backing) in Captions(game, which))
        {
            var contrast = CaptionContrast.Of(caption, backing);
            // The message rounds to one decimal while the comparison does not: a contrast of 2.96
            // fails although it prints as 3.0:1.
            Assert.True(contrast >= Readable, $"{name} (\"{caption.Text}\") stands out from its button at {contrast:0.0}:1");
        }
    }

    private static IEnumerable<(string Name, TextElement Caption, Image Backing)> Captions(HeadlessGame game, PaleButton which)
    {
        switch (which)
        {
            case PaleButton.PermissionDeny:
                game.StepUntil(() => game.Find<PermissionSheet>() is { IsShowing: true }, "the notification prompt shows");
                var deny = game.Find<PermissionSheet>()!.DenyButton!;
                return [("Don't allow", deny.GetComponentInChildren<TextElement>()!, deny.GetComponent<Image>()!)];
            case PaleButton.UnselectedProfileTab:
                var menu = MenuVisit.Settle(game, visit: 1);
                MenuVisit.ClaimGiftIfShown(game, menu);
                MainMenuInputController.Instance!.GoToPageImmediate(4);
                game.Step(5);
                game.Tap(menu.Pages!.Pages[4].GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == MenuDialogs.ProfileButtonName));
                var profile = MenuDialogs.Instance!.Profile;
                game.StepUntil(() => profile.IsReadyForInput, "the profile opens");
                // The tab is read without being tapped, which leaves it in its unselected look.
                var rewards = profile.RewardsTabButton!;
                return [("the Rewards tab", rewards.GetComponentInChildren<TextElement>()!, rewards.GetComponent<Image>()!)];
            case PaleButton.ChallengeStepWithoutStars:
                var step = FirstChallengeSteps(game, stars: 0).First();
                // Checks the premise first: unless the step is grey, the measurement below would
                // be of the wrong art.
                Assert.True(step.ShowsGrey, "a step the stars do not cover is not greyed");
                return StepCaptions(step);
            default:
                // Ten stars cover the first step, so this tap completes it and leads to the panel
                // with the Home button.
                game.Tap(FirstChallengeSteps(game, stars: 10).First().Button!);
                var complete = ChallengeScreen.PanelState<FashionChallengeState_8_StepComplete>(game, "the first step completes");
                // The Home caption is picked up here, before Next leaves the panel, but is
                // measured only after the step list has opened again.
                var home = ("Home", complete.ReturnHomeButton!.GetComponentInChildren<TextElement>()!, complete.ReturnHomeButton.GetComponent<Image>()!);
                game.Tap(complete.NextButton!);
                var choose = ChallengeScreen.Steps(game).First();
                Assert.IsType<ChallengesStepButton_Choose_Start>(choose);
                // The mirror of the check in the starless case: this time the step must wear its
                // affordable look.
                Assert.False(choose.ShowsGrey, "a step the stars cover is greyed");
                return [home, .. StepCaptions(choose)];
        }
    }

    /// <summary>The first challenge's step list, reached through its announcement with <paramref name="stars"/> to spend.</summary>
    private static List<ChallengesStepButton> FirstChallengeSteps(HeadlessGame game, int stars)
    {
        var looks = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, looks);
        // Starting from exactly zero makes `stars` the whole purse, so passing 0 really leaves the
        // step out of reach.
        Assert.Equal(0, ProgressionHandler.Existing!.GetNumStars());
        ProgressionHandler.Existing.AddStars(stars, "test");
        ChallengeScreen.Open(game, looks);
        game.StepUntil(() => ChallengeScreen.Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the first challenge is announced");
        game.Tap(((FashionChallengeState_0_NewChallenge)ChallengeScreen.Current!).StartButton!);
        ChallengeScreen.SkipNarrative(game);
        return ChallengeScreen.Steps(game);
    }

    private static (string, TextElement, Image)[] StepCaptions(ChallengesStepButton step)
    {
        // Caption and cost stand on the same image, so both are measured against one backing.
        var backing = step.FakeButtonSkinner!.ButtonBackingImage!;
        return [("the step's caption", step.CaptionText!, backing), ("the step's cost", step.StepCostText!, backing)];
    }
}
