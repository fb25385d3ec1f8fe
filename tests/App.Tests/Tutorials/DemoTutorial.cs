/*
 * Puts a test's own tutorials into a real running menu. A test builds its data with Tutorial,
 * Stage and Highlight, passes it to Open, then drives it with Tap and StepUntilStage and compares
 * Events and ButtonClicks with what it expects.
 */
using System.Numerics;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.TutorialKit;
using Engine.UI;

namespace App.Tests.Tutorials;

/// <summary>A running game settled on the main menu with a demo button on screen and a demo description asset loaded into
/// the tutorial manager; the manager's progress listener writes one line per report into <see cref="Events"/>.</summary>
public sealed class DemoTutorial
{
    public const string AssetName = "DemoTutorialDescriptions";
    public const string ButtonName = "DemoButton";

    private DemoTutorial(HeadlessGame game, TutorialManager manager, Button button)
    {
        (Game, Manager, Button) = (game, manager, button);
        // Writes "name:stage:state" and drops the third argument. Open subscribes after Initialize
        // and one frame, so reports made during those are not in Events.
        manager.AddAnalyticsListener((name, _, stage, state) => Events.Add($"{name}:{stage}:{state}"));
        button.OnClick.AddListener(() => ButtonClicks++);
    }

    public HeadlessGame Game { get; }
    public TutorialManager Manager { get; }
    public Button Button { get; }
    public List<string> Events { get; } = [];
    public int ButtonClicks { get; private set; }

    public static DemoTutorial Open(HeadlessGame game, params TutorialData[] tutorials)
    {
        MenuVisit.Settle(game, visit: 1);
        var canvas = UiParts.Canvas(game.Runtime, "DemoCanvas", 20);
        var button = UiParts.Button(canvas, ButtonName, "Demo", 0, -300, 240);
        // The override has to be in place before Initialize, which is given only the asset's name.
        game.Runtime.DataAssets.Override(AssetName, new TutorialScriptableObject { Name = AssetName, Tutorials = [.. tutorials] });
        var manager = TutorialManager.Instance!;
        manager.Initialize(AssetName);
        game.Step();
        return new DemoTutorial(game, manager, button);
    }

    public static TutorialData Tutorial(string name, bool repeatable, params TutorialStageData[] stages) =>
        new() { Name = name, Repeateable = repeatable, CustomGameModeName = "Demo", StageInfos = stages };

    /// <summary>
    /// Names the stage after its trigger and darkens the background. The configure callback runs
    /// last, so it can replace these defaults as well as add highlights or popups.
    /// </summary>
    public static TutorialStageData Stage(TriggerType trigger, Action<TutorialStageData>? configure = null)
    {
        var stage = new TutorialStageData { Name = trigger.ToString(), UseDarkenBackground = true };
        stage.TriggerNextStageAction.TriggerType = trigger;
        configure?.Invoke(stage);
        return stage;
    }

    public static TutorialHighlightData Highlight(string target = ButtonName) => new() { TargetName = target, Padding = 10 };

    public Vector2 ButtonPoint => HeadlessGame.ScreenPoint(Button);

    /// <summary>A point well away from the demo button.</summary>
    public Vector2 Elsewhere => ButtonPoint + new Vector2(0, 400);

    /// <summary>
    /// Queues the tap, plays it, then runs two more frames so that the caller can check its effect
    /// at once.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Game.Input.Tap(at);
        Game.PlayInput();
        Game.Step(2);
    }

    /// <summary>
    /// Also waits for CurrentStage, so callers can read it straight away once the index matches.
    /// </summary>
    public void StepUntilStage(int index) =>
        Game.StepUntil(() => Manager.GetCurrStageIndex() == index && Manager.CurrentStage is not null, "stage " + index + " is shown");
}
