namespace Gacha;

/// <summary>Opens a shipped box's what's-inside dialog, which the gacha manager's library names for the box.</summary>
public static class GachaWhatsInside
{
    public const string CoutureBox = "CoutureBox";
    public const string FreeStoreGacha = "FreeStoreGacha";

    /// <summary>Opens the box's what's-inside dialog; none when the box or its dialog is missing (both logged).</summary>
    public static GachaWhatsInsideDialog? Open(string boxName)
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(boxName) is not { } box || GachaManager.Existing is not { } manager || manager.GetDialog(boxName) is not { } create)
            return null;
        var dialog = create(manager.Runtime);
        dialog.Initialize(box, box.GetDisplayName());
        dialog.OpenDialog();
        return dialog;
    }
}
