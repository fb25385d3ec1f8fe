/*
 * Build creates the panels from top to bottom and stores what is needed later in the scene's
 * properties. GalleryTour reads these to find the switch, the tooltip's trigger and the copy
 * button, and calls FlyCoin between its screenshots. Update keeps the line of reference counts
 * current, while the counting label runs as a routine on the scene. The reward icons, fonts and
 * counts come from managers that may be absent; the code then leaves out that piece and goes on.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace App.Driver;

/// <summary>A screen with every presentation control on it: a generated gradient, reward icons, switches, timers, icons by key, a centred grid, a tooltip,
/// a flying coin, a counting label in a style by key with a button that copies it, and images by address with their counts.</summary>
public sealed class GalleryScene : Component
{
    public const string Key = "Gallery";

    public ToggleSwitch? Switch { get; private set; }
    public ClickTooltip? Tooltip { get; private set; }
    public TextElement? Counts { get; private set; }
    public CopyTextButton? Copy { get; private set; }
    public RectTransform? FlightStart { get; private set; }
    public RectTransform? FlightTarget { get; private set; }
    /// <summary>
    /// Turns true in the flight's landing callback and is not reset, so it tells of the first
    /// landing and not of later ones.
    /// </summary>
    public bool Landed { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "Gallery", 0);
        GameScenes.Backdrop(canvas);
        var gallery = canvas.GameObject.AddComponent<GalleryScene>();
        // Placed before the title at the same spot, so that the title lies over the gradient.
        TitleGradient(UiParts.Rect("TitleGradient", canvas, 0, 430, 500, 64));
        UiParts.Label(UiParts.Rect("Title", canvas, 0, 430, 480, 60), "Presentation kit", 40).GameObject.AddComponent<OstraText>(t => t.FontKey = "title");
        RewardIcons(Panel(canvas, "Reward icons", 300, 150));
        gallery.Switch = Switches(Panel(canvas, "Switches and timers", 130, 130));
        IconsByKey(Panel(canvas, "Icons by key", -20, 110));
        gallery.Tooltip = GridAndTooltip(Panel(canvas, "Centred grid and tooltip", -215, 260));
        gallery.Counts = Counter(gallery, Panel(canvas, "Count text and images by address", -410, 120));
        // Sits over the first reward: that slot's height is the panel's 300 minus 15, which is
        // 285, and its x is -188. Moving the reward panel means moving this too.
        gallery.FlightStart = UiParts.Rect("FlightStart", canvas, -180, 285, 80, 80);
        return canvas.GameObject;
    }

    /// <summary>
    /// Reads the counts anew on each update, so loads and releases show up. Without the label or
    /// the manager the last text stays.
    /// </summary>
    protected override void Update()
    {
        if (Counts is not null && AddressableReferenceManager.Instance is { } images)
            Counts.Text = $"images counted by address: coin {images.ReferenceCount("art/icons/coin")}, key {images.ReferenceCount("art/icons/key")}";
    }

    private static void TitleGradient(RectTransform rect)
    {
        rect.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var gradient = new ColorGradient();
        gradient.ColorKeys.AddRange([(Color.FromHex("#FFB3D9"), 0f), (Color.FromHex("#FFFFFF"), 0.5f), (Color.FromHex("#C9B8FF"), 1f)]);
        // Transparent at both ends and strongest, at 230 of 255, in the middle, so the band has no
        // hard edge to the left or right.
        gradient.AlphaKeys.AddRange([(0, 0f), (230, 0.5f), (0, 1f)]);
        rect.GameObject.AddComponent<GeneratedGradientSprite>().SetGradient(gradient, GradientTextureConfig.Style.Horizontal, 64);
    }

    private static RectTransform Panel(Canvas canvas, string heading, float y, float height) => GalleryPanel.Add(canvas, heading, y, height);

    /// <summary>A coin icon flies from the reward row to the coin of the bottom panel.</summary>
    public void FlyCoin()
    {
        // The two ends are tested first, so no icon is created when there is nowhere to fly. If an
        // end, the manager or the icon is missing, the method returns quietly and Landed stays
        // false.
        if (FlightStart is null || FlightTarget is null || RewardsManager.Instance?.CreateRewardIcon(new CoinsReward { Quantity = 1 }, FlightStart) is not { } coin)
            return;
        coin.HideText();
        // The speed is set on what FlyTo returns, after the flight has been started.
        coin.FlyTo(FlightTarget.Transform, _ => Landed = true).MoveSpeed = 300;
    }

    private static void RewardIcons(RectTransform panel)
    {
        Reward[] rewards =
        [
            new CoinsReward { Quantity = 250 }, new LivesReward { Quantity = 3 },
            new InfiniteLivesReward { TimeSpan = new SerializableTimeSpan { Hour = 1, Minute = 30 } }, new KeyReward { Quantity = 3 },
            new ExtraMaxLivesReward { Quantity = 3 },
        ];
        // The centres run -188, -94, 0, 94, 188, so slots of 84 stand 10 apart. A sixth reward
        // would be centred at 282, outside the panel, whose half width is 250.
        for (var i = 0; i < rewards.Length; i++)
        {
            var slot = UiParts.Rect("Slot" + i, panel, -188 + i * 94, -15, 84, 84);
            var glow = UiParts.Rect("Glow", slot, 0, 0, 110, 110);
            UiParts.Art(glow, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
            // The glow is created before the icon to lie behind it and starts hidden. It must be
            // handed to the icon before ShowIcon, which asks for the glow on the first reward.
            glow.GameObject.SetActive(false);
            // A reward without an icon leaves its slot empty and the others keep their places.
            if (RewardsManager.Instance?.CreateRewardIcon(rewards[i], slot) is not { } icon)
                continue;
            icon.ShowCount();
            icon.BackGlowObject = glow.GameObject;
            icon.ShowIcon(doFlourish: false, i == 0 ? RewardIcon.SparkleType.GLOW : RewardIcon.SparkleType.NONE);
        }
    }

    /// <summary>
    /// Returns the switch that starts off, the one GalleryTour taps, so its log can show the change
    /// from false to true.
    /// </summary>
    private static ToggleSwitch Switches(RectTransform panel)
    {
        var first = MakeSwitch(panel, -150, on: false);
        MakeSwitch(panel, -10, on: true);
        var hours = UiParts.Label(UiParts.Rect("Hours", panel, 150, 5, 160, 36), "", 28);
        var days = UiParts.Label(UiParts.Rect("Days", panel, 150, 5, 160, 36), "", 28);
        // The hours and days labels share one place, so a timer is expected to fill one of them.
        // This span is 5 hours, 3 minutes and 9 seconds; the four-number span below is 2 days and
        // 5 hours, which covers the days case.
        panel.GameObject.AddComponent<TimerView>(t => { t.HoursTimerText = hours; t.DaysTimerText = days; }).UpdateTimerText(new TimeSpan(5, 3, 9));
        var longHours = UiParts.Label(UiParts.Rect("LongHours", panel, 150, -35, 160, 36), "", 28);
        var longDays = UiParts.Label(UiParts.Rect("LongDays", panel, 150, -35, 160, 36), "", 28);
        panel.GameObject.AddComponent<TimerView>(t => { t.HoursTimerText = longHours; t.DaysTimerText = longDays; }).UpdateTimerText(new TimeSpan(2, 5, 0, 0));
        return first;
    }

    private static ToggleSwitch MakeSwitch(RectTransform panel, float x, bool on) =>
        ToggleSwitchParts.Build(panel, on ? "SwitchOn" : "SwitchOff", x, -15, on);

    private static void IconsByKey(RectTransform panel)
    {
        // The last key is a deliberate miss that shows the fallback.
        string[] keys = ["hammer", "glove", "shuffle", "coins", "keys", "no_such_icon"];
        for (var i = 0; i < keys.Length; i++)
        {
            var rect = UiParts.Rect(keys[i], panel, -200 + i * 80, -15, 60, 60);
            var image = rect.GameObject.AddComponent<AddressableUIImage>();
            // The star is loaded first, and synchronously, so a picture is already there when a
            // key has no icon. The result of TrySetIcon is not needed for that reason.
            image.LoadAddressableSpriteSync("art/icons/star");
            image.Image.PreserveAspect = true;
            IconManager.TrySetIcon(image, keys[i]);
        }
    }

    private static ClickTooltip GridAndTooltip(RectTransform panel)
    {
        var area = UiParts.Rect("Grid", panel, -80, -20, 300, 200);
        // Cells of 60 with gaps of 8 fit four to a row: 4 × 60 + 3 × 8 = 264 of 300, while five
        // would need 332. Seven icons thus give rows of four and three, and the short row shows
        // the centring. The icons' own positions are 0 because the grid places them.
        area.GameObject.AddComponent<CenteredGridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(60, 60);
            g.Spacing = new Vector2(8, 8);
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        string[] icons = ["art/icons/coin", "art/icons/star", "art/icons/life", "art/icons/key", "art/icons/cash", "art/icons/boost_bomb", "art/icons/boost_disco"];
        foreach (var icon in icons)
            UiParts.Icon(area, icon, 0, 0, 60);
        var trigger = UiParts.Button(panel, "TooltipTrigger", "?", 190, -40, 84, "art/ui/button_blue");
        var bubble = UiParts.Rect("Bubble", panel, 150, 50, 230, 70);
        UiParts.Art(bubble, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Text", bubble, 0, 3, 200, 44), "Taps show tips!", 24, colour: Color.White);
        // The long showing time keeps the bubble up until the tour's second screenshot.
        return trigger.GameObject.AddComponent<ClickTooltip>(t => { t.TooltipTrigger = trigger; t.Bubble = bubble; t.ShowSeconds = 30; });
    }

    /// <summary>
    /// Returns the small label that Update rewrites, and also sets the flight's target and the copy
    /// button on the gallery.
    /// </summary>
    private static TextElement Counter(GalleryScene gallery, RectTransform panel)
    {
        var counting = UiParts.Label(UiParts.Rect("Counting", panel, -120, 2, 220, 40), "", 30);
        // Without the manager or the style, the label keeps the look it was created with.
        FontsManager.Instance?.GetFont("reward_amount")?.Apply(counting, withGradient: false);
        var counter = gallery.GameObject.AddComponent<AnimatedNumberCounter>(c => c.Duration = 1f);
        // The routine belongs to the gallery and runs the text from "+0 coins" to "+250 coins".
        // The copy button is given this same label, so what it copies depends on how far the count
        // has come.
        gallery.StartRoutine(counter.CountText(counting, 0, 250, "+{0} coins"));
        gallery.FlightTarget = UiParts.Icon(panel, "art/icons/coin", 60, 2, 44).RectTransform;
        UiParts.Icon(panel, "art/icons/key", 104, 2, 44);
        gallery.Copy = CopyTextButton.Add(panel, counting, 176, 2, 88);
        return UiParts.Label(UiParts.Rect("Counts", panel, 0, -34, 440, 24), "", 18, bold: false);
    }
}
