/*
 * Turns the manager's stage position into analytics events and progress notices. The stage
 * machinery calls SendStageAnalytics when a stage ends and again when the next is set up, and both
 * calls read the shared _stageIndex, so they must come before and after it is incremented. Stage
 * and completion events need a hub, a current tutorial and a reportable mode; without one of these
 * nothing is sent.
 */
namespace Common.TutorialKit;

/// <summary>What the manager reports to the analytics hub and to its progress listeners.</summary>
public sealed partial class TutorialManager
{
    public string? GetGameType()
    {
        if (GameModeRuntimeManager.Instance is not null && GameModeRuntimeManager.PeekMode() is { } mode)
            return mode.GetGameName();
        return string.IsNullOrEmpty(_currTutorial?.CustomGameModeName) ? null : _currTutorial.CustomGameModeName;
    }

    /// <summary>
    /// One more than the levels completed in the mode, so a player with 4 completed is on level 5;
    /// without a mode the answer is 1.
    /// </summary>
    public int GetLevelIndex() =>
        (GetGameType() is { } mode ? Progression.GetLevelsCompleted(mode) : 0) + 1;

    /// <summary>The game mode and level reported: the running mode's, else the tutorial's own; none without either.</summary>
    private (string Mode, int Level)? ReportedModeAndLevel()
    {
        if (GameModeRuntimeManager.Instance is not null && GameModeRuntimeManager.PeekMode() is { } mode)
            return (mode.GetGameName(), GetLevelIndex());
        if (string.IsNullOrEmpty(_currTutorial?.CustomGameModeName))
            return null;
        // Outside a running mode the level is the one the tutorial is set to run at, not the
        // player's progress.
        return (_currTutorial.CustomGameModeName, _currTutorial.RunLevel);
    }

    private void SendStageAnalytics(bool completed)
    {
        if (AnalyticsManager.Instance is not { } hub || _currTutorial is not { } tutorial || ReportedModeAndLevel() is not { } reported)
            return;
        var (mode, level) = reported;
        var (name, step, description) = (tutorial.Name, _stageIndex, (string?)null);
        if (_stageDatas is { } stages && _stageIndex < stages.Count)
        {
            var stage = stages[_stageIndex];
            if (!string.IsNullOrEmpty(stage.AnalyticOverrideTutorialName))
                name = stage.AnalyticOverrideTutorialName;
            // A negative override means none, so 0 is a real override.
            if (stage.AnalyticOverrideIndex >= 0)
                step = stage.AnalyticOverrideIndex;
            description = stage.Name;
        }
        // Detailed events carry the step as it is, while the start and complete events count from
        // one: stage index 2 without an override is sent as 2 here and as 3 below.
        if (tutorial.UsePerStageDetailedNameAnalytics)
            hub.SendTutorialEvent(name, description ?? "", step, completed ? TutorialState.COMPLETED : TutorialState.BEGIN);
        else if (completed)
            hub.SendTutorialStageComplete(mode, level, name, step + 1);
        else
            hub.SendTutorialStageStart(mode, level, name, step + 1);
    }

    private void SendCompleteAnalytics()
    {
        if (AnalyticsManager.Instance is not { } hub || _currTutorial is not { } tutorial || ReportedModeAndLevel() is not { } reported)
            return;
        var (mode, level) = reported;
        hub.SendTutorialComplete(mode, level, tutorial.Name);
        if (tutorial.Name == FTUE_TUTORIAL_NAME)
            hub.SendFTUEComplete();
    }

    private void CallProgressListeners() => CallProgressListeners(_currTutorial, _tutorialState);

    private void CallProgressListeners(TutorialData? tutorial, TutorialState state)
    {
        // The index can stand past the last stage once the tutorial has run out; there is no
        // trigger to describe then.
        if (tutorial is null || _stageIndex >= tutorial.StageInfos.Length)
            return;
        var trigger = tutorial.StageInfos[_stageIndex].TriggerNextStageAction;
        var description = "Trigger to advance from stage number " + _stageIndex + " is " + trigger.TriggerType + "\nTrigger button name is: "
            + trigger.TargetTriggerName + "\nTrigger game action number is: " + trigger.GameActionNumber;
        // Iterates over a copy, so a listener may add or remove listeners while being called.
        foreach (var listener in _analyticsDelegate.ToList())
            listener(tutorial.Name, description, _stageIndex, state);
    }
}
