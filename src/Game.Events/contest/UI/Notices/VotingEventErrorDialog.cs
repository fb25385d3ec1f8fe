using Engine.UI;

namespace Events2;

/// <summary>Tells the player that a contest action failed, in the words of its kind, and runs the caller's close action
/// once it has finished hiding, whatever closed it.</summary>
public sealed class VotingEventErrorDialog : BasePopupDialogController
{
    public TextElement? BodyText { get; set; }
    public List<VotingErrorTypeMessage> ErrorMessages { get; set; } = [];

    /// <summary>The kind last shown.</summary>
    public VotingErrorType ShownType { get; private set; }

    public void Init(VotingErrorType errorType, Action? onCloseCallback, string? errorMessage)
    {
        var messageTexts = string.IsNullOrEmpty(errorMessage) ? new List<string>() : [errorMessage];
        var entry = ErrorMessages.FirstOrDefault(m => m.ErrorType == errorType) ?? ErrorMessages.FirstOrDefault(m => m.ErrorType == VotingErrorType.DEFAULT);
        if (entry is not null)
        {
            ShownType = entry.ErrorType;
            if (TitleText is not null)
                TitleText.Text = entry.TitleString;
            if (BodyText is not null)
                BodyText.Text = messageTexts.Count > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, entry.BodyString, string.Join(", ", messageTexts)) : entry.BodyString;
        }
        OnHideDialog = onCloseCallback;
    }
}
