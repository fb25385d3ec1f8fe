/*
 * Adapts a `TutorialManager` to `ITutorialStages` by passing each call straight through, so it
 * keeps no tutorial state of its own, its answers are the manager's at the moment of the call, and
 * the at-rest callback is handed on without being invoked.
 */
using Common.TutorialKit;

namespace Match3;

/// <summary>The running tutorial's stages as the board reads them, served by the tutorial manager.</summary>
public sealed class TutorialManagerStages(TutorialManager tutorial) : ITutorialStages
{
    public bool IsTutorialRunning => tutorial.IsTutorialRunning;

    public void TriggerNextStage(int gameAction, Func<bool> isBoardAtRest) => tutorial.TriggerNextStage(gameAction, isBoardAtRest);

    public bool MouseOverHighlight() => tutorial.MouseOverHighlight();

    public int GetGameActionTriggerValue() => tutorial.GetGameActionTriggerValue();

    public int GetCurrStageIndex() => tutorial.GetCurrStageIndex();

    public void TutorialEndAddListener(Action callback) => tutorial.TutorialEndAddListener(callback);

    public IReadOnlyList<string>? OpenHighlightTargets() => tutorial.OpenHighlightTargets();
}
