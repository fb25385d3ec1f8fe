using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The small "Downloading styles" card above the menu's tab bar while clothing that a screen asked for downloads:
/// which item is on its way and a bar for it. It takes no touches and closes by itself.</summary>
public sealed class DownloadAssetsDialogController : BasePopupDialogController
{
    public const float BAR_WIDTH = 300;

    public TextElement? ProgressText { get; private set; }
    public RectTransform? Bar { get; private set; }

    public static DownloadAssetsDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<DownloadAssetsDialogController>(runtime, "DownloadAssetsDialog", "Downloading styles", 380, 170,
            OutOfLivesDialogController.MainMenuSortingOrder - 10);
        runtime.DontDestroyOnLoad(dialog.GameObject);
        var content = dialog.Frame!.Transform.Parent!;
        content.Find("Backdrop")!.GameObject.SetActive(false);
        dialog.Frame.AnchoredPosition = new System.Numerics.Vector2(0, -280);
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Progress", dialog.Frame, 0, -4, 320, 32), "", 22, bold: false);
        var track = UiParts.Rect("BarTrack", dialog.Frame, 0, -44, BAR_WIDTH, 20);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        dialog.Bar = UiParts.Rect("Bar", track, -BAR_WIDTH / 2, 0, 0, 20);
        UiParts.Art(dialog.Bar, "art/ui/progress_fill_green").RaycastTarget = false;
        return dialog;
    }

    /// <summary>Shows which item of the request is on its way and how far it has come.</summary>
    public void Show(int current, int total, float itemProgress)
    {
        if (ProgressText is not null)
            ProgressText.Text = $"Style {current} of {total}";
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
        if (DialogCanvas is not null && !DialogCanvas.Enabled)
        {
            DialogCanvas.Enabled = true;
            Animator?.Play(Common.DialogAnimations.ShownState);
        }
    }

    public override void CloseDialog()
    {
        if (DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }
}
