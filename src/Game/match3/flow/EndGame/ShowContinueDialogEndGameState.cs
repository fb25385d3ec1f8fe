using Engine.Logging;

namespace Match3;

/// <summary>Where a lost level offers its continue; until the offers exist the level is left as out of moves.</summary>
public class ShowContinueDialogEndGameState : EndGameState
{
    public override void OnEnter()
    {
        Log.Info("[EndGame] Out of moves");
        GameModeBase.Instance?.SendLevelLostAnalytics();
        Match3AnalyticsManager.Instance?.SendLevelAttempt(AttemptOutcomeType.LOSS);
        Manager.OnComplete();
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
}
