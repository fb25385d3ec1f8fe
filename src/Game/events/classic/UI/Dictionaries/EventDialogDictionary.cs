using Engine;

namespace Common;

/// <summary>Dialog keys of event definitions to the builders of their dialogs; names compare exactly.</summary>
public sealed class EventDialogDictionary(IReadOnlyDictionary<string, Func<Runtime, BaseEventDialog>> dialogs)
{
    public Func<Runtime, BaseEventDialog>? GetDialog(string dialogName) => dialogs.GetValueOrDefault(dialogName);

    public bool HasDialog(string dialogName) => dialogs.ContainsKey(dialogName);

    public IEnumerable<string> Names => dialogs.Keys;
}
