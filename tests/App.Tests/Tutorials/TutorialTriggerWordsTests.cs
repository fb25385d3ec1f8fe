/*
 * Covers button triggers whose target names are a comma-separated text with numbered placeholders.
 * The words are stored per stage index in a dynamic config, which is handed to the manager before
 * Load so that it is there when the first stage arms its trigger. One test moves two stages on
 * with two different buttons; the other gives words that do not fit and expects a failed tutorial
 * with its overlay removed.
 */
using App.Tests.Support;
using Common.TutorialKit;
using static App.Tests.Tutorials.DemoTutorial;

namespace App.Tests.Tutorials;

public sealed class TutorialTriggerWordsTests
{
    private const string SecondButton = "SecondButton";

    private static TutorialStageData ButtonStage(string names) => Stage(TriggerType.BUTTON, s =>
    {
        (s.UseDarkenBackground, s.ReturnNormalInputControl) = (false, true);
        s.TriggerNextStageAction.TargetTriggerName = names;
    });

    [Fact]
    public async Task A_button_trigger_arms_every_name_its_words_fill_and_either_button_moves_the_stage_on()
    {
        await using var game = await HeadlessGame.StartAsync();
        // Both stages wait for "{0}," plus the demo button's name; with the words below this arms
        // SecondButton and the demo button. Each stage is then ended by a different one of the
        // two.
        var demo = Open(game, Tutorial("Words", repeatable: true, ButtonStage("{0}," + ButtonName), ButtonStage("{0}," + ButtonName)));
        var canvas = game.Runtime.Find("DemoCanvas")!.GetComponent<Engine.UI.Canvas>()!;
        var second = UiParts.Button(canvas, SecondButton, "Second", 0, 100, 240);
        var words = new TutorialDynamicConfig();
        words.AddReplaceableTargetTriggerText(0, SecondButton);
        words.AddReplaceableTargetTriggerText(1, SecondButton);
        demo.Manager.SetDynamicConfig(words);

        Assert.True(demo.Manager.Load("Words", useManagerForMouseOverChecks: true));
        // The getter still returns the text with its placeholder, not the filled names.
        Assert.Equal("{0}," + ButtonName, demo.Manager.GetButtonActionTriggerName());
        demo.Tap(HeadlessGame.ScreenPoint(second));
        demo.StepUntilStage(1);
        demo.Tap(demo.ButtonPoint);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "the demo button ends the tutorial");

        // One click, because the first stage was moved on by the second button.
        Assert.Equal(1, demo.ButtonClicks);
        Assert.Equal(["Words:0:BEGIN", "Words:1:ADVANCING", "Words:0:COMPLETED"], demo.Events);
    }

    [Fact]
    public async Task Trigger_words_that_do_not_fit_the_names_fail_the_tutorial_with_the_format_message()
    {
        await using var game = await HeadlessGame.StartAsync();
        // "{1}" asks for a second word, but stage 0 is given one, which has index 0, so formatting
        // fails.
        var demo = Open(game, Tutorial("BadWords", repeatable: true, ButtonStage("{1}")));
        var words = new TutorialDynamicConfig();
        words.AddReplaceableTargetTriggerText(0, SecondButton);
        demo.Manager.SetDynamicConfig(words);

        Assert.True(demo.Manager.Load("BadWords", useManagerForMouseOverChecks: true));

        // Checked without a step in between: the failure happens inside Load, which returns true
        // all the same.
        Assert.Equal((false, TutorialState.FAILED), (demo.Manager.IsTutorialRunning, demo.Manager.State));
        Assert.Contains("Could not set next trigger because string formatting failed with dynamic config values. Error message: ", game.Log);
        Assert.Null(game.Runtime.Find("TutorialRunner"));
    }
}
