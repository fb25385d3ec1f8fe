/*
 * Builds the chest and collection info dialogs from one shared layout. Chest and Collection choose
 * the dialog type, object name, title and text, and Build adds the description, upgrade bar and
 * closing controls to the frame. Collection then adds a SkinningUI, which the chest dialog doesn't
 * get here.
 */
using Collection;
using Common.Skinning;

namespace Events2;

/// <summary>Builds the season's two info dialogs: a text and the upgrade bar under it, with the close cross.</summary>
public static class SeasonInfoDialogTemplates
{
    /// <summary>
    /// At 112 this is the highest of the orders in SeasonScreenParts, whose other layers run from
    /// 102 to 108.
    /// </summary>
    public const int SortingOrder = SeasonScreenParts.InfoSortingOrder;
    public const string ChestText = "Open the season chest with tokens to win pieces of this season's looks. Win a piece again to upgrade it.";
    public const string CollectionText = "Collect the season's looks with tokens from levels, the season pass and the season chest before the season ends.";

    public static InstantAccessInfoDialogController Chest(Runtime runtime) => Build<InstantAccessInfoDialogController>(runtime, "InstantAccessInfoDialog", "Season chest", ChestText);

    public static SeasonCollectionInfoDialog Collection(Runtime runtime)
    {
        var dialog = Build<SeasonCollectionInfoDialog>(runtime, "SeasonCollectionInfoDialog", "Season collection", CollectionText);
        // SeasonCollectionInfoDialog.SkinDialog does nothing without this component, so it has to
        // be in place before InitDialog is called.
        dialog.SkinningUI = dialog.GameObject.AddComponent<SkinningUI>();
        return dialog;
    }

    /// <summary>
    /// The constraint to CollectionProgressInfoDialog lets one method set DescriptionText and
    /// Progress for both dialog types.
    /// </summary>
    private static T Build<T>(Runtime runtime, string name, string title, string text) where T : CollectionProgressInfoDialog, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, name, title, 440, 440, SortingOrder);
        var frame = dialog.Frame!;
        dialog.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, 70, 360, 140), text, 24, bold: false);
        dialog.DescriptionText.RaycastTarget = false;
        UiParts.Label(UiParts.Rect("ProgressHeading", frame, 0, -40, 360, 30), "Upgrades", 22).RaycastTarget = false;
        dialog.Progress = UpgradeProgressView.Create(frame, "Progress", 0, -76, 320);
        var ok = UiParts.Button(frame, "OkButton", "OK", 0, -150, 180, "art/ui/button_green");
        ok.OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
