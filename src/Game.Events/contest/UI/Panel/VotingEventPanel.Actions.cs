using Engine.Logging;

namespace Events2;

public partial class VotingEventPanel
{
    /// <summary>Enters with an empty look after a connection test; the game's panel sends the player to the dressing room instead.</summary>
    public virtual void OnEnter() => Run(EnterAsync, "entry");

    public void OnVote() => Run(VoteAsync, "vote");

    public void OnResults() => Run(ResultsAsync, "results");

    private async Task EnterAsync()
    {
        if (IsLoading || Event is not { } e || !await IsOnline())
            return;
        var entered = VotingEventViewManager.Instance is { } views && await views.EnterContest(e, "", "");
        ToggleLoadingSpinner(false);
        if (entered)
            return;
        Log.Error("Could not begin entry.");
        ShowError(VotingErrorType.FAIL_JOIN);
    }

    private async Task VoteAsync()
    {
        if (IsLoading || Event is not { } e || !await IsOnline())
            return;
        ToggleLoadingSpinner(false);
        VotingEventViewManager.Instance?.CreateVotingDialog(e);
    }

    private async Task ResultsAsync()
    {
        if (IsLoading || Event is not { } e || !await IsOnline())
            return;
        var opened = VotingEventViewManager.Instance is { } views && await views.CreateResultsDialog(e);
        ToggleLoadingSpinner(false);
        if (!opened)
            ShowError(VotingErrorType.FAIL_CLAIM);
    }

    /// <summary>Shows the spinner and tests the connection; offline, the spinner goes and the no-connection notice opens.</summary>
    protected async Task<bool> IsOnline()
    {
        ToggleLoadingSpinner(true);
        await CheckOnlineState();
        if (OnlineState != CloudServiceHandler.OnlineState.OFFLINE)
            return true;
        ToggleLoadingSpinner(false);
        ShowError(VotingErrorType.NO_CONNECTION);
        return false;
    }
}
