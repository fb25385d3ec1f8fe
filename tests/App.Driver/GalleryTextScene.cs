/*
 * Build stacks three panels on a new canvas and keeps the link handler and the tab's flourish for
 * GalleryTour. The tour taps the second link, plays the flourish and then reads TappedLinks to see
 * which handler ran. The arches need no later call and are there for the screenshot.
 */
using Engine.Rendering;
using Engine.UI;

namespace App.Driver;

/// <summary>The gallery's third screen: text bent along a fixed and a width-following arch, a label with two tappable links,
/// and a bottom-bar tab whose flourish sparkles when a reward lands on it.</summary>
public sealed class GalleryTextScene : Component
{
    public const string Key = "GalleryText";

    public TMPro_UILinkClick? Links { get; private set; }
    public UIFlourish? TabFlourish { get; private set; }
    /// <summary>
    /// Link indexes in the order of the taps, repeats included; a single tap on the second link
    /// leaves [1].
    /// </summary>
    public List<int> TappedLinks { get; } = [];

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "GalleryText", 0);
        GameScenes.Backdrop(canvas);
        var gallery = canvas.GameObject.AddComponent<GalleryTextScene>();
        UiParts.Label(UiParts.Rect("Title", canvas, 0, 430, 480, 60), "Text and flourishes", 40).GameObject.AddComponent<OstraText>(t => t.FontKey = "title");
        Arches(Panel(canvas, "Arched text", 250, 240));
        gallery.Links = gallery.LinkText(Panel(canvas, "Link text", 40, 140));
        gallery.TabFlourish = Tab(Panel(canvas, "A tab's flourish", -150, 200));
        return canvas.GameObject;
    }

    private static RectTransform Panel(Canvas canvas, string heading, float y, float height) => GalleryPanel.Add(canvas, heading, y, height);

    private static void Arches(RectTransform panel)
    {
        // Both arches are components on the label's own object. This one takes a set curve height,
        // the next a factor, so their numbers cannot be compared or swapped.
        UiParts.Label(UiParts.Rect("Fixed", panel, 0, 30, 440, 70), "Fabulous!", 44).GameObject.AddComponent<WarpTextMeshPro>(w => w.CurveScale = 9);
        UiParts.Label(UiParts.Rect("Dynamic", panel, 0, -60, 440, 70), "Level failed", 40).GameObject.AddComponent<TMPro_DynamicWarpText>(w => w.CurveAggressivenessFactor = 40);
    }

    private TMPro_UILinkClick LinkText(RectTransform panel)
    {
        var label = UiParts.Label(UiParts.Rect("Links", panel, 0, -14, 460, 70),
            "Read the <color=#C2185B><link>font licence</link></color> or the <color=#C2185B><link>privacy policy</link></color>", 24, bold: false);
        // The label has to receive taps itself, since the links are stretches of its text and not
        // objects of their own.
        label.RaycastTarget = true;
        return label.GameObject.AddComponent<TMPro_UILinkClick>(l =>
        {
            // The links carry no ids, so handlers are matched by position: the first belongs to
            // the font licence, the second to the privacy policy. Reordering the text means
            // reordering these.
            l.OnClickEvents.Add(() => TappedLinks.Add(0));
            l.OnClickEvents.Add(() => TappedLinks.Add(1));
        });
    }

    private static UIFlourish Tab(RectTransform panel)
    {
        var tab = UiParts.Rect("TabHome", panel, 0, -14, MainMenuBottomBar.TabWidth, 96);
        UiParts.Art(tab, "art/ui/tab_selected");
        UiParts.Icon(tab, "art/icons/life", 0, 14, 58);
        // Eight less than the tab's width leaves 4 free on either side of the caption.
        UiParts.Label(UiParts.Rect("Caption", tab, 0, -30, MainMenuBottomBar.TabWidth - 8, 28), "Home", 20, colour: Color.White);
        return MainMenuBottomBar.Sparkle(tab);
    }
}
