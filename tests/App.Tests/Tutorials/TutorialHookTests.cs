/*
 * Checks that a hook component starts a tutorial that it lists and that has the HOOK start type,
 * and refuses others. One hook gets three requests it must turn down, then a listed one, whose
 * callbacks are collected in order and whose placeholder target is filled from the dynamic words.
 * Once that non-repeatable tutorial is completed, the same hook has to refuse it.
 */
using App.Tests.Support;
using Common.TutorialKit;
using static App.Tests.Tutorials.DemoTutorial;

namespace App.Tests.Tutorials;

public sealed class TutorialHookTests
{
    [Fact]
    public async Task A_hook_starts_only_the_HOOK_tutorials_it_lists_by_name_or_by_level_with_its_listeners_and_words()
    {
        await using var game = await HeadlessGame.StartAsync();
        // The highlight and the popup both aim at "{0}", which the words given to StartTutorial
        // turn into ButtonName.
        TutorialData Hooked(string name, int level) => WithHook(Tutorial(name, repeatable: false, Stage(TriggerType.SCREEN_CLICK, s =>
        {
            s.HighlightInfos = [Highlight("{0}")];
            s.PopupInfos = [new TutorialPopupData { TargetName = "{0}", TargetSide = Side.Below, Text = "Press here" }];
        })), level);
        var demo = Open(game, Hooked("Listed", 3), Hooked("Unlisted", 4), Tutorial("Immediate", repeatable: false, Stage(TriggerType.SCREEN_CLICK)));
        var hook = new GameObject(game.Runtime, "Hook").AddComponent<TutorialHook>();
        // "Immediate" is listed but is not a HOOK tutorial, so its refusal below comes from the
        // start type and not from the list.
        hook.TutorialInfos.AddRange([new TutorialLevelNameInfo { Name = "Listed", RunLevel = 3 }, new TutorialLevelNameInfo { Name = "Immediate", RunLevel = 0 }]);
        var calls = new List<string>();
        var words = new TutorialDynamicConfig();
        words.SetTargetWordsForEveryElement(1, ButtonName);

        Assert.False(hook.StartTutorial("Unlisted", null, null, null, true));
        Assert.False(hook.StartTutorial(4, null, null, null, true));
        Assert.False(hook.StartTutorial("Immediate", null, null, null, true));
        Assert.False(demo.Manager.IsTutorialRunning);
        Assert.True(hook.IsFirstTutorialRunnable());

        Assert.True(hook.StartTutorial("Listed", () => calls.Add("begin"), () => calls.Add("end"), null, true, words));
        Assert.Equal(ButtonName, demo.Manager.CurrentStage!.Highlights.Single().TargetName);
        demo.Tap(demo.Elsewhere);
        game.StepUntil(() => !demo.Manager.IsTutorialRunning, "a tap ends the hooked tutorial");

        Assert.Equal(["begin", "end"], calls);
        // Level 3 is the listed run level, so what stops this start is the completed run.
        Assert.False(hook.StartTutorial(3, null, null, null, true));
        Assert.False(hook.IsFirstTutorialRunnable());
    }

    private static TutorialData WithHook(TutorialData tutorial, int level)
    {
        tutorial.TutorialStartType = TutorialStartType.HOOK;
        tutorial.RunLevel = level;
        return tutorial;
    }
}
