/*
 * Looks up a box's dialog factory by exact key. The first match wins among duplicates; a miss logs
 * an error and returns null.
 */
using Engine.Logging;

namespace Common;

/// <summary>The what's-inside dialog of each box, by box name.</summary>
public sealed class GachaWhatsInsideLibrary
{
    public List<GachaWhatsInsideInfo> Dialogs { get; } = [];

    public Gacha.GachaWhatsInsideDialog.Factory? GetDialogPrefab(string key)
    {
        if (Dialogs.FirstOrDefault(d => d.Key == key) is { } info)
            return info.Dialog;
        Log.Error("Can't find gacha box whats inside dialog: " + key);
        return null;
    }
}
