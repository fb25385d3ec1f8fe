using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

/// <summary>The screen dresses itself for the challenge at hand: its theme's backdrop, its name in the titles, its theme in
/// the introduction, its medallion, and the judge and rosette its turn of the story pictures picks; the Looks page shows the
/// same medallion and backdrop. Past the last challenge the default backdrop, in its warm complete tint, and the authored
/// texts stay.</summary>
public sealed class ChallengeThemeTests
{
    private const string Narrative = "art/challenge_narrative/";

    public static TheoryData<int, string?, string, string, string, string> Challenges => new()
    {
        { 0, "Garden Party", "art/challenge_backgrounds/Challenge_GardenParty", "GardenParty", "Judge_0", "Rosette_0" },
        { 2, "Beach Day", "art/challenge_backgrounds/Challenge_BeachDay", "BeachDay", "Judge_2", "Rosette_2" },
        { 3, "Runway Debut", "art/challenge_backgrounds/Challenge_RunwayDebut", "RunwayDebut", "Judge_1", "Rosette_0" },
        { 5, "Royal Gala", "art/challenge_backgrounds/Challenge_RoyalGala", "RoyalGala", "Judge_0", "Rosette_2" },
        { 6, null, FashionManager.DefaultChallengeBackground, "LooksDone", "Judge_0", "Rosette_0" },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public async Task The_screen_shows_the_active_challenges_backdrop_name_medallion_and_story_pictures(int challenge, string? name, string background,
        string medallion, string judge, string rosette)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        FashionSaveData.Instance!.DebugResetChallenge(challenge);
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);

        Open(game, menu);
        game.Step(30);

        var icon = "art/challenge_icons/Icon_" + medallion;
        Assert.Equal(icon, game.Find<ChallengesButtonController>()!.Icon!.ShownAddress);

        Assert.Equal(background, Screen.View!.BackgroundSetter!.ShownAddress);
        AssertArea(background, complete: name is null);
        Assert.Equal([Narrative + judge, Narrative + rosette], Pictures<ChallengeSetNarrativeGraphicOnEnable>());
        if (name is not null)
            Assert.Equal(icon, Pictures<ChallengeSetIconOnEnable>().Single());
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

    [Fact]
    public async Task Once_every_level_is_won_the_end_page_and_the_judge_show_their_all_star_pictures()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        FashionSaveData.Instance!.DebugResetChallenge(6);
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);
        Open(game, menu);
        game.StepUntil(() => Current is FashionChallengeState_15_EndOfChallengeContent, "the end of content shows");
        game.Step(30);
        var emblem = Screen.GameObject.GetComponentsInChildren<ChallengeAllStarModeSetIconOnEnable>().Single();
        Assert.Equal("art/challenge_icons/Icon_LooksDone", emblem.ShownAddress);
        Assert.Equal(Narrative + "Judge_0", Pictures<ChallengeSetNarrativeGraphicOnEnable>()[0]);

        // Every level of the level set won.
        var progression = Common.ProgressionHandler.Existing!;
        progression.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, progression.GetMaxLevel(Match3.GameModeMatch3.GAME_MODE));
        Assert.True(progression.IsInRandomMode(Match3.GameModeMatch3.GAME_MODE));

        Assert.Equal("art/challenge_icons/Icon_AllStar", Pictures<ChallengeAllStarModeSetIconOnEnable>().Single());
        Assert.Equal(Narrative + "Judge_AllStar", Pictures<ChallengeSetNarrativeGraphicOnEnable>()[0]);
    }

    /// <summary>The Looks page's area shows the backdrop, plain while the look is under way, tinted once it is complete.</summary>
    private static void AssertArea(string background, bool complete)
    {
        var area = GlobalReference.Get<Image>(ChallengeAreaBackground.GLOBAL_AREA_BACKGROUND)!;
        var areaComplete = GlobalReference.Get<Image>(ChallengeAreaBackground.GLOBAL_AREA_COMPLETE_BACKGROUND)!;
        var shown = complete ? areaComplete : area;
        Assert.Equal((!complete, complete), (area.GameObject.ActiveSelf, areaComplete.GameObject.ActiveSelf));
        Assert.Equal(background, shown.GetComponent<ChallengeSetBackgroundOnEnable>()!.ShownAddress);
        Assert.NotNull(shown.Sprite);
    }

    /// <summary>What the screen's pictures of a kind show once their pages have been shown.</summary>
    private static List<string?> Pictures<T>() where T : ChallengeSpriteOnEnable
    {
        var pictures = Screen.GameObject.GetComponentsInChildren<T>(includeInactive: true);
        foreach (var picture in pictures)
        {
            var page = picture.Transform.Parent!.GameObject;
            var was = page.ActiveSelf;
            page.SetActive(false);
            page.SetActive(true);
            page.SetActive(was);
        }
        return [.. pictures.Select(static p => p.ShownAddress).Order()];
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
