/*
 * Lays out the download card in code and hands its parts to an owner, which switches the child
 * panels and writes the texts. Build makes everything once and lets Bar create each progress bar;
 * afterwards SetFill moves the bars, relying on the track measures used in Bar. The three child
 * panels lie over each other on one card, so the owner has to show at most one at a time.
 */
using Engine.UI;

namespace Common;

/// <summary>The first-run download panel over the main menu: "Checking Assets", the download counts with an item bar and
/// a total bar, or the no-internet note; a close button hides it.</summary>
public sealed class PredownloadPanel
{
    private PredownloadPanel(Canvas canvas, GameObject dialog, TextElement checking, GameObject checkingPanel, GameObject downloadPanel,
        TextElement progress, RectTransform minor, RectTransform major, GameObject noInternet, Button close)
    {
        (Canvas, Dialog, CheckingAssetsText, CheckingAssetsPanel, DownloadViewPanel) = (canvas, dialog, checking, checkingPanel, downloadPanel);
        (DownloadProgressText, MinorBar, MajorBar, NoInternetPanel, CloseButton) = (progress, minor, major, noInternet, close);
    }

    public Canvas Canvas { get; }
    public GameObject Dialog { get; }
    public TextElement CheckingAssetsText { get; }
    public GameObject CheckingAssetsPanel { get; }
    public GameObject DownloadViewPanel { get; }
    public TextElement DownloadProgressText { get; }
    public RectTransform MinorBar { get; }
    public RectTransform MajorBar { get; }
    public GameObject NoInternetPanel { get; }
    public Button CloseButton { get; }

    public static PredownloadPanel Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "PredownloadProgress", 40);
        // The canvas outlives scene changes, so hiding the card outside the main menu is up to the
        // owner.
        runtime.DontDestroyOnLoad(canvas.GameObject);
        var card = UiParts.Rect("Dialog", canvas, 0, -300, 420, 130);
        UiParts.Art(card, "art/ui/panel");
        var checkingPanel = UiParts.Rect("CheckingAssetsPanel", card, 0, 0, 380, 100);
        var checking = UiParts.Label(UiParts.Rect("Text", checkingPanel, 0, 0, 360, 80), "Checking Assets", 24);
        var downloadPanel = UiParts.Rect("DownloadViewPanel", card, 0, 0, 380, 110);
        UiParts.Label(UiParts.Rect("Title", downloadPanel, 0, 34, 360, 30), "Downloading new styles", 22);
        var progress = UiParts.Label(UiParts.Rect("Progress", downloadPanel, 0, 4, 360, 28), "", 20, bold: false);
        // Offsets count from the panel's centre: the minor bar covers -17 to -31 and the major one
        // -35 to -53, which leaves a gap of 4 and stays above the panel's lower edge at -55.
        var minor = Bar(downloadPanel, "MinorBar", -24, 14, "art/ui/progress_fill");
        var major = Bar(downloadPanel, "MajorBar", -44, 18, "art/ui/progress_fill_green");
        var noInternet = UiParts.Rect("NoInternetPanel", card, 0, 0, 380, 100);
        UiParts.Label(UiParts.Rect("Text", noInternet, 0, 0, 360, 60), "No connection: downloads wait", 22);
        var close = UiParts.Button(card, "Close", "x", 190, 52, 48, "art/ui/button_blue");
        // Button is given a single size; this makes both sides 48.
        close.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(48, 48);
        return new PredownloadPanel(canvas, card.GameObject, checking, checkingPanel.GameObject, downloadPanel.GameObject, progress, minor, major, noInternet.GameObject, close);
    }

    /// <summary>Sets a bar's fill to a fraction from 0 to 1.</summary>
    public static void SetFill(RectTransform bar, float fraction)
    {
        // 320 is the track width set in Bar, so the two must change together. A fraction of 0.25
        // gives a width of 80.
        var width = 320 * Math.Clamp(fraction, 0f, 1f);
        bar.SizeDelta = new System.Numerics.Vector2(width, bar.SizeDelta.Y);
        // The bar is placed by its centre, which moves by half the width to keep the left end at
        // -160: with width 80 it sits at -120 and covers -160 to -80.
        bar.AnchoredPosition = new System.Numerics.Vector2(-160 + width / 2, bar.AnchoredPosition.Y);
    }

    private static RectTransform Bar(RectTransform parent, string name, float y, float height, string fill)
    {
        var track = UiParts.Rect(name + "Track", parent, 0, y, 320, height);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        // Starts empty at the track's left edge. This fill is what the method returns, not the
        // track, because SetFill resizes it.
        var bar = UiParts.Rect(name, track, -160, 0, 0, height);
        UiParts.Art(bar, fill).RaycastTarget = false;
        return bar;
    }
}
