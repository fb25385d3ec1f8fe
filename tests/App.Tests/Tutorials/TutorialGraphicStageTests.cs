/*
 * Builds small tutorials in code with DemoTutorial's helpers, opens them in a headless game and
 * loads them by name through the demo's manager. The tests then read the current stage or the
 * runner's graphics to see what is on screen. Animate and Graphic, at the end, build the one
 * animated picture that the graphic tests share, and each test varies a single part of it or of
 * the popup.
 */
using App.Tests.Support;
using Common.TutorialKit;
using Engine.Assets;
using Engine.UI;
using static App.Tests.Tutorials.DemoTutorial;
using Toggle = Common.TutorialKit.TutorialGraphicToggleData;

namespace App.Tests.Tutorials;

/// <summary>Graphics that hold a stage back until their animation has played, take a picture given at run time, and popups shown
/// through a custom template.</summary>
public sealed class TutorialGraphicStageTests
{
    [Fact]
    public async Task A_stage_waiting_for_graphic_animation_shows_its_marked_elements_only_once_the_graphics_pop_in_has_played()
    {
        await using var game = await HeadlessGame.StartAsync();
        var tutorial = Tutorial("HeldBack", repeatable: true, Stage(TriggerType.SCREEN_CLICK, s =>
        {
            s.HighlightInfos = [Highlight()];
            // The wait is set on the popup alone, so the highlight of the same stage must still
            // show at once.
            s.PopupInfos = [new TutorialPopupData { TargetName = ButtonName, TargetSide = Side.Above, Text = "Now!", WaitForGraphicAnimation = true }];
        }));
        // SHOW_STAGE ties the stage to this toggle: the end of the POP animation, started with
        // stage 0, brings out the waiting popup.
        tutorial.GraphicInfos = [Graphic(Animate("POP", Toggle.AnimationBehaviorType.SHOW_STAGE, stage: 0))];
        var demo = Open(game, tutorial);
        var starts = 0;
        demo.Manager.TutorialStageStartAddListener(0, () => starts++);
        Assert.True(demo.Manager.Load("HeldBack", useManagerForMouseOverChecks: true));
        var stage = demo.Manager.CurrentStage!;
        game.Step(2);

        Assert.Equal((true, false, 1), (stage.Highlights.Single().GameObject.ActiveSelf, stage.Popups.Single().GameObject.ActiveSelf, starts));
        game.StepUntil(() => stage.Popups.Single().GameObject.ActiveSelf, "the graphic's pop-in shows the waiting popup");
        // The start listener is called a second time when the held-back popup comes out, after the
        // 1 counted above. Code listening for a stage's start must therefore bear two calls for
        // one stage.
        Assert.Equal(2, starts);
        demo.Tap(demo.Elsewhere);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "a tap ends the tutorial");
    }

    [Fact]
    public async Task A_stage_that_waits_for_an_animation_no_graphic_plays_shows_at_once_with_a_warning_instead_of_hanging()
    {
        await using var game = await HeadlessGame.StartAsync();
        // The tuple assignment sets both properties in one expression. Here the whole stage waits,
        // not a single popup as in the test above.
        var tutorial = Tutorial("NoPlayer", repeatable: true, Stage(TriggerType.SCREEN_CLICK, s => (s.HighlightInfos, s.WaitForGraphicAnimations) = ([Highlight()], true)));
        // The toggle still promises to show the stage, but without an animator nothing can play
        // it, which is the case that could hang.
        tutorial.GraphicInfos = [Graphic(Animate("POP", Toggle.AnimationBehaviorType.SHOW_STAGE, stage: 0), hasAnimator: false)];
        var demo = Open(game, tutorial);
        Assert.True(demo.Manager.Load("NoPlayer", useManagerForMouseOverChecks: true));

        // Checked with no frame stepped after Load, so the stage has to give up waiting during the
        // load itself.
        Assert.True(demo.Manager.CurrentStage!.Highlights.Single().GameObject.ActiveSelf, "the stage waits for an animation that never plays");
        Assert.Contains("waits for a graphic animation that no graphic plays", game.Log);
    }

    [Theory]
    [InlineData("HeroCharacter", "herocharacter", "art/tutorial/hero_winter")]
    [InlineData("HeroCharacter", "Somebody", "art/icons/star")]
    public async Task A_configurable_graphic_shows_the_run_time_picture_of_its_key_letter_case_aside_and_keeps_its_own_otherwise(string key, string given, string shown)
    {
        await using var game = await HeadlessGame.StartAsync();
        var tutorial = Tutorial("Pictured", repeatable: true, Stage(TriggerType.SCREEN_CLICK));
        var graphic = Graphic(Animate("POP", Toggle.AnimationBehaviorType.NONE, stage: 0));
        graphic.ConfigurableGraphicKey = key;
        tutorial.GraphicInfos = [graphic];
        var demo = Open(game, tutorial);
        var assets = GameAssets.For(game.Runtime);
        var config = new TutorialDynamicConfig();
        config.SetConfigurableGraphics(new Dictionary<string, Engine.Rendering.Sprite> { [given] = assets.LoadSprite("art/tutorial/hero_winter", out _)! });
        // Set before Load, so the configuration is in place when the graphic is built.
        demo.Manager.SetDynamicConfig(config);
        Assert.True(demo.Manager.Load("Pictured", useManagerForMouseOverChecks: true));

        var picture = demo.Manager.TutorialRunner!.ForegroundGraphicsParent.GameObject.GetComponentInChildren<Image>(includeInactive: true)!;
        Assert.Equal(assets.LoadSprite(shown, out _), picture.Sprite);
        demo.Tap(demo.Elsewhere);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "a tap ends the tutorial");
        // The end of the tutorial clears the run-time pictures, so a caller has to set them again
        // before the next load.
        Assert.Null(demo.Manager.DynamicConfig.GetConfigurableGraphics());
    }

    [Theory]
    [InlineData(TutorialPopupTemplates.StylistCard, true, true)]
    [InlineData(TutorialPopupTemplates.StylistCard, false, false)]
    [InlineData("NoSuchCard", true, false)]
    public async Task A_popup_with_a_custom_template_shows_the_template_with_the_text_when_asked_and_an_unknown_template_falls_back_to_the_panel(
        string template, bool setText, bool textInTemplate)
    {
        await using var game = await HeadlessGame.StartAsync();
        var popup = new TutorialPopupData { TargetName = ButtonName, TargetSide = Side.Above, Text = "Custom words", UsePrefab = true, PopupPrefab = template, SetPrefabText = setText };
        var demo = Open(game, Tutorial("Card", repeatable: true, Stage(TriggerType.SCREEN_CLICK, s => s.PopupInfos = [popup])));
        Assert.True(demo.Manager.Load("Card", useManagerForMouseOverChecks: true));

        var shown = demo.Manager.CurrentStage!.Popups.Single();
        var known = template == TutorialPopupTemplates.StylistCard;
        // Exactly one of the two exists: the custom popup for a known template, the panel's label
        // otherwise.
        Assert.Equal((known, !known), (shown.CustomPopup is not null, shown.Label is not null));
        Assert.True(shown.GameObject.ActiveSelf);
        var texts = shown.GameObject.GetComponentsInChildren<TextElement>().Select(static t => t.Text).ToList();
        // The fallback panel shows the text whatever the template flag says. For the unknown card
        // textInTemplate is false, yet !known makes the expected value true; for the known card
        // without text both are false.
        Assert.Equal(textInTemplate || !known, texts.Contains("Custom words"));
        Assert.Equal(!known, game.Log.Contains("No custom popup template named 'NoSuchCard'"));
    }

    /// <summary>
    /// ON_START with a stage index makes the trigger fire as that stage begins; the behaviour
    /// decides whether the stage waits for the animation.
    /// </summary>
    private static Toggle Animate(string trigger, Toggle.AnimationBehaviorType behaviour, int stage) => new()
    {
        ToggleStatus = Toggle.ToggleState.ANIMATE, StageTrigger = Toggle.StageTriggers.ON_START, StageIndex = stage, AnimateTriggerName = trigger, AnimationBehavior = behaviour,
    };

    /// <summary>
    /// The star is the graphic's own picture, which the second row of the run-time picture test
    /// expects by path, so the two must change together.
    /// </summary>
    private static TutorialGraphicData Graphic(Toggle toggle, bool hasAnimator = true) => new()
    {
        TutorialGraphicPrefab = "art/icons/star", IsInForeground = true, HasAnimator = hasAnimator,
        Config = new TutorialGraphicScriptableObject { StartPosition = new(0, 140), ToggleData = [toggle] },
    };
}
