/*
 * BeforeFrame runs a small state machine: the stage says which screen is up and _frames counts the
 * calls since it was entered. Steps fire at set counts, so their order within a stage lies in the
 * numbers and not in the order of the cases. A screen's last step registers and loads the next
 * one, and Next moves on and restarts the count. All taps go through _input, which takes over as
 * the input once the menu has settled.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--gallery PREFIX): once the game's managers run and the menu has settled, opens the gallery of presentation controls,
/// shoots PREFIX_gallery.png, flies a coin, taps the first switch and the tooltip's trigger and shoots PREFIX_gallery_tapped.png while a coin flies. Logs "[Gallery] done" once the coin has landed,
/// then opens the HUD screen, flourishes its counters, slides its item out and shoots PREFIX_gallery_hud.png; lands the bar's prize and logs the bar's coins before and after;
/// then opens the text screen, taps its second link, flourishes its tab and shoots PREFIX_gallery_text.png.</summary>
public sealed class GalleryTour(string screenshotPrefix) : IAppDriver
{
    private const int SettleFrames = 30;
    private const int ShowFrames = 90;

    private readonly PointerScript _input = new();
    private Stage _stage = Stage.Menu;
    private int _frames;

    /// <summary>
    /// Used on both the HUD and the text screen. On the HUD the steps must stay in the order
    /// flourish 20, screenshot 45, prize 52, last reading 60.
    /// </summary>
    private const int FlourishFrames = 20;
    private const int HudShotFrames = 45;
    private const int PrizeLandsFrames = 52;
    private const int LandFrames = 60;

    private const int TextShotFrames = FlourishFrames + 10;

    private enum Stage { Menu, Gallery, Tapped, Hud, Text, Done }

    public bool IsDone => _stage == Stage.Done;

    /// <summary>
    /// Opens nothing, because the gallery relies on managers that run with the game; BeforeFrame
    /// loads it later.
    /// </summary>
    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        // An unsettled menu puts the count back to 0, so 30 settled frames in a row are needed.
        // After the menu the count simply rises.
        _frames = _stage == Stage.Menu && !TourScenes.MenuSettled ? 0 : _frames + 1;
        switch (_stage)
        {
            // At most one case runs per frame. The later cases compare with ==, so their scene has
            // to be found on exactly that frame; a missed step is not tried again.
            case Stage.Menu when _frames >= SettleFrames:
                var runtime = Runtime.Current;
                // Installed before the gallery loads, so the scripted pointer is in place when its
                // controls appear.
                InputSystem.Install(runtime, _input);
                runtime.Scenes.Register(GalleryScene.Key, _ => GalleryScene.Build(runtime));
                runtime.Scenes.Load(GalleryScene.Key);
                Next(Stage.Gallery);
                break;
            case Stage.Gallery when _frames == ShowFrames && Gallery() is { Switch: { } toggle, Tooltip: { TooltipTrigger: { } trigger } } gallery:
                // The screenshot and the log line come before the flight and the taps, so they
                // record the untouched screen.
                window.RequestScreenshot(screenshotPrefix + "_gallery.png");
                Log.Info($"[Gallery] shown; switch on: {toggle.IsOn}");
                gallery.FlyCoin();
                _input.Tap(PointerScript.Centre(toggle));
                _input.Tap(PointerScript.Centre(trigger));
                Next(Stage.Tapped);
                break;
            // Runs 45 frames after the taps. The stage stays the same, which leaves 135 frames for
            // the copy to reach the clipboard and the coin to land before both are logged at 180.
            case Stage.Tapped when _frames == ShowFrames / 2 && Gallery() is { Switch: { } toggle, Tooltip: { } tooltip, Copy: { } copy }:
                window.RequestScreenshot(screenshotPrefix + "_gallery_tapped.png");
                Log.Info($"[Gallery] tapped; switch on: {toggle.IsOn}, tooltip showing: {tooltip.Bubble!.GameObject.ActiveSelf}");
                _input.Tap(PointerScript.Centre(copy));
                break;
            case Stage.Tapped when _frames == ShowFrames * 2 && Gallery() is { } gallery:
                Log.Info($"[Gallery] copied: {Engine.Input.MemoryClipboard.For(Runtime.Current).Text}");
                Log.Info($"[Gallery] done; coin landed: {gallery.Landed}");
                Runtime.Current.Scenes.Register(GalleryHudScene.Key, _ => GalleryHudScene.Build(Runtime.Current));
                Runtime.Current.Scenes.Load(GalleryHudScene.Key);
                Next(Stage.Hud);
                break;
            case Stage.Hud when _frames == FlourishFrames && Hud() is { } hud:
                Log.Info($"[Gallery] tabs selected: {string.Join(", ", hud.SelectedTabs)}");
                // The line above logs the starting tab; this taps the third, and the log at frame
                // 45 shows whether the selection moved.
                _input.Tap(PointerScript.Centre(hud.TabRow!.Tabs[2].Button!));
                hud.Slide!.SlideOutUI();
                hud.Flourish();
                break;
            // A second flourish 6 frames after the first makes the sparkle pool serve two bursts
            // close together.
            case Stage.Hud when _frames == FlourishFrames + 6 && Hud() is { } hud:
                hud.Flourish();
                break;
            case Stage.Hud when _frames == HudShotFrames && Hud() is { } hud:
                window.RequestScreenshot(screenshotPrefix + "_gallery_hud.png");
                Log.Info($"[Gallery] hud shown; coins in the bar: {BarCoins(hud)}, pooled sparkles: {hud.Coins!.ParticleParent!.Children.Count(static c => c.GameObject.GetComponent<OstraUIParticle>() is not null)}");
                Log.Info($"[Gallery] tabs selected after a tap: {string.Join(", ", hud.SelectedTabs)}");
                Log.Info($"[Gallery] price texts: {hud.Affordable!.CurrencyAmountText!.Color.ToHex()} payable, {hud.Unaffordable!.CurrencyAmountText!.Color.ToHex()} not");
                break;
            // Comes after the screenshot, so the picture shows the bar without the prize. Eight
            // frames then pass before the second reading, as the bar counts the prize from the
            // next frame on.
            case Stage.Hud when _frames == PrizeLandsFrames && Hud() is { } hud:
                hud.LandPrize();
                break;
            case Stage.Hud when _frames == LandFrames && Hud() is { } hud:
                Log.Info($"[Gallery] prize landed; coins in the bar: {BarCoins(hud)}");
                Runtime.Current.Scenes.Register(GalleryTextScene.Key, _ => GalleryTextScene.Build(Runtime.Current));
                Runtime.Current.Scenes.Load(GalleryTextScene.Key);
                Next(Stage.Text);
                break;
            case Stage.Text when _frames == FlourishFrames - 1:
                // A link's place on screen is known once its text is drawn.
                window.RequestDraw();
                break;
            case Stage.Text when _frames == FlourishFrames && Text() is { Links.TargetText: { } links, TabFlourish: { } flourish }:
                // Index 1 is the second link, and the tap goes to its middle: an area at x 100
                // with width 80 is tapped at 140. Without an area there is no tap, and the log
                // shows an empty list.
                if (links.LinkArea(1) is { } area)
                    _input.Tap(new System.Numerics.Vector2(area.X + area.Width / 2, area.Y + area.Height / 2));
                flourish.PlayPooled();
                break;
            case Stage.Text when _frames == TextShotFrames && Text() is { } text:
                window.RequestScreenshot(screenshotPrefix + "_gallery_text.png");
                Log.Info($"[Gallery] text shown; links tapped: [{string.Join(", ", text.TappedLinks)}], tab sparkles: {text.TabFlourish!.ParticlesParent!.Children.Count(static c => c.GameObject.GetComponent<OstraUIParticle>() is not null)}");
                Next(Stage.Done);
                break;
        }
    }

    /// <summary>
    /// Sets the count to 0, so the next call is frame 1 of the new stage.
    /// </summary>
    private void Next(Stage next)
    {
        _stage = next;
        _frames = 0;
    }

    private static GalleryScene? Gallery() => TourScenes.Find<GalleryScene>();

    private static GalleryHudScene? Hud() => TourScenes.Find<GalleryHudScene>();

    private static GalleryTextScene? Text() => TourScenes.Find<GalleryTextScene>();

    /// <summary>
    /// Reads the text on display, not the balance behind it. The cast relies on the coins being the
    /// first currency that GalleryHudScene gives its bar.
    /// </summary>
    private static string BarCoins(GalleryHudScene hud) => ((CoinAmountUI)hud.Bar!.CurrencyUIs[0]).AmountText!.Text;
}
