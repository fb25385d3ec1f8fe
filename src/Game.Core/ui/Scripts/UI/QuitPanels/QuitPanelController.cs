using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The quit confirmation: it opens on the lives panel, each quit click moves on to the next panel that has something
/// to say (the win streak, the events' progress and step at stake), and the click after the last runs the quit callback, once.</summary>
public sealed class QuitPanelController : Component
{
    public enum ViewPanelState
    {
        NONE = 0,
        LIVES = 1,
        WIN_STREAK = 2,
        EVENT_PROGRESS = 3,
        EVENT_REWARD = 4,
        QUIT = 5,
    }

    public sealed record ViewPanelInfo(ViewPanelState State, QuitInfoPanel Panel);

    private static readonly ViewPanelState[] AfterLives = [ViewPanelState.WIN_STREAK, ViewPanelState.EVENT_PROGRESS, ViewPanelState.EVENT_REWARD];

    private Action? _quitCallback;
    private Action? _closeCallback;

    public List<ViewPanelInfo> ViewPanelInfos { get; } = [];
    public ViewPanelState CurrentState { get; private set; } = ViewPanelState.NONE;
    public Button? QuitButton { get; set; }
    public Button? CloseButton { get; set; }
    public bool IsOpen => GameObject.ActiveSelf && CurrentState != ViewPanelState.NONE;

    /// <summary>The settings menu's quit confirmation: the panel over the menu's buttons, with Quit and Keep playing; the
    /// alternate one shows a win streak as the alternate streak system's steps.</summary>
    public static QuitPanelController CreateForMenu(RectTransform parent, float y, bool alternate = false)
    {
        var area = UiParts.Rect(alternate ? "QuitPanelAlternate" : "QuitPanel", parent, 0, y, 380, 380);
        var controller = Build(area, 0, 70, 360, 180, "Quit now", alternate);
        controller.QuitButton = UiParts.Button(area, "ConfirmQuitButton", "Quit", 0, -80, 240, "art/ui/button_pink");
        controller.CloseButton = UiParts.Button(area, "KeepPlayingButton", "Keep playing", 0, -166, 260, "art/ui/button_green");
        controller.QuitButton.OnClick.AddListener(controller.OnQuitClick);
        controller.CloseButton.OnClick.AddListener(controller.OnCloseClick);
        return controller;
    }

    /// <summary>A flat strip for a dialog whose own give-up button moves through the panels.</summary>
    public static QuitPanelController CreateStrip(RectTransform parent, float y, float width, bool alternate = false) =>
        Build(UiParts.Rect(alternate ? "QuitPanelAlternate" : "QuitPanel", parent, 0, y, width, 64), 0, 0, width, 64, "Give up", alternate);

    public void Init(Action? quitCallback) => _quitCallback = quitCallback;

    public void AddSettingsCloseListener(Action callback) => _closeCallback = callback;

    public void OnOpen()
    {
        GameObject.SetActive(true);
        CurrentState = ViewPanelState.NONE;
        if (!ChangeToPanel(ViewPanelState.LIVES))
            Log.Warning("[QuitPanel] No lives panel to open on");
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        CurrentState = ViewPanelState.NONE;
    }

    /// <summary>Moves to the next panel that applies; past the last, the quit callback runs once (later clicks do nothing).</summary>
    public void OnQuitClick()
    {
        if (CurrentState is ViewPanelState.NONE or ViewPanelState.QUIT)
            return;
        foreach (var next in AfterLives.Where(s => s > CurrentState))
            if (ChangeToPanel(next))
                return;
        CurrentState = ViewPanelState.QUIT;
        _quitCallback?.Invoke();
    }

    public void OnCloseClick() => _closeCallback?.Invoke();

    /// <summary>Shows the first panel of the target state that applies (the running events' systems each have one) and hides the
    /// others; false (nothing changes) when none of that state applies.</summary>
    public bool ChangeToPanel(ViewPanelState target)
    {
        if (ViewPanelInfos.FirstOrDefault(i => i.State == target && i.Panel.DoDisplay()) is not { } shown)
            return false;
        CurrentState = target;
        foreach (var info in ViewPanelInfos)
        {
            if (info == shown)
                info.Panel.Show();
            else
                info.Panel.Hide();
        }
        return true;
    }

    /// <summary>The lives panel (limited and unlimited), the win-streak panel and the running events' panels in a box of the
    /// given size; the picture left of the text in a flat strip, above it otherwise.</summary>
    private static QuitPanelController Build(RectTransform area, float x, float y, float width, float height, string verb, bool alternate)
    {
        var layout = new QuitPanelLayout(width, height, verb);
        var (iconSize, iconX, iconY) = (layout.IconSize, layout.IconX, layout.IconY);
        var box = UiParts.Rect("Panels", area, x, y, width, height);

        var lives = UiParts.Rect("LivesPanel", box, 0, 0, width, height);
        UiParts.Icon(lives, "art/icons/life", iconX, iconY, iconSize);
        var limited = UiParts.Label(layout.TextRect(lives, "Limited"), verb + " and you lose a life.", layout.Strip ? 20 : 24);
        var infinite = UiParts.Label(layout.TextRect(lives, "Infinite"), "Unlimited lives are on: no life is lost.", layout.Strip ? 20 : 24);
        var livesPanel = lives.GameObject.AddComponent<LivesQuitInfoPanel>(p =>
        {
            (p.ViewPanelType, p.LimitedLifePanel, p.InfiniteLifePanel) = (ViewPanelState.LIVES, limited.GameObject, infinite.GameObject);
            (p.LimitedText, p.InfiniteText, p.Verb) = (limited, infinite, verb);
        });

        var streak = UiParts.Rect("WinStreakPanel", box, 0, 0, width, height);
        var pictures = UiParts.Rect("StreakPictures", streak, iconX, iconY, iconSize * 2, iconSize);
        if (alternate)
            StreakSteps(pictures, iconSize);
        else
            StreakBoosts(pictures, iconSize);
        var streakText = UiParts.Label(layout.TextRect(streak, shift: layout.Strip ? 20 : 0), "", layout.FontSize);
        var streakPanel = streak.GameObject.AddComponent<WinStreakQuitInfoPanel>(p =>
            (p.ViewPanelType, p.WinStreakGraphicTransform, p.BoostText, p.Verb) = (ViewPanelState.WIN_STREAK, pictures.Transform, streakText, verb));

        var controller = area.GameObject.AddComponent<QuitPanelController>();
        controller.ViewPanelInfos.Add(new(ViewPanelState.LIVES, livesPanel));
        controller.ViewPanelInfos.Add(new(ViewPanelState.WIN_STREAK, streakPanel));
        EventPanels(area.Runtime).AddTo(controller, box, layout);
        foreach (var info in controller.ViewPanelInfos.Skip(1))
            info.Panel.Hide();
        return controller;
    }

    /// <summary>One picture per streak count, of the boosts that count brings.</summary>
    private static void StreakBoosts(RectTransform pictures, float iconSize)
    {
        string[] boosts = ["art/icons/boost_rocket", "art/icons/boost_bomb", "art/icons/boost_disco"];
        for (var count = 1; count <= boosts.Length; count++)
        {
            var picture = UiParts.Rect("Streak" + count, pictures, 0, 0, iconSize * 2, iconSize);
            var step = iconSize * 0.6f;
            for (var i = 0; i < count; i++)
                UiParts.Icon(picture, boosts[i], (i - (count - 1) / 2f) * step, 0, iconSize * 0.8f);
        }
    }

    /// <summary>The alternate streak's steps: one picture per streak count, a row of steps lit up to that count.</summary>
    private static void StreakSteps(RectTransform pictures, float iconSize)
    {
        const int steps = 3;
        var step = iconSize * 0.62f;
        for (var count = 1; count <= steps; count++)
        {
            var picture = UiParts.Rect("Streak" + count, pictures, 0, 0, iconSize * 2, iconSize);
            UiParts.Art(UiParts.Rect("Track", picture, 0, 0, step * (steps - 1), iconSize * 0.14f), "art/ui/progress_background").RaycastTarget = false;
            for (var i = 0; i < steps; i++)
            {
                var mark = UiParts.Art(UiParts.Rect("Step" + (i + 1), picture, (i - (steps - 1) / 2f) * step, 0, iconSize * 0.5f, iconSize * 0.5f),
                    i < count ? "art/ui/badge_gold" : "art/ui/button_grey", ImageType.Simple);
                mark.RaycastTarget = false;
            }
        }
    }

    private static IEventQuitPanels EventPanels(Runtime runtime) => runtime.Singletons.Get<IEventQuitPanels>()
        ?? throw new InvalidOperationException("The quit confirmation needs the events' quit panels (IEventQuitPanels); none is registered");
}
