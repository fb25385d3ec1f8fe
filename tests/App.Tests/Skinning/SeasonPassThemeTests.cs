/*
 * Plays the start of a season pass in a headless game and compares what the dialogs and the
 * tutorial show with the values expected for that pass. One test method serves both cases, as its
 * data rows hold the hero, material, title and glow of a themed and an unthemed pass. The steps
 * build on each other: the starting dialog must be ready before Start is tapped, Start begins the
 * tutorial, and the tutorial then leads into the pass dialog.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.Skinning;
using Common.TutorialKit;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Events2;

namespace App.Tests.Skinning;

/// <summary>The shipped winter pass ("SeasonPass_CoutureWinter", from level 5) themes its dialogs with the winter theme (the frosted
/// frame, the frosted title, outlined so that it reads on the pink frame, and an icy glow behind the hero) and gives its tutorial the winter hero, whose pop-in holds the first
/// stage back; a pass without a theme keeps the plain frames, the plain title, a white glow and the stylist.</summary>
public sealed class SeasonPassThemeTests() : DataFolderTest("cc-pass-theme")
{
    private static readonly TextGradient Frost = new(Color.White, Color.FromHex("#A9D8FF"));

    /// <summary>
    /// A null key selects the pass without a theme, and its null material and gradient mean that
    /// nothing may be themed.
    /// </summary>
    public static TheoryData<string?, string, string?, TextGradient?, bool, string> Passes => new()
    {
        { ShippedPassSchedule.WinterPass, "art/tutorial/hero_winter", "Frosted", Frost, true, "#7CC2FFFF" },
        { null, QVDSeasonPassStartingDialog.DefaultHeroGraphic, null, null, false, "#FFE9A8DC" },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public async Task The_pass_themes_its_starting_dialog_and_pass_and_its_tutorial_pops_the_pass_hero_in_before_the_first_stage_shows(
        string? configKey, string hero, string? material, TextGradient? title, bool outlinedTitle, string glowMiddle)
    {
        if (configKey is null)
            SeasonPassSchedule.Write(data, DateTime.UtcNow);
        else
            ShippedPassSchedule.Write(data, DateTime.UtcNow, configKey);
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // The winter pass opens from level 5, so the player needs these wins before the pass can
        // start; the plain pass gets the same player.
        MenuVisit.AsPlayerWithLevelsWon(5);
        SeasonPassVisit.StartedPass(game);
        game.StepUntil(() => game.Find<SeasonPassStartingDialog>() is { IsReadyForInput: true }, "the starting dialog pops up");
        var starting = (QVDSeasonPassStartingDialog)game.Find<SeasonPassStartingDialog>()!;
        // White is the tint expected of a frame that wears no theme material.
        var tint = material is null ? Color.White : MaterialsManager.Existing!.GetMaterial(material)!.Tint;
        var heroSprite = GameAssets.For(game.Runtime).LoadSprite(hero, out _);
        Assert.Equal((tint, heroSprite), (Frame(starting), starting.HeroGraphic!.Sprite));
        // The text colour stays white in both cases, so the theme shows only in the gradient and
        // the outline.
        Assert.Equal((title, Color.White, outlinedTitle), (starting.TitleText!.Settings.Gradient, starting.TitleText.Color, starting.TitleText.Settings.OutlineWidth > 0));
        var glow = starting.GetComponentInChildren<GeneratedGradientSprite>()!;
        Assert.Equal(Color.FromHex(glowMiddle), glow.Gradient!.Gradient.Evaluate(0));
        // The alpha at the far end is 0, so the glow fades out instead of ending in an edge.
        Assert.Equal(0, glow.Gradient.Gradient.Evaluate(1).A);
        // The sprite's name contains the gradient's key, which ties the picture shown to the
        // gradient checked above.
        Assert.Equal("gradient " + glow.Gradient.Key, glow.Image!.Sprite!.Name);

        game.Tap(starting.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "StartButton"));
        var manager = TutorialManager.Instance!;
        game.StepUntil(() => manager.IsTutorialRunning, "Start begins the pass's tutorial");
        var graphic = manager.TutorialRunner!.ForegroundGraphicsParent.GameObject.GetComponentInChildren<TutorialGraphic>()!;
        Assert.Equal(heroSprite, graphic.GetComponent<Image>()!.Sprite);
        // Two frames in, the hero is still popping in, so it must be active while the stage's
        // popup is not. This has to be checked before the next wait, which steps on until the
        // stage shows.
        game.Step(2);
        Assert.True(graphic.GameObject.ActiveSelf, "the hero does not pop in");
        Assert.False(manager.CurrentStage!.Popups.Single().GameObject.ActiveSelf, "the first stage shows before the hero has popped in");
        // The list patterns match only a stage with exactly one popup and one highlight, both
        // active.
        game.StepUntil(() => manager.CurrentStage is { Popups: [{ GameObject.ActiveSelf: true }], Highlights: [{ GameObject.ActiveSelf: true }] }, "the hero's pop-in shows the first stage");

        game.Tap(SeasonPassCTA.Instance!.OnClickButton!);
        game.StepUntil(() => game.Find<SeasonPassDialog>() is { IsReadyForInput: true } && manager.GetCurrStageIndex() == 1, "the pass opens at the tutorial's track");
        var passTitle = game.Find<SeasonPassDialog>()!.TitleText!.Settings;
        Assert.Equal((tint, title, outlinedTitle), (Frame(game.Find<SeasonPassDialog>()!), passTitle.Gradient, passTitle.OutlineWidth > 0));
        // The hero may be destroyed or just switched off. IsAlive comes first so that a destroyed
        // object is not asked for its GameObject.
        Assert.False(graphic.IsAlive() && graphic.GameObject.ActiveSelf, "the hero stays over the pass");
        // A theme entry that cannot be found is reported in the log, so these four lines catch
        // slots that the comparisons above do not look at.
        Assert.DoesNotContain("Can't find color for slot", game.Log);
        Assert.DoesNotContain("Can't find key for slot", game.Log);
        Assert.DoesNotContain("Can't find font for slot", game.Log);
        Assert.DoesNotContain("Can't find gradient for", game.Log);
    }

    private static Color Frame(Common.BasePopupDialogController dialog) => dialog.Frame!.GetComponent<Image>()!.MaterialTint;
}
