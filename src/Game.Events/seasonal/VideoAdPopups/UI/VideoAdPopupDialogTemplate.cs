/*
 * Assembles the offer's object tree in code and hands the dialog the parts it drives while
 * showing: the icon parent it fills once and the timer it refreshes. The dialog leaves here
 * without its Event, which VideoAdPopupEventViewManager.ShowDialog assigns before opening; until
 * then its Update and ShowAd return early.
 */
using Engine.Rendering;

namespace Events2;

/// <summary>Builds the video-ad offer: the title, the reward in a glow, the time left, and "Watch" with the video mark.</summary>
public static class VideoAdPopupDialogTemplate
{
    /// <summary>
    /// VideoAdPopupEventViewManager also queues the offer and checks the queue under this name.
    /// </summary>
    public const string ObjectName = "VideoAdPopupDialog";
    public const int SortingOrder = 220;

    public static VideoAdPopupDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<VideoAdPopupDialog>(runtime, ObjectName, "Free gift", 460, 560, SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/events/pop_glow", 0, 50, 240);
        var icon = UiParts.Rect("Reward", frame, 0, 50, 130, 130);
        var text = UiParts.Label(UiParts.Rect("Text", frame, 0, -70, 400, 60), "Watch a short video to get this gift!", 24, bold: false);
        text.RaycastTarget = false;
        var pill = UiParts.Rect("Timer", frame, 0, 168, 200, 36);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 180, 28), "", 22, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 180, 28), "", 22, colour: Color.White);
        var watch = UiParts.Button(frame, "WatchButton", "Watch", 20, -180, 240, "art/ui/button_green");
        UiParts.Icon(watch, "art/deals/video", -82, 2, 44);
        watch.OnClick.AddListener(dialog.ShowAd);
        // Closing by the cross or the back key pays nothing and starts no cooldown; DialogShown
        // stays set, so the offer does not queue itself again until a watched ad or a fresh event
        // start clears it.
        DialogParts.CloseCross(dialog, () => dialog.DestroyDialog(true));
        dialog.AdButton = watch;
        dialog.IconParent = icon;
        dialog.Timer = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        return dialog;
    }
}
