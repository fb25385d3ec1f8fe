/*
 * Shows the player's state in a bar that is created hidden and then reused. The view manager calls
 * Show when the board should be visible and Hide when it should not. Show binds the event, hooks
 * its sync callback and writes the texts; Update refreshes only the timer and the dot. Score and
 * rank change through ShowPreviousScore, on showing and after a sync, while SetScoreText and
 * GetDisplayedScoreText let a caller move the number from what is on screen.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard bar over the home page's buttons: the player's rank and score, the time left and the top prizes; a
/// dot while the rank moved since the standings were last opened. A tap opens the standings.</summary>
public sealed class LeaderboardProgressBar : Component
{
    public const float Width = 300;
    public const float Height = 96;

    private LeaderboardEvent? _event;
    /// <summary>
    /// Filled by SaveLocalPosition and read by ResetLocalPosition, so the save has to come first.
    /// </summary>
    private Common.RectPlace _localPosition;

    public Image? Icon { get; set; }
    public TextElement? RankText { get; set; }
    public TextElement? ScoreText { get; set; }
    public TimerView? TimerView { get; set; }
    public GameObject? ViewParent { get; set; }
    public GameObject? Highlight { get; set; }
    public GameObject? NotificationIcon { get; set; }
    public RectTransform? TopPrizeParent { get; set; }
    public Button? Button { get; set; }
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    /// <summary>Cleared by the menu animation while it counts the score up.</summary>
    public bool Synced { get; set; }

    /// <summary>
    /// Read from the view object itself, with no separate flag to keep in step; a missing
    /// ViewParent counts as hidden.
    /// </summary>
    public bool IsShowing => ViewParent?.ActiveSelf == true;

    public static LeaderboardProgressBar? Instance => Runtime.CurrentOrNull?.Singletons.Get<LeaderboardProgressBar>();

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        // Works only on a Button that is already assigned when Awake runs, which is why Create
        // sets the parts in the AddComponent callback.
        Button?.OnClick.AddListener(() => LeaderboardEventViewManager.Instance?.ShowPopupDialog());
    }

    protected override void OnDestroy()
    {
        // Unregisters only if this bar is the registered one, so destroying an old bar cannot
        // remove the entry of its successor.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
        // The sync object can outlive the bar; without this it would go on calling OnSync on a
        // destroyed component.
        if (_event?.LeaderboardSync is { } sync)
            sync.OnSyncCalback = null;
    }

    public void Show(LeaderboardEvent e)
    {
        // Space in the menu is requested only on the change from hidden to shown. Calling Show on
        // a visible bar still rebinds the event and refreshes the texts and skin.
        if (!IsShowing)
        {
            ViewParent?.SetActive(true);
            AllMainMenuCTAs.Instance?.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, Height);
        }
        _event = e;
        // Assigned, not added, so repeated calls to Show do not stack callbacks.
        if (e.LeaderboardSync is { } sync)
            sync.OnSyncCalback = OnSync;
        ShowPreviousScore();
        LeaderboardSkin.Run(SkinningUI, e);
        // The icons are built only while the parent is empty; otherwise every Show after a Hide
        // would put another pair on top. At most two are made.
        if (TopPrizeParent is not null && TopPrizeParent.Transform.Children.Count == 0)
            LeaderboardRewardIcons.Show(TopPrizeParent, e.GetTopPrizes(), 2);
    }

    public void Hide()
    {
        // The view manager calls Hide on every update while the bar is not wanted, so this return
        // keeps the menu from being rescaled each time.
        if (!IsShowing)
            return;
        ViewParent?.SetActive(false);
        AllMainMenuCTAs.Instance?.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, 0);
    }

    /// <summary>The score before the last level's points, which the menu animation then counts up.</summary>
    public void ShowPreviousScore()
    {
        if (_event is not { } e)
            return;
        SetScoreText(e.GetPreviousProgressScore());
        // A missing player entry and a null or empty rank both end as "Rank ?".
        if (RankText is not null)
            RankText.Text = "Rank " + (e.GetPlayerEntry()?.Rank is { Length: > 0 } rank ? rank : "?");
    }

    public void OnSync() => ShowPreviousScore();

    /// <summary>Keeps the bar's place in the home page before the fly-in lifts it.</summary>
    public void SaveLocalPosition() => _localPosition = Common.RectPlace.Of(GameObject.GetOrAddComponent<RectTransform>());

    public void ResetLocalPosition() => _localPosition.Restore(GameObject.GetComponent<RectTransform>());

    public void ShowHighlight() => Highlight?.SetActive(true);

    public void HideHighlight() => Highlight?.SetActive(false);

    public void SetScoreText(int score)
    {
        if (ScoreText is not null)
            ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads back what SetScoreText wrote, in the same invariant format: "1250" gives 1250. A
    /// missing label or text that is not a whole number gives 0.
    /// </summary>
    public int GetDisplayedScoreText() =>
        int.TryParse(ScoreText?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;

    protected override void Update()
    {
        if (_event is not { } e || !IsShowing)
            return;
        TimerView?.UpdateTimerText(e.GetTimeRemaining());
        NotificationIcon?.SetActive(e.HasLeaderboardRankChanged());
    }

    /// <summary>The bar, hidden, in the home page's progress-bar slot.</summary>
    public static LeaderboardProgressBar Create(RectTransform parent)
    {
        var rect = UiParts.Rect("LeaderboardBar", parent, 0, -Height / 2, Width, Height);
        var glow = UiParts.Icon(rect, "art/events/pop_glow", 0, 0, Width + 40);
        UiParts.Art(rect, "art/ui/badge_teal");
        var button = rect.GameObject.AddComponent<Button>();
        var icon = UiParts.Icon(rect, "art/icons/crown", -Width / 2 + 40, 8, 50);
        var rank = UiParts.Label(UiParts.Rect("Rank", rect, -40, 18, 130, 32), "Rank ?", 22, colour: Color.White);
        var score = UiParts.Label(UiParts.Rect("Score", rect, -40, -12, 130, 28), "0", 22, colour: UiParts.Ink);
        var prizes = UiParts.Rect("TopPrizes", rect, 90, 8, 100, 44);
        var timer = Events2.SeasonPassUiParts.Timer(rect, 0, -Height / 2 + 4, 150);
        // The dot's centre sits 12 in from the top right corner: 150 - 12 = 138 across and 48 - 12
        // = 36 up.
        var dot = UiParts.Rect("Notification", rect, Width / 2 - 12, Height / 2 - 12, 26, 26);
        UiParts.Art(dot, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        rank.RaycastTarget = score.RaycastTarget = false;
        var bar = rect.GameObject.AddComponent<LeaderboardProgressBar>(b =>
        {
            (b.RankText, b.ScoreText, b.TimerView, b.ViewParent) = (rank, score, timer, rect.GameObject);
            (b.Highlight, b.NotificationIcon, b.TopPrizeParent, b.Button) = (glow.GameObject, dot.GameObject, prizes, button);
            b.SkinningUI = LeaderboardSkin.Attach(rect);
            b.Icon = icon;
        });
        glow.GameObject.SetActive(false);
        dot.GameObject.SetActive(false);
        // ViewParent is this same object, so switching it off makes IsShowing false, and the first
        // Show then takes the branch that activates the bar and asks the menu for space.
        rect.GameObject.SetActive(false);
        return bar;
    }
}
