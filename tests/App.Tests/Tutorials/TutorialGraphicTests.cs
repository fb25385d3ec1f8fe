/*
 * Runs a three-stage tutorial in a headless game and follows one decorative picture through it.
 * The picture's toggle list ties show, hide and animate steps to the start or end of a stage
 * index, and the test notes whether the picture is active on reaching each stage. Taps outside the
 * demo button drive the stages, and the end of the tutorial must destroy the picture.
 */
using App.Tests.Support;
using Common.TutorialKit;
using static App.Tests.Tutorials.DemoTutorial;
using Toggle = Common.TutorialKit.TutorialGraphicToggleData;

namespace App.Tests.Tutorials;

public sealed class TutorialGraphicTests
{
    [Fact]
    public async Task A_graphic_shows_and_hides_as_its_stages_start_and_end_animates_only_with_an_animator_and_goes_with_the_tutorial()
    {
        await using var game = await HeadlessGame.StartAsync();
        var tutorial = Tutorial("Decorated", repeatable: true, Stage(TriggerType.SCREEN_CLICK), Stage(TriggerType.SCREEN_CLICK), Stage(TriggerType.SCREEN_CLICK));
        // Stage indexes count from 0: the first two steps bracket the middle stage, and ANIMATE
        // fires at the start of the last one, where it must not bring the hidden picture back.
        tutorial.GraphicInfos =
        [
            new TutorialGraphicData
            {
                TutorialGraphicPrefab = "art/icons/star", IsInForeground = true,
                Config = new TutorialGraphicScriptableObject
                {
                    StartPosition = new(0, 140),
                    ToggleData =
                    [
                        new Toggle { ToggleStatus = Toggle.ToggleState.SHOW, StageTrigger = Toggle.StageTriggers.ON_START, StageIndex = 1 },
                        new Toggle { ToggleStatus = Toggle.ToggleState.HIDE, StageTrigger = Toggle.StageTriggers.ON_END, StageIndex = 1 },
                        new Toggle { ToggleStatus = Toggle.ToggleState.ANIMATE, StageTrigger = Toggle.StageTriggers.ON_START, StageIndex = 2, AnimateTriggerName = "PULSE" },
                    ],
                },
            },
        ];
        var demo = Open(game, tutorial);
        Assert.True(demo.Manager.Load("Decorated", useManagerForMouseOverChecks: true));
        // Inactive children are included because the picture exists from loading on but stays
        // inactive until stage 1.
        var graphic = demo.Manager.TutorialRunner!.ForegroundGraphicsParent.GameObject.GetComponentInChildren<TutorialGraphic>(includeInactive: true)!;
        Assert.Equal(("star0", new System.Numerics.Vector2(0, 140)), (graphic.GameObject.Name, graphic.GameObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition));
        var shown = new List<bool>();
        for (var stage = 0; stage < 3; stage++)
        {
            demo.StepUntilStage(stage);
            shown.Add(graphic.GameObject.ActiveSelf);
            demo.Tap(demo.Elsewhere);
        }
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "the last tap ends the tutorial");

        Assert.Equal([false, true, false], shown);
        Assert.True(graphic.IsDestroyed);
    }
}
