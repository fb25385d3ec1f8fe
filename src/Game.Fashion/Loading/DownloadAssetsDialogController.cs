using Engine.UI;

namespace Common;

/// <summary>The slim "Downloading styles" card just above the menu's tab bar while styles the player waits for download:
/// which item is on its way and a bar for it. It takes no touches and closes by itself.</summary>
public sealed class DownloadAssetsDialogController : BasePopupDialogController
{
    public const float BAR_WIDTH = 300;

    public TextElement? ProgressText { get; private set; }
    public RectTransform? Bar { get; private set; }

    public static DownloadAssetsDialogController Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "DownloadAssetsDialog", OutOfLivesDialogController.MainMenuSortingOrder - 10);
        runtime.DontDestroyOnLoad(canvas.GameObject);
        var frame = UiParts.Rect("Frame", canvas, 0, -346, 340, 56);
        UiParts.Art(frame, "art/ui/panel").RaycastTarget = false;
        var dialog = canvas.GameObject.AddComponent<DownloadAssetsDialogController>(d => (d.DialogCanvas, d.Frame) = (canvas, frame));
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Progress", frame, 0, 9, 320, 26), "", 20);
        var track = UiParts.Rect("BarTrack", frame, 0, -13, BAR_WIDTH, 12);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        dialog.Bar = UiParts.Rect("Bar", track, -BAR_WIDTH / 2, 0, 0, 12);
        UiParts.Art(dialog.Bar, "art/ui/progress_fill_green").RaycastTarget = false;
        return dialog;
    }

    /// <summary>Shows which item of the request is on its way and how far it has come.</summary>
    public void Show(int current, int total, float itemProgress)
    {
        if (ProgressText is not null)
            ProgressText.Text = $"Downloading styles {current} of {total}";
        if (Bar is not null)
        {
            var width = BAR_WIDTH * Math.Clamp(itemProgress, 0f, 1f);
            Bar.SizeDelta = new System.Numerics.Vector2(width, Bar.SizeDelta.Y);
            Bar.AnchoredPosition = new System.Numerics.Vector2(-BAR_WIDTH / 2 + width / 2, 0);
        }
    }

    /// <summary>Shown over the menu without taking its input.</summary>
    public override void OpenDialog()
    {
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = true;
    }

    public override void CloseDialog()
    {
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }
}
