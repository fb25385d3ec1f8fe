/*
 * Drives tutorials through a headless game and checks what moves a stage on, what ends a tutorial
 * and what is recorded as done. Open puts the given tutorials into the game and Load starts one by
 * name; taps and game steps then run it while demo.Events collects its events. Completing or
 * skipping adds the name to GetAllTutorialsCompleted, whereas a scene change or a missing
 * highlight target leaves that record empty.
 */
using App.Tests.Support;
using Common.TutorialKit;
using static App.Tests.Tutorials.DemoTutorial;

namespace App.Tests.Tutorials;

public sealed class TutorialStageTests
{
    private const int MenuGameAction = 10100;

    /// <summary>
    /// The six stages have six different triggers. At the button, game action, highlight and manual
    /// stages a wrong input or plain waiting comes first and must leave the stage as it was, so
    /// that the right input is shown to be the cause of the move.
    /// </summary>
    [Fact]
    public async Task A_demo_tutorial_goes_through_every_trigger_kind_and_is_recorded_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        var demo = Open(game, Tutorial("Demo", repeatable: false,
            Stage(TriggerType.IMMEDIATE, s => s.TriggerNextStageAction.WaitDuration = 0.5f),
            Stage(TriggerType.SCREEN_CLICK),
            Stage(TriggerType.BUTTON, s => (s.TriggerNextStageAction.TargetTriggerName, s.HighlightInfos) = (ButtonName, [Highlight()])),
            Stage(TriggerType.GAME_ACTION, s => s.TriggerNextStageAction.GameActionNumber = MenuGameAction),
            Stage(TriggerType.HIGHLIGHT_CLICK, s => (s.TriggerNextStageAction.ConstrainClickToHighlightBounds, s.HighlightInfos) = (true, [Highlight()])),
            Stage(TriggerType.MANUAL, s => s.FlagTutorialCompletedOnExit = true)));
        var manager = demo.Manager;

        Assert.True(manager.Load("Demo", useManagerForMouseOverChecks: true));
        // The clock is read right after Load. The stage waits 0.5 seconds, and the 0.2 above that
        // leaves room for the steps in which the next stage takes over.
        var started = game.Runtime.Time.Time;
        demo.StepUntilStage(1);
        Assert.InRange(game.Runtime.Time.Time - started, 0.5f, 0.7f);

        demo.Tap(demo.Elsewhere);
        demo.StepUntilStage(2);

        demo.Tap(demo.Elsewhere);
        // Stage and click count are compared together: a tap beside the button may neither move
        // the stage nor reach the button.
        Assert.Equal((2, 0), (manager.GetCurrStageIndex(), demo.ButtonClicks));
        demo.Tap(demo.ButtonPoint);
        demo.StepUntilStage(3);
        Assert.Equal(1, demo.ButtonClicks);

        Assert.Equal(MenuGameAction, manager.GetGameActionTriggerValue());
        // A number one off, 10101 against 10100, must be ignored; the five steps give a mistaken
        // advance time to show.
        manager.TriggerNextStage(MenuGameAction + 1, null);
        game.Step(5);
        Assert.Equal(3, manager.GetCurrStageIndex());
        manager.TriggerNextStage(MenuGameAction, null);
        demo.StepUntilStage(4);

        // The swipe starts outside the highlight and ends on it, which must not count as a click
        // on the highlight.
        game.Input.Swipe(demo.Elsewhere, demo.ButtonPoint);
        game.PlayInput();
        game.Step(5);
        Assert.Equal(4, manager.GetCurrStageIndex());
        demo.Tap(demo.ButtonPoint);
        demo.StepUntilStage(5);

        game.Step(30);
        Assert.True(manager.IsTutorialRunning, "a manual stage moved on by itself");
        manager.DoManualAdvance();
        game.StepUntil(() => !manager.IsTutorialRunning, "the manual advance ends the tutorial");

        // ADVANCING carries the index of the stage being entered, so six stages give five such
        // events, 1 to 5, while BEGIN and COMPLETED carry 0.
        Assert.Equal(["Demo:0:BEGIN", "Demo:1:ADVANCING", "Demo:2:ADVANCING", "Demo:3:ADVANCING", "Demo:4:ADVANCING", "Demo:5:ADVANCING", "Demo:0:COMPLETED"], demo.Events);
        Assert.Equal("Demo", manager.GetAllTutorialsCompleted());
        Assert.False(manager.HasRunnableTutorialWithName("Demo", TutorialStartType.IMMEDIATE));
        Assert.Null(manager.TutorialRunner);
    }

    /// <summary>
    /// Each case holds a label for the failure messages, the action that should bring up the
    /// button, and the least game time that must have passed. A least time of 0 also marks the tap
    /// case: the test reads it to decide whether to send its six early taps.
    /// </summary>
    public static TheoryData<string, Action<DemoTutorial>, float> SkipButtonCases => new()
    {
        { "ten seconds after the stage shows", static demo => demo.Game.Step(601), 10f },
        { "at the seventh tap", static demo => { for (var i = 0; i < 7; i++) demo.Tap(demo.Elsewhere); }, 0f },
    };

    [Theory]
    [MemberData(nameof(SkipButtonCases))]
    public async Task The_skip_button_shows_after_its_time_or_taps_and_skipping_records_the_tutorial(string when, Action<DemoTutorial> wait, float atLeastSeconds)
    {
        await using var game = await HeadlessGame.StartAsync();
        var demo = Open(game, Tutorial("Waits", repeatable: false, Stage(TriggerType.NONE)));
        var manager = demo.Manager;
        manager.Load("Waits", useManagerForMouseOverChecks: true);
        var shownAt = game.Runtime.Time.Time;
        game.Step(5);
        // Six taps stay one short of the seventh, so the button must still be hidden. The timed
        // case skips the loop and has had five steps by then.
        for (var i = 0; i < 6 && atLeastSeconds == 0; i++)
            demo.Tap(demo.Elsewhere);
        // The button may not have been created yet, so null counts as hidden.
        Assert.True(manager.SkipButton is null or { IsShown: false }, "the skip button came early");

        wait(demo);

        Assert.True(manager.SkipButton is { IsShown: true }, "no skip button " + when);
        Assert.True(game.Runtime.Time.Time - shownAt >= atLeastSeconds, when);
        game.Tap(manager.SkipButton!.Button);
        game.StepUntil(() => !manager.IsTutorialRunning, "the skip button ends the tutorial");
        // Skipping ends in FAILED and still records the name, so the state alone does not tell
        // whether a tutorial counts as done.
        Assert.Equal(TutorialState.FAILED, manager.State);
        Assert.Equal("Waits", manager.GetAllTutorialsCompleted());
    }

    [Fact]
    public async Task A_scene_change_ends_the_running_tutorial_without_recording_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        // The NONE trigger gives the stage no input to wait for, so the scene change is what ends
        // it. The Play button of the menu beneath has to take the tap for that to happen.
        var demo = Open(game, Tutorial("Interrupted", repeatable: false, Stage(TriggerType.NONE, s => s.UseDarkenBackground = false)));
        demo.Manager.Load("Interrupted", useManagerForMouseOverChecks: true);
        game.Step(5);

        game.Tap(game.Find<MainMenuScene>()!.PlayButton!);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "the scene change ends the tutorial");

        Assert.Equal("Interrupted:0:EXITED", demo.Events[^1]);
        Assert.Equal("", demo.Manager.GetAllTutorialsCompleted());
        Assert.True(demo.Manager.HasRunnableTutorialWithName("Interrupted", TutorialStartType.IMMEDIATE));
    }

    [Fact]
    public async Task A_highlight_without_its_target_fails_the_tutorial_removes_the_overlay_and_leaves_input_working()
    {
        await using var game = await HeadlessGame.StartAsync();
        var demo = Open(game, Tutorial("Broken", repeatable: true, Stage(TriggerType.HIGHLIGHT_CLICK, s => s.HighlightInfos = [Highlight("NoSuchButton")])));

        // True here means that the tutorial was accepted, not that it can run: the missing target
        // fails it by the end of the next two steps.
        Assert.True(demo.Manager.Load("Broken", useManagerForMouseOverChecks: true));
        game.Step(2);

        Assert.Contains("Highlight NoSuchButton's target does not exist", game.Log);
        Assert.Equal((false, TutorialState.FAILED), (demo.Manager.IsTutorialRunning, demo.Manager.State));
        Assert.Null(demo.Manager.TutorialRunner);
        Assert.Null(game.Runtime.Find("TutorialRunner"));
        // With no tutorial left this has to answer true, and the tap below confirms that the
        // button gets its click.
        Assert.True(demo.Manager.MouseOverHighlight());
        demo.Tap(demo.ButtonPoint);
        Assert.Equal(1, demo.ButtonClicks);
        Assert.Equal("", demo.Manager.GetAllTutorialsCompleted());
    }

    [Fact]
    public async Task Two_tutorials_of_one_name_are_reported_when_the_descriptions_load_and_the_first_is_kept()
    {
        await using var game = await HeadlessGame.StartAsync();
        var demo = Open(game, Tutorial("Twice", repeatable: true, Stage(TriggerType.SCREEN_CLICK)), Tutorial("Twice", repeatable: true, Stage(TriggerType.NONE), Stage(TriggerType.NONE)));

        Assert.Contains("Duplicate tutorial name Twice in " + AssetName + "; the first one is kept", game.Log);
        demo.Manager.Load("Twice", useManagerForMouseOverChecks: true);
        game.Step(2);
        // The second "Twice" has two stages without a trigger, so one tap ending the run shows
        // that the first was kept.
        demo.Tap(demo.Elsewhere);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "the first tutorial of the name, one screen-click stage, ends at a tap");
    }
}
