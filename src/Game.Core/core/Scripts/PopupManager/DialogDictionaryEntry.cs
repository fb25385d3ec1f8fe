namespace Common;

/// <summary>One row of a dialog dictionary: the key a popup is queued under and the dialog template it names.</summary>
public sealed record DialogDictionaryEntry(string DialogName, object? Template);
