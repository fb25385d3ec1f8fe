using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The bottom bar: one tab button per page on its own canvas, and the selected-tab highlight that slides under them.
/// Rewards that land on the bar (boosts, powerups, unlimited lives) sparkle on the Home tab, the bar's flourish 0.</summary>
public static class MainMenuBottomBar
{
    public const float TabWidth = 102;
    public const int HomePage = 2;
    public const int TabSpacing = 4;

    /// <summary>The bar under its canvas, inside the safe area.</summary>
    public const string BarPath = "SafeArea/Bar";
    private static readonly string[] TabIcons = ["art/icons/cash", "art/icons/star", "art/icons/life", "art/icons/key", "art/icons/crown"];

    /// <summary>Builds the bar for the pages and answers its raycaster.</summary>
    public static GraphicRaycaster Build(Runtime runtime, HorizontalPageSwipingScrollRect pages)
    {
        var canvas = UiParts.Canvas(runtime, "BottomBar", 10);
        var bar = UiParts.Rect("Bar", ScreenFit.SafePanel(canvas, "SafeArea"), 0, 0, 0, 118);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.AnchoredPosition = new Vector2(0, 56);
        bar.SizeDelta = new Vector2(-12, 112);
        UiParts.Art(bar, "art/ui/dialog_frame");
        var step = TabWidth + TabSpacing;
        var sliderRoot = UiParts.Rect("Tabs", bar, -2 * step, 0, 0, 0);
        var slider = UiParts.Rect("Highlight", sliderRoot, 2 * step, 2, TabWidth, 96);
        UiParts.Art(slider, "art/ui/tab_selected").RaycastTarget = false;
        var buttons = new List<MainMenuPageButton>();
        for (var page = 0; page < MainMenuLayout.PageTitles.Length; page++)
            buttons.Add(Tab(sliderRoot, page, step));
        pages.BottomButtons = buttons;
        pages.BottomButtonsSlider = slider;
        pages.BottomButtonInactiveSize = TabWidth;
        pages.BottomButtonsSpacingAmount = TabSpacing;
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        pages.BottomButtonsGraphicRaycaster = raycaster;
        pages.LockedTabNote = LockedTabNote.Add(bar);
        var home = buttons[HomePage].GetComponent<RectTransform>()!;
        canvas.GameObject.AddComponent<MenuFlourishes>().Tabs.Add(new MenuTab(0, Sparkle(home)));
        return raycaster;
    }

    private static MainMenuPageButton Tab(RectTransform parent, int page, float step)
    {
        var rect = UiParts.Rect("Tab" + MainMenuLayout.PageTitles[page], parent, page * step, 2, TabWidth, 96);
        var backing = UiParts.Art(rect, "art/ui/tab_unselected");
        backing.Color = backing.Color.WithAlpha(90);
        var button = rect.GameObject.AddComponent<MainMenuPageButton>(b => b.NextPage = (MainMenuPageType)page);
        UiParts.Icon(rect, TabIcons[page], 0, 14, page == 2 ? 58 : 48);
        UiParts.Label(UiParts.Rect("Caption", rect, 0, -30, TabWidth - 8, 28), MainMenuLayout.PageTitles[page], 20, colour: Color.White).RaycastTarget = false;
        if (page == 3)
            Badge(rect);
        return button;
    }

    /// <summary>A flourish of gold sparkles over <paramref name="target"/>, pooled like the counters' (ten at most, no restart).</summary>
    public static UIFlourish Sparkle(RectTransform target) => target.GameObject.AddComponent<UIFlourish>(f =>
    {
        f.ParticlesParent = target.Transform;
        f.UiParticlePrefab = UiSparkles.Create;
        f.PoolLimit = HUDCounterView.PARTICLE_LIMIT;
        f.SoundId = "star_collect";
    });

    /// <summary>The tab's count badge, hidden until its page has something to count.</summary>
    private static void Badge(RectTransform tab)
    {
        var badge = UiParts.Rect("Badge", tab, 36, 36, 34, 34);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var notifier = badge.GameObject.AddComponent<NotifierIconUI>(n =>
            n.NotifierText = UiParts.Label(UiParts.Rect("Count", badge, 0, 2, 26, 26), "", 20, colour: Color.White));
        tab.GetComponent<MainMenuPageButton>()!.Notifiers = [notifier];
        notifier.Hide();
    }
}
