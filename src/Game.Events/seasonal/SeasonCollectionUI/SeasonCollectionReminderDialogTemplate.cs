namespace Events2;

/// <summary>Builds the reminder: the season's name as its title, the portrait, "… season is almost over!", the time left, and
/// the "Go" and close buttons.</summary>
public static class SeasonCollectionReminderDialogTemplate
{
    public static SeasonCollectionReminderDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollectionReminderDialog>(runtime, SeasonCollection2EventViewManager.ReminderPopupKey, "", 460, 520, SeasonScreenParts.ReminderSortingOrder);
        var frame = dialog.Frame!;
        dialog.Portrait = SeasonScreenParts.Portrait(frame, 0, 110, 120);
        dialog.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, 0, 380, 70), "", 28);
        dialog.DescriptionText.RaycastTarget = false;
        dialog.TimerView = SeasonPassUiParts.Timer(frame, 0, -70, 200);
        dialog.GoButton = UiParts.Button(frame, "GoButton", "Go", 0, -170, 220, "art/ui/button_green");
        dialog.SkinningUI = dialog.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        DialogParts.CloseCross(dialog, static () => { });
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        dialog.OnCreated();
        return dialog;
    }
}
