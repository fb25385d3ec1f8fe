namespace Events2;

/// <summary>Reminds the player of a contest left alone for a while; showing it counts as an interaction, and Go takes the
/// player to the contest page.</summary>
public sealed class VotingEventReminderDialog : BasePopupDialogController
{
    private VotingEvent? _event;

    /// <summary>The main-menu page the contest page opens over.</summary>
    public int PageNumToGoTo { get; set; } = (int)MainMenuPageType.CENTER;

    /// <summary>Opens the contest page once the menu shows <see cref="PageNumToGoTo"/>.</summary>
    public Action? OpenContestPage { get; set; }

    public VotingEvent? Event => _event;

    public void Init(VotingEvent e)
    {
        _event = e;
        e.UpdateLastInteractionTimestamp(true);
    }

    public void OnClickGo()
    {
        MainMenuInputController.Instance?.GoToPageImmediate(PageNumToGoTo);
        CloseDialog();
        OpenContestPage?.Invoke();
    }
}
