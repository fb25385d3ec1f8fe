namespace Events2.LeaderboardEvent;

/// <summary>The switch-over on the first visit after the board started: the leaderboard bar takes the collection bar's place
/// highlighted with the full score, and the animation waits for the player to tap it and close the standings. Later visits go
/// on to the fly-in and count-up after a level that scored.</summary>
public sealed class ShowPopupLeaderboardEventState : MainMenuAnimationLeaderboardEventState
{
    public enum State
    {
        NONE = 0,
        HIGHLIGHT_HUD = 1,
        SHOWING_NEW_BAR = 2,
        SHOWING_DIALOG = 3,
    }

    private float _timeBeforeSwitchProgressBars;

    public State Phase { get; private set; }

    public override void OnEnter()
    {
        Phase = State.NONE;
        if (Event is not { Data: { } data } e)
        {
            _stateMachine?.SetState<CompletedState>();
            return;
        }
        if (data.SeenStartDialog)
        {
            if (e.LastGameRawProgress != 0)
                _stateMachine?.SetState<WaitForMainMenuUIEventState>();
            else
                _stateMachine?.SetState<CompletedState>();
            return;
        }
        _timeBeforeSwitchProgressBars = 0.5f;
        Phase = State.HIGHLIGHT_HUD;
    }

    public override void OnStateUpdate()
    {
        switch (Phase)
        {
            case State.HIGHLIGHT_HUD:
                SwitchBarsWhenDue();
                break;
            case State.SHOWING_NEW_BAR when FindDialog():
                Phase = State.SHOWING_DIALOG;
                LeaderboardProgressBar.Instance?.HideHighlight();
                break;
            case State.SHOWING_DIALOG when !FindDialog():
                _stateMachine?.SetState<CompletedState>();
                break;
        }
    }

    public override void OnExit() => LeaderboardProgressBar.Instance?.HideHighlight();

    private void SwitchBarsWhenDue()
    {
        _timeBeforeSwitchProgressBars -= Runtime.Time.DeltaTime;
        if (_timeBeforeSwitchProgressBars > 0 || Event is not { } e)
            return;
        e.SetSeenStartDialog();
        if (e.GetCollectionEvent() is { } collection)
            collection.FinalAnimationComplete = true;
        e.ClearCollectedLastGame();
        var view = LeaderboardEventViewManager.Instance;
        view?.UpdateProgressBarVisibility();
        if (view?.Bar is { } bar)
        {
            bar.Synced = false;
            bar.Show(e);
            bar.ShowHighlight();
        }
        Phase = State.SHOWING_NEW_BAR;
    }

    private bool FindDialog() => Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Any(static r => r.GetComponent<LeaderboardEventDialog>() is not null);
}
