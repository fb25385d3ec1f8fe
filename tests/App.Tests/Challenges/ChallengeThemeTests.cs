using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

/// <summary>The screen dresses itself for the challenge at hand: its theme's backdrop, its name in the titles, its theme in
/// the introduction; past the last challenge the default backdrop and the authored texts stay.</summary>
public sealed class ChallengeThemeTests
{
    public static TheoryData<int, string?, string> Challenges => new()
    {
        { 0, "Garden Party", "art/challenge_backgrounds/Challenge_GardenParty" },
        { 2, "Beach Day", "art/challenge_backgrounds/Challenge_BeachDay" },
        { 5, "Royal Gala", "art/challenge_backgrounds/Challenge_RoyalGala" },
        { 6, null, FashionManager.DefaultChallengeBackground },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public async Task The_screen_shows_the_active_challenges_backdrop_and_name(int challenge, string? name, string background)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        FashionSaveData.Instance!.DebugResetChallenge(challenge);
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);

        Open(game, menu);
        game.Step(30);

        Assert.Equal(background, Screen.View!.BackgroundSetter!.ShownAddress);
        var upcoming = Screen.GameObject.GetComponentsInChildren<ChallengeSetThemeIntroTextOnEnable>(includeInactive: true).Single().Text!;
        var finale = Screen.GameObject.GetComponentsInChildren<SetPlayerNameOnEnable>(includeInactive: true).Single().Text!;
        SetActiveAgain(upcoming);
        SetActiveAgain(finale);
        if (name is null)
        {
            Assert.Equal("Spend stars to style the look.", upcoming.Text);
            return;
        }
        Assert.Equal("Spend stars to style the " + name + " look.", upcoming.Text);
        Assert.DoesNotContain("[name]", finale.Text);
        Assert.StartsWith("Walk the runway, ", finale.Text);
    }

    /// <summary>Shows a label's page again, as a state entering it does.</summary>
    private static void SetActiveAgain(TextElement label)
    {
        var page = label.Transform.Parent!.GameObject;
        var was = page.ActiveSelf;
        page.SetActive(false);
        page.SetActive(true);
        page.SetActive(was);
    }
}
