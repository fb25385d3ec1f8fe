using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>Opens another player's profile by tapping the portrait of their leaderboard row.</summary>
public static class ProfileViewVisit
{
    /// <summary>Taps the row's portrait until the profile shows: a standings list rebuilt by a fresh board drops a tap on its old row,
    /// so the row is found again before each tap.</summary>
    public static QVDProfileDialogController_ViewOnlyMode OpenFromRow(HeadlessGame game, Func<EventLeaderboardEntry?> row)
    {
        game.StepUntil(() =>
        {
            var popups = QVDInstantiatedPopupDialogController.Instance;
            if (popups?.ProfileViewDialog is { IsDialogShowing: true })
                return true;
            if (game.Input.IsIdle && popups is { IsOpeningProfileView: false } && row() is { ProfileButton.ProfileButton: { } portrait } && portrait.GameObject.ActiveInHierarchy)
                game.Input.Tap(HeadlessGame.ScreenPoint(portrait));
            return false;
        }, "the row's portrait opens the player's profile");
        game.StepUntil(() => QVDInstantiatedPopupDialogController.Instance?.ProfileViewDialog is { IsReadyForInput: true }, "the player's profile is ready");
        return QVDInstantiatedPopupDialogController.Instance!.ProfileViewDialog!;
    }

    public static void Close(HeadlessGame game, QVDProfileDialogController_ViewOnlyMode dialog)
    {
        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => !dialog.IsDialogShowing, "the player's profile closes");
    }
}
