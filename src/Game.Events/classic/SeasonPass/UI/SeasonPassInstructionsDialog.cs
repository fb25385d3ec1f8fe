using Engine.UI;

namespace Common;

/// <summary>How the season pass works; its button closes it and the dialog it came from reopens.</summary>
public sealed class SeasonPassInstructionsDialog : BaseEventDialog
{
    public Button? ContinueButton { get; set; }
}
