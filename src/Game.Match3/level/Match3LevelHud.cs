/*
 * Assembles the match-3 level's screen objects in code and wires them to the board, the click
 * handler and the settings menu. BuildInSteps is the one construction path: it yields null between
 * parts so a caller can spread the work, then yields the finished Parts, while Build runs it
 * straight through. The order matters, since the difficulty skin, the animator and the menu use
 * objects made by earlier steps. Counts, goals and score tiers are not known here; the components
 * made here are filled once a level loads.
 */
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>Builds the in-level screen around the board: the HUD (moves, goals, score) and the powerup bar with the
/// settings button, each kept clear of the screen's unsafe strips, re-skinned for harder levels, the stylist beside the board, the layer the flying pieces cross, the consumables banner, the settings menu, the stack of the popups open over the level and the background with its blur.</summary>
public static class Match3LevelHud
{
    public const string BackgroundArt = "art/backgrounds/level_background";
    /// <summary>
    /// The order here is the left-to-right order of the buttons, and the array's length decides how
    /// many are made.
    /// </summary>
    public static readonly ConsumableType[] BarConsumables = [ConsumableType.HAMMER, ConsumableType.SWEEP_HORIZONTAL, ConsumableType.SWEEP_VERTICAL, ConsumableType.SHUFFLE];

    /// <summary>
    /// What the scene controller needs after the build: it sets up the powerups, hands the skin
    /// swapper to the game mode and adds the fade-in to the canvas.
    /// </summary>
    public sealed record Parts(Canvas Canvas, PowerupManager Powerups, Button SettingsButton, InGameSettingsMenuController Menu,
        LevelDifficultyUISwapper DifficultySkin, CharacterUIController Character);

    /// <summary>The HUD's panel, moves backing and settings button sprites of each harder difficulty.</summary>
    public static readonly (LevelDifficulty Difficulty, string Panel, string Moves, string Settings)[] DifficultySkins =
    [
        (LevelDifficulty.MEDIUM, "art/ui/panel_medium", "art/ui/button_purple", "art/ui/button_purple"),
        (LevelDifficulty.DIFFICULT, "art/ui/panel_difficult", "art/ui/button_ruby", "art/ui/button_ruby"),
    ];

    /// <summary>
    /// Last runs the iterator to its end, past four nulls, and returns the fifth value, which is
    /// the Parts, so the result is not null.
    /// </summary>
    public static Parts Build(Runtime runtime, Action quit) => BuildInSteps(runtime, quit).Last()!;

    /// <summary>The HUD as <see cref="Build"/> makes it, a part a step: null after each part, then the parts.</summary>
    public static IEnumerable<Parts?> BuildInSteps(Runtime runtime, Action quit)
    {
        var canvas = UiParts.Canvas(runtime, "LevelHud", 10);
        new GameObject(runtime, "NavigationStack", canvas.Transform).AddComponent<NavigationStack>();
        var top = BuildTopPanel(UiParts.Stretched("TopSafeArea", canvas));
        SafeAreaClearance.Keep(top, atBottom: false);
        yield return null;
        var (powerups, settings) = BuildBottomBar(UiParts.Stretched("BottomSafeArea", canvas));
        // The manager sits on the bar's own object, so its RectTransform is the bar's.
        SafeAreaClearance.Keep(powerups.GetComponent<RectTransform>()!, atBottom: true);
        var animator = canvas.GameObject.AddComponent<LevelHudAnimator>(a => { a.Top = top; a.Bottom = powerups.GetComponent<RectTransform>(); });
        // The animator is linked only if a board with a view already exists, so the board has to
        // be built before the HUD for the link to be made.
        if (Board.Instance?.BoardView is { } view)
            view.UiAnimator = animator;
        // Runs after both bars exist, because it collects their images and the settings button's.
        var skin = BuildDifficultySkin(canvas, top, powerups.GetComponent<RectTransform>()!, settings);
        yield return null;
        var character = UiParts.Rect("CharacterUIController", UiParts.Stretched("CharacterArea", canvas), -234, -304, 60, LevelCharacterPrefab.Height)
            .GameObject.AddComponent<CharacterUIController>();
        yield return null;
        BuildConsumablesBanner(canvas);
        UiParts.Stretched("FlyToUIParent", canvas).GameObject.AddComponent<FlyToUIParent>();
        new GameObject(runtime, "FlyingPieceUISpawner").AddComponent<FlyingPieceUISpawner>();
        BuildBackground(runtime);
        yield return null;
        var menu = InGameSettingsMenuController.Create(runtime, settings);
        menu.SetUp(quit);
        // The click handler is looked up when the menu opens or closes, not now, so one made later
        // is still found and a missing one is skipped.
        menu.AddSettingsOpenListener(() => HandlePlayerClicks.Instance?.OnMasterPauseGame());
        menu.AddSettingsCloseListener(() => HandlePlayerClicks.Instance?.OnMasterUnpauseGame());
        // Checked through a delegate so the answer follows the current state: the back key is
        // refused for as long as an EndGameManager exists.
        menu.BackKeyAllowed = () => EndGameManager.Instance is null;
        // The only value that is not null; the scene controller takes it as the sign that the HUD
        // is complete.
        yield return new Parts(canvas, powerups, settings, menu, skin, character);
    }

    private static LevelDifficultyUISwapper BuildDifficultySkin(Canvas canvas, RectTransform top, RectTransform bar, Button settings)
    {
        var assets = Engine.Assets.GameAssets.For(canvas.Runtime);
        // A missing object gives a pair without an image, while the sprite is loaded all the same.
        LevelDifficultySpriteLibraryPair Pair(GameObject? on, string address) => new(on?.GetComponent<Image>(), assets.LoadSprite(address, out _));
        // Found by name, so this text must match the name BuildTopPanel gives the moves backing;
        // on a mismatch the moves pair has no image.
        var moves = top.Transform.Find("Moves");
        // One library entry per row of DifficultySkins. The top panel and the powerup bar share
        // the row's panel sprite; a difficulty without a row gets no entry.
        return canvas.GameObject.AddComponent<LevelDifficultyUISwapper>(swapper => swapper.Library.AddRange(DifficultySkins.Select(skin =>
            new LevelDifficultySpriteLibrary
            {
                LevelDifficulty = skin.Difficulty,
                ImageSpritePairs = [Pair(top.GameObject, skin.Panel), Pair(bar.GameObject, skin.Panel), Pair(moves?.GameObject, skin.Moves)],
                SettingsButtonPair = Pair(settings.GameObject, skin.Settings),
            })));
    }

    private static RectTransform BuildTopPanel(RectTransform holder)
    {
        var panel = UiParts.Rect("TopPanel", holder, 0, 398, 524, 150);
        UiParts.Art(panel, "art/ui/panel");
        var moves = UiParts.Rect("Moves", panel, -192, 0, 112, 112);
        UiParts.Art(moves, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", moves, 0, 30, 100, 28), "Moves", 22, colour: Color.White);
        var movesText = UiParts.Label(UiParts.Rect("Count", moves, 0, -10, 100, 54), "", 44, colour: Color.White);
        moves.GameObject.AddComponent<MovesRemainingUI>(m => m.Text = movesText);
        // The three blocks share a panel 524 wide without overlapping: moves spans -248 to -136,
        // goals -120 to 120 and score 126 to 250.
        var goals = UiParts.Rect("Goals", panel, 0, 0, 240, 140);
        goals.GameObject.AddComponent<LevelGoalsUI>(g => g.UiParent = goals);
        var score = UiParts.Rect("Score", panel, 188, 0, 124, 124);
        UiParts.Label(UiParts.Rect("Caption", score, 0, 26, 120, 30), "Score", 22);
        var scoreText = UiParts.Label(UiParts.Rect("Points", score, 0, -16, 120, 46), "0", 34);
        score.GameObject.AddComponent<ScoreTextUI>(s =>
        {
            s.Text = scoreText;
            s.AutoUpdate = true;
        });
        ScoreMeter(score);
        return panel;
    }

    /// <summary>The tier meter under the score: a bar the level's score fills, with a mark per tier; the tiers come with the level.</summary>
    private static void ScoreMeter(RectTransform score)
    {
        var slider = UiParts.Rect("ScoreMeter", score, 0, -50, 108, 14);
        UiParts.Art(slider, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Stretched("Fill", slider);
        UiParts.Art(fill, "art/ui/progress_fill").RaycastTarget = false;
        // The slider only displays progress, so the player cannot drag it.
        var bar = slider.GameObject.AddComponent<Slider>(s => (s.FillRect, s.Interactable) = (fill, false));
        bar.SetValueWithoutNotify(0);
        var marks = UiParts.Stretched("TierIcons", slider);
        marks.GameObject.AddComponent<HorizontalLayoutGroup>(g => (g.ChildControlWidth, g.ChildForceExpandWidth, g.ChildForceExpandHeight) = (true, false, true));
        // The scene controller finds this component under the canvas when the level has loaded and
        // calls Init with tiers worked out from the level's total moves.
        slider.GameObject.AddComponent<ScoreMeterUI>(m =>
        {
            (m.ProgressMeter, m.TierIconsParent, m.AutoUpdate) = (bar, marks, true);
            // A factory rather than a finished object: each call builds a new badge under the mark
            // it is given.
            m.MeterIconPrefab = static mark =>
            {
                var badge = UiParts.Art(UiParts.Rect("Mark", mark, 0, 0, 20, 20), "art/ui/badge_gold", ImageType.Simple);
                badge.RaycastTarget = false;
                return badge;
            };
        });
    }

    private static (PowerupManager, Button) BuildBottomBar(RectTransform holder)
    {
        var bar = UiParts.Rect("PowerupBar", holder, 0, -418, 524, 116);
        UiParts.Art(bar, "art/ui/panel");
        // A bar is meant to be the only one: the manager's Awake destroys this whole object if
        // another manager is already found.
        var manager = bar.GameObject.AddComponent<PowerupManager>();
        // Buttons are 88 wide at a step of 98, so the four centres fall at -196, -98, 0 and 98.
        // The last ends at 142, clear of the settings button, which starts at 163; a fifth would
        // be centred at 196 and overlap it.
        for (var i = 0; i < BarConsumables.Length; i++)
            manager.PowerupSelectables.Add(PowerupButton(bar, BarConsumables[i], -196 + i * 98));
        var settings = UiParts.Rect("SettingsButton", bar, 206, 0, 86, 86);
        UiParts.Art(settings, "art/ui/button_blue");
        UiParts.Icon(settings, "art/icons/gear", 0, 2, 58);
        return (manager, settings.GameObject.AddComponent<Button>());
    }

    private static PowerupUI PowerupButton(RectTransform bar, ConsumableType type, float x)
    {
        // Matched by the enum's number. A type put in BarConsumables needs a library entry with
        // that number and a texture, or building the bar fails here or at the icon.
        var info = ConsumableLibrary.Create().PowerupLibrary.Find(p => p.NumKey == (int)type)!;
        var rect = UiParts.Rect("Powerup" + (int)type, bar, x, 0, 88, 88);
        UiParts.Art(rect, "art/ui/button_gold");
        // The icon and the lock are both made at the same spot; PowerupUI receives both as its
        // active and locked visuals.
        var active = UiParts.Icon(rect, info.Texture!, 0, 2, 62).GameObject;
        var locked = UiParts.Icon(rect, "art/icons/lock", 0, 2, 54).GameObject;
        var count = UiParts.Rect("Count", rect, 30, -30, 40, 40);
        UiParts.Art(count, "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
        var countText = UiParts.Label(UiParts.Rect("Text", count, 0, 1, 36, 32), "0", 22, colour: Color.White);
        var free = UiParts.Rect("Free", rect, 0, -34, 70, 28);
        UiParts.Art(free, "art/ui/button_green");
        UiParts.Label(UiParts.Rect("Text", free, 0, 1, 64, 24), "Free", 18, colour: Color.White);
        var button = rect.GameObject.AddComponent<Button>();
        // Captures the type and looks up the handler at click time, so the bar can be built before
        // a handler exists.
        button.OnClick.AddListener(() => HandlePlayerClicks.Instance?.OnConsumableClicked(type));
        var buy = UiParts.Rect("BuyButton", rect, 0, 0, 88, 88);
        var plus = UiParts.Rect("Plus", buy, 30, -30, 40, 40);
        UiParts.Art(plus, "art/ui/badge_pink", ImageType.Simple);
        UiParts.Label(UiParts.Rect("Text", plus, 0, 2, 36, 36), "+", 30, colour: Color.White);
        var buyButton = buy.GameObject.AddComponent<Button>();
        // Fully transparent, so of the buy button only the plus badge is seen, though its
        // rectangle covers the whole powerup button.
        buy.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0));
        return rect.GameObject.AddComponent<PowerupUI>(p =>
        {
            // PowerupManager finds a button by this number when it counts or takes a consumable,
            // so it must equal the enum value.
            p.PowerupNum = (int)type;
            p.Selectable = button;
            p.ActiveVisuals = active;
            p.LockVisual = locked;
            p.CountParent = count.GameObject;
            p.FreeBanner = free.GameObject;
            p.CounterText = countText;
            p.BuyButton = buyButton;
        });
    }

    private static void BuildConsumablesBanner(Canvas canvas)
    {
        var banner = UiParts.Rect("ConsumablesBanner", canvas, 0, 262, 500, 110);
        UiParts.Art(banner, "art/ui/panel");
        var name = UiParts.Label(UiParts.Rect("Name", banner, -60, 24, 340, 40), "", 28);
        var description = UiParts.Label(UiParts.Rect("Description", banner, -60, -20, 340, 36), "", 20, bold: false);
        // The button takes its name from a constant of the click handler, so the two stay matched
        // if the name changes.
        var use = UiParts.Button(banner, Match3HandlePlayerClicks.ConsumableButtonName, "Use", 170, 0, 130, "art/ui/button_green");
        var screen = banner.GameObject.AddComponent<ConsumablesScreen>(s => s.Library = ConsumableLibrary.Create());
        use.OnClick.AddListener(screen.OnConsumableButtonClicked);
        banner.GameObject.AddComponent<ConsumablesScreenView>(v => { v.Screen = screen; v.NameText = name; v.DescriptionText = description; v.Panel = banner; v.UseButton = use.GameObject; });
    }

    /// <summary>The level's painted background, sized to cover the camera's view behind the board, through the shared
    /// background texture.</summary>
    private static void BuildBackground(Runtime runtime)
    {
        // Ensured first, before the background component that draws through the shared texture is
        // added.
        GeneratedRenderTexture.Ensure(runtime);
        var background = new GameObject(runtime, "BackgroundRenderTexture");
        var picture = background.AddComponent<BackgroundRenderTexture>(b => b.SpriteAddress = BackgroundArt);
        // A child of the background object, and given its picture as the source to blur;
        // BgBlurManager then gets this panel to control.
        var blur = new GameObject(runtime, "BlurPanel", background.Transform).AddComponent<BlurredBackground>(b => b.Background = picture);
        new GameObject(runtime, nameof(BgBlurManager)).AddComponent<BgBlurManager>(m => m.BlurPanel = blur);
    }
}
