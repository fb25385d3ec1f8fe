/*
 * Assembles the second-chance dialog in code and returns it unopened, with its close buttons wired
 * but with no event and no action on the collection button. Create builds the frame first, hangs
 * the parts on it, stores them in the dialog's properties and calls OnCreated last. The caller has
 * to set Event before OpenDialog, because that is where the pictures, description, banner and
 * timer take their real content.
 */
namespace Events2;

/// <summary>Builds the second-chance dialog: the season banner with its pieces collected, the token pictures, the description,
/// the time left and the button into the season collection.</summary>
public static class SeasonCollection2SecondChanceDialogTemplate
{
    public const string ObjectName = "SeasonCollection2SecondChanceDialog";

    public static SeasonCollection2SecondChanceDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollection2SecondChanceDialog>(runtime, ObjectName, "", 460, 560, SeasonScreenParts.ReminderSortingOrder);
        var frame = dialog.Frame!;
        var banner = UiParts.Rect("Banner", frame, 0, 200, 380, 90);
        UiParts.Art(banner, "art/ui/panel");
        var title = UiParts.Label(UiParts.Rect("Title", banner, 0, 16, 340, 40), "", 28);
        var count = UiParts.Label(UiParts.Rect("Count", banner, 0, -22, 200, 32), "", 22, bold: false);
        (title.RaycastTarget, count.RaycastTarget) = (false, false);
        dialog.Banner = banner.GameObject.AddComponent<SeasonCollection2BannerUI>(b => (b.TitleText, b.CountText) = (title, count));
        // Both icons go into TokenImages because OpenDialog puts the event's token sprite on each
        // entry; the default picture stays if that sprite can't be loaded.
        foreach (var x in new[] { -60f, 60f })
            dialog.TokenImages.Add(UiParts.Icon(frame, SeasonTokenArt.DefaultAddress, x, 90, 70));
        dialog.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, -10, 380, 90), SeasonCollection2SecondChanceDialog.TemplateDescription, 25);
        dialog.DescriptionText.RaycastTarget = false;
        dialog.TimerView = SeasonPassUiParts.Timer(frame, 0, -100, 200);
        dialog.OpenMainDialogButton = UiParts.Button(frame, "OpenMainDialogButton", "See the collection", 0, -190, 260, "art/ui/button_green");
        DialogParts.CloseCross(dialog, static () => { });
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        // OnCreated skips a close button that is still null, so it has to run after the buttons
        // exist.
        dialog.OnCreated();
        return dialog;
    }
}
