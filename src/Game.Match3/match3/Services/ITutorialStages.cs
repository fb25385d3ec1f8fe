namespace Match3;

/// <summary>The running tutorial: a board action may advance its stage once the board rests, and its touch filter and
/// highlighted cells decide which moves the board accepts.</summary>
public interface ITutorialStages
{
    void TriggerNextStage(int gameAction, Func<bool> isBoardAtRest);

    bool IsTutorialRunning => false;

    /// <summary>True when input may reach the board.</summary>
    bool MouseOverHighlight() => true;

    /// <summary>The game action the current stage waits for, or -1.</summary>
    int GetGameActionTriggerValue() => -1;

    /// <summary>The running tutorial's stage index.</summary>
    int GetCurrStageIndex() => -1;

    /// <summary>Runs the callback once when the running tutorial ends.</summary>
    void TutorialEndAddListener(Action callback)
    {
    }

    /// <summary>The current stage's highlighted target names that let touches through.</summary>
    IReadOnlyList<string>? OpenHighlightTargets() => null;
}
