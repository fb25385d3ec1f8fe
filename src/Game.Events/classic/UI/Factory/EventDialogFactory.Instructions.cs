namespace Common;

public partial class EventDialogFactory
{
    /// <summary>Opens an event leaderboard's instructions dialog with the player's score and rank; <paramref name="onCloseCallback"/>
    /// runs when it closes. Nothing opens for a key the dialog dictionary does not hold.</summary>
    public LeaderboardInstructionsDialog? OpenEventLeaderboardInstructionDialog(string eventID, string instructionsDialogKey, string score, string rank, Action? onCloseCallback)
    {
        if (Instantiate(instructionsDialogKey, eventID) is not { } made)
            return null;
        if (made is not LeaderboardInstructionsDialog dialog)
        {
            Engine.Logging.Log.Error("[EventDialogFactory] The dialog \"" + instructionsDialogKey + "\" of event " + eventID + " is not a leaderboard instructions dialog");
            made.DestroyDialog(false);
            return null;
        }
        dialog.SetUpDialog(eventID, null);
        dialog.OnHideDialog = onCloseCallback;
        dialog.Initialize(score, rank);
        dialog.OpenDialog();
        return dialog;
    }
}
