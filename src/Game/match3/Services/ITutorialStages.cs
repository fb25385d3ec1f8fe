namespace Match3;

/// <summary>The running tutorial: a board action may advance its stage once the board rests.</summary>
public interface ITutorialStages
{
    void TriggerNextStage(int gameAction, Func<bool> isBoardAtRest);

    bool IsTutorialRunning => false;
}
