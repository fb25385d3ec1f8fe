/*
 * Builds a complete screen in its constructor and exposes the widgets that a caller wants to drive
 * or inspect. The world part holds a camera, a background and an emitter; the rest hangs under a
 * canvas, mostly inside a safe-area rectangle. The Build methods compose their widgets from Panel,
 * Icon, Label and TextButton, all of which place their rectangles through Element. After
 * construction the screen changes through callbacks: the figure's clip event emits sparkles,
 * scrolling recolours the page dots, and the play button counts clicks and starts the confetti.
 * ClickCounter copies that count into a label.
 */
using System.Drawing;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Particles;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Color = Engine.Rendering.Color;
using Image = Engine.UI.Image;

namespace Engine.Tests.Window;

/// <summary>A dress-up screen with every kind of canvas widget over a world background, a sparkle burst behind a skeletal figure
/// and confetti from the play button. Canvas units are 1080 × 1920 (y up); the window is half that.</summary>
public sealed class WidgetShowcase
{
    /// <summary>
    /// Width of one page in canvas units, equal to the frame's width, so one full page fills the
    /// viewport.
    /// </summary>
    public const float PageWidth = 1020;

    private static readonly Color Ink = Color.FromHex("#5B2A4A");
    private static readonly Color Pale = Color.FromHex("#FFF6FA");
    private readonly Runtime _runtime;
    private readonly AssetSystem _assets;
    private readonly FontFace _regular;
    private readonly FontFace _bold;
    /// <summary>
    /// One image per page, in page order. BuildPages fills the list and its scroll listener uses
    /// the index as the page number.
    /// </summary>
    private readonly List<Image> _pageDots = [];
    private Sprite? _dotOn;
    private Sprite? _dotOff;

    /// <summary>
    /// The order matters: Label needs the fonts and the other helpers need the assets, so both are
    /// loaded first, and the canvas must exist before the sections that hang under it.
    /// </summary>
    public WidgetShowcase(Runtime runtime)
    {
        this._runtime = runtime;
        _assets = GameAssets.For(runtime);
        _regular = _assets.Load<FontFace>("fonts/Quicksand-Regular").Result!;
        _bold = _assets.Load<FontFace>("fonts/Quicksand-Bold").Result!;
        // The area starts at 16 and is 944 high, which together make the window's 960 pixels. The
        // strip left out gives the safe-area fitter something to inset.
        runtime.Renderer.SafeAreaOverride = new RectangleF(0, 16, 540, 944);
        BuildWorld();
        Canvas = new GameObject(runtime, "Canvas").AddComponent<Canvas>();
        Canvas.GameObject.AddComponent<CanvasScaler>();
        Canvas.GameObject.AddComponent<GraphicRaycaster>();
        var safe = new GameObject(runtime, "Safe area", Canvas.Transform).AddComponent<SafeAreaFitter>().RectTransform;
        BuildHeader(safe);
        BuildTabs(safe);
        Figure = BuildFigure(safe);
        BuildSettings(safe);
        Pages = BuildPages(safe);
        NameField = BuildNameField(safe);
        BuildButtons(safe);
        Outfit = BuildOutfit(safe);
    }

    public Canvas Canvas { get; }
    /// <summary>
    /// Assigned by BuildButtons during construction; the null! only covers the time until then.
    /// </summary>
    public Button Play { get; private set; } = null!;
    public int PlayClicks { get; private set; }
    public ScrollRect Pages { get; }
    public Toggle Music { get; private set; } = null!;
    /// <summary>
    /// The second tab, which starts unselected, so selecting it is a visible change.
    /// </summary>
    public Toggle TopsTab { get; private set; } = null!;
    public InputField NameField { get; }
    public Dropdown Outfit { get; }
    public SkeletonGraphic Figure { get; }
    public ParticleEmitter Sparkles { get; private set; } = null!;
    public ParticleEmitter Confetti { get; private set; } = null!;

    /// <summary>The screen point (pixels from the bottom left) at the centre of a rectangle.</summary>
    public Vector2 ScreenPoint(Component on)
    {
        // The component's object must have a RectTransform. CanvasRect is in canvas units, and
        // ScaleFactor turns them into pixels: a rectangle at (30, 100) of 330 by 150 has its
        // centre at (195, 175), which at a scale of 0.5 is pixel (97.5, 87.5).
        var area = on.GameObject.GetComponent<RectTransform>()!.CanvasRect;
        return new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2) * Canvas.ScaleFactor;
    }

    private void BuildWorld()
    {
        var camera = new GameObject(_runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            // Half the visible height, so the view is 19.2 units high and one world unit equals
            // 100 canvas units or 50 window pixels.
            c.OrthographicSize = 9.6f;
            c.BackgroundColor = Color.FromHex("#FBE3EE");
        });
        camera.Transform.Position = new Vector3(0, 0, -10);
        var background = new GameObject(_runtime, "Background");
        background.Transform.LocalScale = new Vector3(2, 2, 1);
        background.AddComponent<SpriteRenderer>(r => { r.Sprite = Sprite("art/backgrounds/menu_background"); r.SortingOrder = -10; });
        var sparkles = new GameObject(_runtime, "Sparkles");
        // At 100 canvas units to a world unit this is canvas point (540 - 270, 960 + 260) = (270,
        // 1220), next to the (270, 1225) that BuildFigure passes for the figure. Moving one means
        // moving the other.
        sparkles.Transform.Position = new Vector3(-2.7f, 2.6f, 0);
        Sparkles = sparkles.AddComponent<ParticleEmitter>(e =>
        {
            e.Duration = 1.2f;
            e.RatePerSecond = 30;
            // Forty particles come at once at time 0, on top of the steady 30 a second.
            e.Bursts.Add(new ParticleBurst(0, 40));
            e.Lifetime = new Vector2(0.8f, 1.6f);
            e.Speed = new Vector2(2f, 5.5f);
            e.StartSize = new Vector2(0.15f, 0.4f);
            e.SizeOverLife = AnimationCurve.EaseInOut(0, 1, 1, 0.3f);
            e.StartColor = Color.FromHex("#FFD66B");
            // Alpha 0 at the end lets the particles fade out instead of vanishing.
            e.EndColor = Color.FromHex("#F47BA8").WithAlpha(0);
            e.Gravity = new Vector2(0, -2);
        });
        sparkles.AddComponent<ParticleRenderer>(r => r.Sprite = Sprite("art/icons/star"));
    }

    private void BuildHeader(RectTransform safe)
    {
        var header = Panel(safe, "Header", new RectangleF(30, 1700, 1020, 160), "art/ui/panel");
        var title = Label(header, new RectangleF(50, 0, 560, 160), "<b>Style Studio</b>", 72, HorizontalAlignment.Left);
        // The with expression keeps the fonts, size and alignment set by Label and replaces only
        // the colours.
        title.Settings = title.Settings with
        {
            Color = Color.White,
            Gradient = new TextGradient(Color.FromHex("#F47BA8"), Color.FromHex("#9B5DE5")),
        };
        var coins = Panel(header, "Coins", new RectangleF(640, 35, 340, 90), "art/ui/badge_gold");
        // Larger than its badge on purpose of the layout: from -15 to 105 it stands out 15 units
        // above and below the 90-unit height.
        Icon(coins, new RectangleF(-20, -15, 120, 120), "art/icons/coin");
        Label(coins, new RectangleF(100, 0, 220, 90), "<b>1,250</b>", 48, HorizontalAlignment.Center, Ink);
    }

    private void BuildTabs(RectTransform safe)
    {
        var group = new GameObject(_runtime, "Tabs", safe.Transform).AddComponent<ToggleGroup>();
        string[] names = ["Dresses", "Tops", "Shoes"];
        for (var i = 0; i < names.Length; i++)
        {
            // Tabs are 330 wide and start every 345, leaving gaps of 15; the third ends at 30 +
            // 690 + 330 = 1050, level with the header.
            var tab = Panel(safe, names[i] + " tab", new RectangleF(30 + i * 345, 1555, 330, 120), "art/ui/tab_unselected");
            var selected = Panel(tab, "Selected", new RectangleF(0, 0, 330, 120), "art/ui/tab_selected").GetComponent<Image>()!;
            // The overlay covers the whole tab, so it must let the pointer through to the tab
            // panel below, which carries the Toggle.
            selected.RaycastTarget = false;
            Label(tab, new RectangleF(0, 0, 330, 120), names[i], 44, HorizontalAlignment.Center, Ink);
            var toggle = tab.GameObject.AddComponent<Toggle>(t => t.Graphic = selected);
            // The first tab starts selected without raising a change event, and the overlay is
            // switched to match. The group is assigned only afterwards, so each toggle joins it
            // with its starting state settled.
            toggle.SetIsOnWithoutNotify(i == 0);
            selected.Enabled = i == 0;
            toggle.Group = group;
            if (i == 1)
                TopsTab = toggle;
        }
    }

    private SkeletonGraphic BuildFigure(RectTransform safe)
    {
        var data = new SkeletonData();
        // Listed from back to front, because the index becomes the part's draw order: the body
        // comes first and the wig last.
        string[] layers = ["art/avatar/body_light", "art/clothing/shoes_heels_gold", "art/clothing/dress_party_pink", "art/clothing/eyes_sparkle_blue",
            "art/clothing/lips_smile_pink", "art/clothing/wig_long_brown"];
        var idle = new SkeletonAnimationClip("idle", 2f);
        for (var i = 0; i < layers.Length; i++)
        {
            // Takes the text after the last slash, so art/clothing/dress_party_pink becomes
            // dress_party_pink. The name links a part to its animation track, so it must be the
            // same in both and unique among the layers.
            var name = layers[i][(layers[i].LastIndexOf('/') + 1)..];
            data.Parts.Add(new SkeletonPart(name, Sprite(layers[i]), Vector2.Zero, Scale: 0.58f, DrawOrder: i));
            // All layers get the same bob, 14 units up at one second and back at two, so the
            // clothes stay on the body. Equal first and last values let the clip loop without a
            // jump.
            idle.Tracks[(name, AnimatedProperty.PositionY)] = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 14), new Keyframe(2, 0));
        }
        // Raised at the top of the bob; the handler below compares against this exact name.
        idle.Events.Add((1f, "sparkle"));
        data.Animations[idle.Name] = idle;
        // The skeleton draws about the rectangle's pivot: put it in the middle of the figure's area.
        var rect = Element(safe, "Figure", new RectangleF(270, 1225, 480, 620));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The data is handed over while the component is being added, before the player is asked
        // for the idle clip defined in it.
        var figure = rect.GameObject.AddComponent<SkeletonGraphic>(g => g.Data = data);
        figure.Player.SetAnimation(0, "idle", loop: true);
        // Sparkles was created by BuildWorld, which the constructor runs before this method.
        figure.Player.Event += (_, name) =>
        {
            if (name == "sparkle")
                Sparkles.Emit(25);
        };
        return figure;
    }

    private void BuildSettings(RectTransform safe)
    {
        var card = Panel(safe, "Settings", new RectangleF(540, 1050, 510, 480), "art/ui/panel");
        Music = Checkbox(card, "Music", 350, on: false);
        Checkbox(card, "Sound", 240, on: true);
        Label(card, new RectangleF(40, 170, 440, 60), "Volume", 38, HorizontalAlignment.Left, Ink);
        var track = Panel(card, "Volume", new RectangleF(40, 120, 430, 56), "art/ui/progress_background");
        var fill = Panel(track, "Fill", new RectangleF(0, 0, 430, 56), "art/ui/progress_fill");
        // The handle has no size of its own; it is a point the slider can move. The icon hangs
        // around it, from -40 to 40 across and from -12 to 68 up, centred on the 56-unit track.
        var handle = Element(track, "Handle", new RectangleF(0, 0, 0, 0));
        Icon(handle, new RectangleF(-40, -12, 80, 80), "art/icons/life");
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.HandleRect = handle; });
        // Set after the fill and handle are assigned, so the slider already has both parts when
        // its value changes.
        slider.Value = 0.7f;
        var progress = Panel(card, "Progress", new RectangleF(40, 36, 430, 56), "art/ui/progress_background");
        // Made with Element because Panel would give it a sliced image, while a bar that shows 65
        // percent of its art needs the filled type.
        var bar = Element(progress, "Bar", new RectangleF(0, 0, 430, 56));
        bar.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite("art/ui/progress_fill_green");
            i.Type = ImageType.Filled;
            i.FillAmount = 0.65f;
        });
        Icon(progress, new RectangleF(380, -12, 80, 80), "art/icons/star");
    }

    /// <summary>
    /// The box panel carries the toggle and the star is its mark. An 80-unit mark at offset 8
    /// leaves an even margin in the 96-unit box.
    /// </summary>
    private Toggle Checkbox(RectTransform card, string name, float y, bool on)
    {
        var box = Panel(card, name, new RectangleF(40, y, 96, 96), "art/ui/badge_pink");
        var mark = Icon(box, new RectangleF(8, 8, 80, 80), "art/icons/star");
        Label(card, new RectangleF(160, y, 320, 96), name, 44, HorizontalAlignment.Left, Ink);
        var toggle = box.GameObject.AddComponent<Toggle>(t => t.Graphic = mark);
        // Sets the start state without raising an event; the mark is switched by hand to agree
        // with it.
        toggle.SetIsOnWithoutNotify(on);
        mark.Enabled = on;
        return toggle;
    }

    private ScrollRect BuildPages(RectTransform safe)
    {
        var frame = Panel(safe, "Pages frame", new RectangleF(30, 480, 1020, 400), "art/ui/dialog_frame");
        var viewport = Element(frame, "Viewport", new RectangleF(0, 0, 1020, 400));
        // The content is three times as wide as the viewport, so the mask is what hides the other
        // pages.
        viewport.GameObject.AddComponent<RectMask>();
        // An invisible image that gives the viewport a graphic for the pointer to hit, so a drag
        // can start between the icons.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        // The factor 3 must equal the number of pages below, as must the 3 in the page titles.
        var content = Element(viewport, "Content", new RectangleF(0, 0, PageWidth * 3, 400));
        (string Title, string[] Icons)[] pages =
        [
            ("Boosters", ["booster_hammer", "booster_shuffle", "booster_extra_moves", "booster_glove"]),
            ("Boosts", ["boost_rocket", "boost_bomb", "boost_disco", "key"]),
            ("Rewards", ["coin", "cash", "star", "life"]),
        ];
        string[] badges = ["art/ui/badge_teal", "art/ui/badge_pink", "art/ui/badge_gold"];
        for (var p = 0; p < pages.Length; p++)
        {
            // Pages lie side by side: page 2 starts at 2 * 1020 = 2040.
            var page = Element(content, pages[p].Title, new RectangleF(p * PageWidth, 0, PageWidth, 400));
            Label(page, new RectangleF(0, 300, PageWidth, 96), $"<b>{pages[p].Title}</b>  <size=70%>{p + 1} / 3</size>", 52, HorizontalAlignment.Center, Pale);
            for (var i = 0; i < pages[p].Icons.Length; i++)
            {
                // Four slots of 190 every 230 units end at 70 + 690 + 190 = 950, inside the page.
                // Adding the page number shifts the badge colours, so page 0 starts with teal and
                // page 1 with pink.
                var slot = Panel(page, pages[p].Icons[i], new RectangleF(70 + i * 230, 60, 190, 190), badges[(p + i) % badges.Length]);
                Icon(slot, new RectangleF(20, 20, 150, 150), "art/icons/" + pages[p].Icons[i]);
            }
        }
        _dotOn = Sprite("art/ui/badge_gold");
        _dotOff = Sprite("art/ui/badge_pink");
        // The dots belong to the safe area and not to the content, so they stay put while the
        // pages scroll. The first is lit to match the starting page.
        for (var i = 0; i < pages.Length; i++)
            _pageDots.Add(Element(safe, "Dot " + i, new RectangleF(480 + i * 50, 440, 32, 32)).GameObject.AddComponent<Image>(d => d.Sprite = i == 0 ? _dotOn : _dotOff));
        // Scrolls sideways only, stops at the first and last page, and does not glide on after the
        // drag ends.
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Vertical = false;
            s.Inertia = false;
            s.MovementType = MovementType.Clamped;
        });
        scroll.OnValueChanged.AddListener(position =>
        {
            // The horizontal position runs from 0 to 1, so with three pages it is doubled and
            // rounded to the nearest page: 0.3 gives 0.6 and so page 1. Exact halves round to the
            // even number, so 0.25 gives page 0 and 0.75 page 2.
            var current = (int)MathF.Round(position.X * (pages.Length - 1));
            for (var i = 0; i < _pageDots.Count; i++)
                _pageDots[i].Sprite = i == current ? _dotOn : _dotOff;
        });
        return scroll;
    }

    private InputField BuildNameField(RectTransform safe)
    {
        Label(safe, new RectangleF(40, 400, 600, 40), "Your name", 32, HorizontalAlignment.Left, Ink);
        var box = Panel(safe, "Name field", new RectangleF(30, 290, 640, 110), "art/ui/panel");
        var text = Label(box, new RectangleF(36, 0, 580, 110), "", 44, HorizontalAlignment.Left, Ink);
        // Shares the text's rectangle and differs in its words and lower alpha, so the hint stands
        // exactly where typing will appear.
        var placeholder = Label(box, new RectangleF(36, 0, 580, 110), "Type a name…", 44, HorizontalAlignment.Left, Ink.WithAlpha(110));
        var field = box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
            f.CharacterLimit = 24;
            f.CaretColor = Color.FromHex("#F47BA8");
        });
        var raw = Element(safe, "Raw star", new RectangleF(700, 290, 110, 110));
        // Passes the sprite's texture alone, without the sprite's own rectangle or border.
        raw.GameObject.AddComponent<RawImage>(r => r.Texture = Sprite("art/icons/star").Texture);
        // The label starts empty because ClickCounter, added to the same object, writes its text
        // on each late update.
        Label(safe, new RectangleF(820, 290, 230, 110), "", 40, HorizontalAlignment.Left, Ink).GameObject.AddComponent<ClickCounter>(c => c.Showcase = this);
        return field;
    }

    private void BuildButtons(RectTransform safe)
    {
        Play = TextButton(safe, "Play", new RectangleF(30, 100, 330, 150), "art/ui/button_green");
        // Confetti is assigned further down in this method; the handler reads the property only
        // when clicked, by which time it is set.
        Play.OnClick.AddListener(() =>
        {
            PlayClicks++;
            Confetti.Play();
        });
        TextButton(safe, "Shop", new RectangleF(375, 100, 330, 150), "art/ui/button_pink");
        // Keeps a disabled button on the screen beside the two that can be pressed.
        TextButton(safe, "Locked", new RectangleF(720, 100, 330, 150), "art/ui/button_grey").Interactable = false;
        var confetti = new GameObject(_runtime, "Confetti", Canvas.Transform);
        // Above the play button: 30 + 330 / 2 = 195 is the button's middle. The object's parent is
        // the canvas itself, not the safe area.
        confetti.Transform.LocalPosition = new Vector3(195, 230, 0);
        Confetti = confetti.AddComponent<ParticleEmitter>(e =>
        {
            // Nothing comes out until Play is called; each run is then a single burst of 36, as
            // the steady rate is zero and looping is off.
            e.PlayOnAwake = false;
            e.Looping = false;
            e.RatePerSecond = 0;
            e.Duration = 0.1f;
            e.Bursts.Add(new ParticleBurst(0, 36));
            e.Lifetime = new Vector2(1.4f, 2f);
            // Canvas units per second, hence the large numbers beside the world-space sparkles,
            // where one unit equals 100 of these.
            e.Speed = new Vector2(500, 1100);
            e.Spread = 50;
            e.Gravity = new Vector2(0, -900);
            e.StartSize = new Vector2(30, 56);
            e.StartColor = Color.FromHex("#FFD66B");
            e.EndColor = Color.FromHex("#F47BA8");
        });
        Confetti.SheetFrames.Add(Sprite("art/icons/star"));
        // Draws the particles as part of the canvas, where the world sparkles use a
        // ParticleRenderer.
        confetti.AddComponent<UiParticles>();
    }

    private Dropdown BuildOutfit(RectTransform safe)
    {
        var rect = Panel(safe, "Outfit", new RectangleF(560, 920, 470, 110), "art/ui/button_blue");
        // Starts empty; the dropdown receives it as its caption text.
        var caption = Label(rect, new RectangleF(30, 10, 410, 100), "", 44, HorizontalAlignment.Center, Color.White);
        caption.Settings = caption.Settings with { OutlineWidth = 2, OutlineColor = Color.FromHex("#2F5D9E") };
        var dropdown = rect.GameObject.AddComponent<Dropdown>(d =>
        {
            d.CaptionText = caption;
            // The list's text reuses the caption's settings, taken after the outline was added, so
            // the outline has to be set back to zero here.
            d.Style = new DropdownStyle
            {
                ListSprite = Sprite("art/ui/panel"),
                ItemHeight = 80,
                Padding = 20,
                CheckSprite = Sprite("art/icons/star"),
                ItemText = caption.Settings with { Color = Ink, Size = 40, OutlineWidth = 0 },
            };
        });
        dropdown.AddOptions(["Party dress", "Ball gown", "Sundress", "Slip dress"]);
        return dropdown;
    }

    /// <summary>
    /// The label begins 12 units above the bottom, which lifts its middle by 6: in a 150-unit
    /// button the text centres on 81 instead of 75.
    /// </summary>
    private Button TextButton(RectTransform parent, string text, RectangleF area, string sprite)
    {
        var rect = Panel(parent, text, area, sprite);
        Label(rect, new RectangleF(0, 12, area.Width, area.Height - 12), $"<b>{text}</b>", 56, HorizontalAlignment.Center, Color.White);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The sliced type lets one piece of art serve rectangles of many sizes without stretching its
    /// borders.
    /// </summary>
    private RectTransform Panel(RectTransform parent, string name, RectangleF area, string sprite)
    {
        var rect = Element(parent, name, area);
        rect.GameObject.AddComponent<Image>(i => { i.Sprite = Sprite(sprite); i.Type = ImageType.Sliced; });
        return rect;
    }

    /// <summary>
    /// Icons ignore the pointer, so a click on one reaches the panel or button beneath it.
    /// PreserveAspect keeps the art's proportions in rectangles of another shape.
    /// </summary>
    private Image Icon(RectTransform parent, RectangleF area, string sprite) =>
        Element(parent, sprite, area).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite(sprite);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>
    /// A null colour means Ink, since a Color value cannot be a default parameter here. Wrapping is
    /// off, so a text too long for its area stays on one line.
    /// </summary>
    private TextElement Label(RectTransform parent, RectangleF area, string text, float size, HorizontalAlignment horizontal = HorizontalAlignment.Center, Color? color = null) =>
        Element(parent, "Label", area).GameObject.AddComponent<TextElement>(t =>
        {
            t.Text = text;
            t.Settings = new TextSettings
            {
                Font = _regular,
                BoldFont = _bold,
                Size = size,
                Color = color ?? Ink,
                Horizontal = horizontal,
                Vertical = VerticalAlignment.Middle,
                Wrap = false,
            };
        });

    /// <summary>
    /// The object is created under its parent first, because the area is given in the parent's own
    /// units, from its lower left corner with y up.
    /// </summary>
    private RectTransform Element(RectTransform parent, string name, RectangleF area)
    {
        var rect = new GameObject(_runtime, name, parent.Transform).AddComponent<RectTransform>();
        rect.PlaceInParent(area);
        return rect;
    }

    private Sprite Sprite(string address) => _assets.LoadSprite(address, out _);

    /// <summary>Shows how often the play button was clicked.</summary>
    private sealed class ClickCounter : Component
    {
        public WidgetShowcase? Showcase { get; set; }

        /// <summary>
        /// Needs a TextElement on the same object. Until Showcase is set the count reads as 0.
        /// </summary>
        protected internal override void LateUpdate() =>
            GameObject.GetComponent<TextElement>()!.Text = $"Played <b>{Showcase?.PlayClicks ?? 0}</b>×";
    }
}
