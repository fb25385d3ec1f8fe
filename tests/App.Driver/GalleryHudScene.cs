/*
 * Build lays out five panels on a new canvas and keeps the controls that are driven or read later
 * in properties of the scene's component. GalleryTour loads the scene, then calls Flourish, slides
 * the item out, taps a tab and finally calls LandPrize. The fades start while the scene is built,
 * whereas the slide and the flourishes wait for a call. Prize links the two ends of the currency
 * bar's demonstration: the same object is put on the pending list and later cleared from it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace App.Driver;

/// <summary>The gallery's second screen: a currency bar that leaves out a prize still in flight, HUD counters whose flourish
/// throws pooled sparkles, lockable buttons, price buttons (one greyed), a badge, a tab row, fades and a slide.</summary>
public sealed class GalleryHudScene : Component
{
    public const string Key = "GalleryHud";
    /// <summary>
    /// The currency panel's heading spells out 100 as text, so it has to be changed along with this
    /// number.
    /// </summary>
    public const int PrizeInFlight = 100;

    public CurrencyUIOptions? Bar { get; private set; }
    /// <summary>
    /// One instance for the scene's lifetime, because LandPrize must clear the same reward that
    /// CurrencyBar made pending.
    /// </summary>
    public CoinsReward Prize { get; } = new() { Quantity = PrizeInFlight };
    public CoinsHUDView? Coins { get; private set; }
    public StarsHUDView? Stars { get; private set; }
    public UISlideAnimateRunner? Slide { get; private set; }
    public FadeInCanvasAnimation? FadeIn { get; private set; }
    public Collection.PurchaseButton? Affordable { get; private set; }
    public Collection.PurchaseButton? Unaffordable { get; private set; }
    public SelectableTabs? TabRow { get; private set; }

    /// <summary>The captions of the tabs that show their selected picture.</summary>
    public IEnumerable<string> SelectedTabs => TabRow!.Tabs.OfType<ImageSwapSelectableTab>().Where(static t => t.Image!.Sprite == t.SelectedSprite).Select(static t => t.GameObject.Name);

    /// <summary>
    /// The component is added before the panels, since the panel methods fill its properties.
    /// Positions are centres measured from the middle of the canvas: the first panel, at 320 and
    /// 120 high, reaches down to 260, and the next, at 180, starts at 240. Making a panel taller
    /// therefore means moving its neighbours.
    /// </summary>
    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "GalleryHud", 0);
        GameScenes.Backdrop(canvas);
        var gallery = canvas.GameObject.AddComponent<GalleryHudScene>();
        UiParts.Label(UiParts.Rect("Title", canvas, 0, 430, 480, 60), "HUD and effects", 40).GameObject.AddComponent<OstraText>(t => t.FontKey = "title");
        gallery.CurrencyBar(Panel(canvas, "Currency bar, a 100-coin prize in flight", 320, 120));
        gallery.Counters(Panel(canvas, "Counters and their flourish", 180, 120));
        gallery.Buttons(Panel(canvas, "Lockable and price buttons, a badge", 8, 196));
        gallery.Tabs(Panel(canvas, "Tabs", -160, 116));
        gallery.FadesAndSlide(Panel(canvas, "Fades and a slide", -338, 220));
        return canvas.GameObject;
    }

    private static RectTransform Panel(Canvas canvas, string heading, float y, float height) => GalleryPanel.Add(canvas, heading, y, height);

    private void CurrencyBar(RectTransform panel)
    {
        Bar = CurrencyBarParts.Build(panel, 0, -15, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_3]);
        // Without a tracker nothing is pending and the bar has no prize to leave out.
        CurrencyUITracker.Instance?.AddToPending(Prize);
    }

    /// <summary>The prize lands: the bar counts it from the next frame on.</summary>
    public void LandPrize() => CurrencyUITracker.Instance?.ClearPending(Prize);

    private void Counters(RectTransform panel)
    {
        Coins = Counter<CoinsHUDView>(panel, -110, "art/icons/coin");
        // Switched off before the text is set by hand, so that the sample amount of 1250 stays
        // rather than following a balance.
        Coins.UpdateEveryFrame = false;
        Coins.SetCoinsText(1250, false);
        Stars = Counter<StarsHUDView>(panel, 110, "art/icons/star");
        Stars.SetStarsText(42, false);
    }

    /// <summary>
    /// Builds one pill with icon and amount, named after the view's type. The sparkles' parent is
    /// the pill itself, which is where GalleryTour counts them, and UiSparkles.Create is handed
    /// over as the method that makes one.
    /// </summary>
    private static T Counter<T>(RectTransform panel, float x, string icon) where T : HUDCounterView, new()
    {
        var pill = UiParts.Rect(typeof(T).Name, panel, x, -15, 170, 58);
        UiParts.Art(pill, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(pill, icon, -58, 2, 52);
        var amount = UiParts.Label(UiParts.Rect("Amount", pill, 20, 2, 100, 44), "", 28);
        return pill.GameObject.AddComponent<T>(v => (v.AmountText, v.ParticleParent, v.UiParticlePrefab) = (amount, pill.Transform, UiSparkles.Create));
    }

    /// <summary>Both counters pulse, the coins with pooled sparkles, the stars with one burst of their own.</summary>
    public void Flourish()
    {
        // Adds 50 to the amount on show, so 1250 goes to 1300 and a second call climbs on from
        // what is then displayed. The stars are set to 43 on every call.
        Coins?.SetCoinsText(Coins.GetNumCoinsShown() + 50, true);
        Stars?.SetStarsText(43, true);
    }

    private void Buttons(RectTransform panel)
    {
        LockableButton.Add(UiParts.Button(panel, "Unlocked", "Play", -150, 22, 170)).SetState(LockableButton.State.UNLOCKED);
        // The grey picture and the locked state are set separately; changing one does not change
        // the other here.
        LockableButton.Add(UiParts.Button(panel, "Locked", "Events", 40, 22, 170, "art/ui/button_grey")).SetState(LockableButton.State.LOCKED);
        Affordable = Price(panel, "Affordable", -110, "150", payable: true);
        Unaffordable = Price(panel, "Unaffordable", 110, "600", payable: false);
        var tab = UiParts.Rect("PageButton", panel, 190, 22, 72, 72);
        UiParts.Art(tab, "art/ui/panel");
        UiParts.Icon(tab, "art/icons/key", 0, 0, 44);
        var badge = UiParts.Rect("Badge", tab, 28, 28, 34, 34);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        // The badge takes no taps itself, so it does not cover the corner of the button below it.
        badge.GameObject.AddComponent<NotifierIconUI>(n => n.NotifierText = UiParts.Label(UiParts.Rect("Count", badge, 0, 2, 26, 26), "", 20, colour: Color.White)).Show("3");
    }

    /// <summary>A price button as the collection's cells have it: its amount greys while it cannot be paid.</summary>
    private static Collection.PurchaseButton Price(RectTransform panel, string name, float x, string amount, bool payable)
    {
        var strip = UiParts.Rect(name, panel, x, -58, 200, 62);
        UiParts.Art(strip, "art/ui/button_green");
        var price = Collection.PurchaseButton.Add(strip, (-60, 2, 40), (20, 3, 120, 44), 28);
        price.Display!.SetText(amount);
        price.Display.SetIcon(Engine.Assets.GameAssets.For(panel.Runtime).LoadSprite("art/icons/coin", out _));
        // Being payable is given by the caller and no balance is compared, so "600" is just a
        // caption. The greyed amount follows from the button not being interactable, which
        // GalleryTour checks by logging both text colours.
        price.Button!.Interactable = payable;
        return price;
    }

    private void Tabs(RectTransform panel)
    {
        var row = UiParts.Rect("TabRow", panel, 0, -18, 460, 56);
        var tabs = TabRow = row.GameObject.AddComponent<SelectableTabs>();
        string[] captions = ["Tops", "Dresses", "Shoes"];
        // The centres fall at -155, 0 and 155, and with a width of 145 that leaves gaps of 10.
        for (var i = 0; i < captions.Length; i++)
            ImageSwapSelectableTab.Pill(row, captions[i], captions[i], -155 + i * 155, 145);
        // Selected once all three pills exist, so the row starts on "Dresses"; the tour then taps
        // index 2, "Shoes", to see the selection move.
        tabs.Select(1);
    }

    private void FadesAndSlide(RectTransform panel)
    {
        var fading = UiParts.Icon(panel, "art/icons/life", -170, 40, 70);
        // The faded icon is kept rather than destroyed, so the panel's contents stay complete
        // after the fade.
        fading.GameObject.AddComponent<FadeOutAnimation>().Initialize(fading, 2f, destroyOnComplete: false);
        var group = UiParts.Rect("FadingIn", panel, 0, 40, 200, 70);
        // Starts at zero so that nothing flashes up before the fade. Picture and text are children
        // of this group and fade in together.
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        UiParts.Art(group, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("Text", group, 0, 3, 180, 50), "Fading in", 26, colour: Color.White);
        FadeIn = group.GameObject.AddComponent<FadeInCanvasAnimation>(f => f.Canvas = canvasGroup);
        FadeIn.Show(2f);
        UiParts.Label(UiParts.Rect("FadeCaption", panel, -170, -5, 140, 24), "fading out", 18, bold: false);
        var sliding = UiParts.Rect("Sliding", panel, 0, -60, 220, 64);
        UiParts.Art(sliding, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("Text", sliding, 0, 3, 200, 44), "Sliding out", 24, colour: Color.White);
        // This prepares the slide without starting it. Input stays open while it runs, because the
        // tour taps a tab in the same step that starts the slide.
        Slide = panel.GameObject.AddComponent<UISlideAnimateRunner>(r =>
        {
            r.BlockInputWhileRunning = false;
            r.SlideTime = 1.5f;
            r.ItemsToAnimate.Add(new UISlideAnimateItem(sliding, new Vector2(420, 0), new Vector2(-40, 0)));
        });
    }
}
