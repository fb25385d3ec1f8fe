using Engine.Data;

namespace Match3;

/// <summary>The out-of-moves animation of a lost level, then the continue offer.</summary>
public class OutOfMovesEndGameState : EndGameState
{
    /// <summary>The animation template; without one the state goes straight on.</summary>
    public Prefab? EndGameAnimations { get; set; }

    public override void OnEnter()
    {
        StopMusic();
        if (EndGameAnimations?.Instantiate(Transform, Runtime).GetComponent<EndGameAnimation>() is { } animation)
            animation.ShowLoss(OnMoMoreMovesDone);
        else
            OnMoMoreMovesDone();
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    private void OnMoMoreMovesDone() => GoTo<ShowContinueDialogEndGameState>();
}
