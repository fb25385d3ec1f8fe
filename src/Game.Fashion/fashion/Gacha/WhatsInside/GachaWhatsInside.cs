/*
 * Pairs box names with factories for their what's-inside dialogs and opens a dialog by box name.
 * Configure appends the pairs to a manager's list, and Open asks the manager for the box's
 * factory, then creates, fills and opens the dialog.
 */
using Common;
using Events2;

namespace Gacha;

/// <summary>The what's-inside dialogs of the shipped boxes.</summary>
public static class GachaWhatsInside
{
    public const string CoutureBox = "CoutureBox";
    public const string FreeStoreGacha = "FreeStoreGacha";

    public static void Configure(GachaManager manager)
    {
        manager.WhatsInsideDialogs.Dialogs.Add(new GachaWhatsInsideInfo(CoutureBox, SeasonChestGachaWhatsInsideDialog.Create));
        manager.WhatsInsideDialogs.Dialogs.Add(new GachaWhatsInsideInfo(FreeStoreGacha, SeasonChestGachaWhatsInsideDialog.Create));
        foreach (var makeupBox in MakeupBoxNames.All.Append(RewardDialog.GachaRewardDialogs.ChallengeBoxName))
            manager.WhatsInsideDialogs.Dialogs.Add(new GachaWhatsInsideInfo(makeupBox, MakeupGachaWhatsInsideDialog.Create));
    }

    /// <summary>Opens the box's what's-inside dialog; none when the box or its dialog is missing (both logged).</summary>
    public static GachaWhatsInsideDialog? Open(string boxName)
    {
        // The checks run in order (box, manager, factory) and stop at the first null, so nothing
        // is created unless all three are there.
        if (AllGachaBoxes.Existing?.GetGachaBox(boxName) is not { } box || GachaManager.Existing is not { } manager || manager.GetDialog(boxName) is not { } create)
            return null;
        var dialog = create(manager.Runtime);
        // The dialog gets its box and title before it opens.
        dialog.Initialize(box, box.GetDisplayName());
        dialog.OpenDialog();
        return dialog;
    }
}
