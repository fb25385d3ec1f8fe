/*
 * Assembles the window for a past season and returns it wired but empty; Populate on the dialog
 * later opens it and fills in the season. Create builds the header, portrait, progress bar and
 * card list, then ties the button and the back key to the same Teardown.
 */
namespace Events2;

/// <summary>Builds the earlier-season dialog: the season's header (marked over) with its portrait, the pieces collected on a
/// bar, the season's looks as open cards, and the back button.</summary>
public static class PreviousSeasonCollection2DialogTemplate
{
    public const string ObjectName = "PreviousSeasonCollection2Dialog";
    public const float Width = 520;

    public static PreviousSeasonCollection2Dialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<PreviousSeasonCollection2Dialog>(runtime, ObjectName, "", Width, 900, SeasonScreenParts.NestedSortingOrder);
        var frame = dialog.Frame!;
        dialog.Header = SeasonScreenParts.Header(frame, 372);
        dialog.Portrait = SeasonScreenParts.Portrait(frame);
        dialog.PageTitle = UiParts.Label(UiParts.Rect("PageTitle", frame, 0, 290, 360, 36), "", 26);
        UiParts.Label(UiParts.Rect("ProgressHeading", frame, -150, 244, 150, 30), "Collected", 20, bold: false).RaycastTarget = false;
        dialog.Progress = Collection.UpgradeProgressView.Create(frame, "Progress", 60, 244, 260);
        // Spans y 210 down to -410, which leaves the progress row at 244 uncovered.
        var cards = SeasonScreenParts.ScrollList(frame, "Looks", 0, -100, Width - 40, 620, 12);
        var empty = UiParts.Label(UiParts.Rect("Empty", frame, 0, 0, 420, 60), "This season had no looks", 24, bold: false);
        // The list and the empty text must exist before this, since the setup callback stores
        // both.
        dialog.SeasonCollectionUI = frame.GameObject.AddComponent<SeasonCollection2UI>(u => (u.CardsParent, u.EmptyText) = (cards, empty));
        dialog.SkinningUI = dialog.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        dialog.BackButton = SeasonPassUiParts.SmallButton(frame, "BackButton", "Back", -196, 300, 90, "art/ui/button_grey");
        // Both fields hold one button; OnCreated attaches Teardown to it through BackButton.
        dialog.CloseButton = dialog.BackButton;
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, dialog.Teardown));
        dialog.OnCreated();
        return dialog;
    }
}
