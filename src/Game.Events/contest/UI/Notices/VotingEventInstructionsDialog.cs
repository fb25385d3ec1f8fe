namespace Events2;

/// <summary>How the contest works; nothing beyond the dialog itself.</summary>
public sealed class VotingEventInstructionsDialog : BasePopupDialogController
{
}
