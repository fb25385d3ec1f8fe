namespace Common;

/// <summary>One row of a dialog dictionary: a dialog's name and the builder of its dialog (none when the row is not filled in).</summary>
public sealed record PopupDialogParameter(string DialogName, Func<Runtime, BasePopupDialogController>? Dialog);
