/*
 * Shows the collection event's progress on the home page and forwards taps. Create builds the bar
 * hidden; its owner then sets the maximum, value and icons, calls Initialize for the event data
 * and tap actions, and finally Show. The slider holds the numbers, and the progress text is
 * rewritten from it after each change made through the setters. Show and Hide toggle ViewParent
 * and also tell AllMainMenuCTAs how much room the slot takes. Once visible, Update refreshes just
 * the timer.
 */
using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>The collection event's bar in the home page's progress-bar slot: the goal piece, the points within the milestone,
/// the milestone's reward, the top prize and the time left. A tap opens the event dialog.</summary>
public sealed class CollectionEventMainMenuProgessBar : Component
{
    public const float Width = 300;
    public const float Height = 96;

    private Action? _showStartingDialog;
    private Action? _showEventDialog;
    /// <summary>
    /// Remembers the key read by Initialize, so the view manager can tell when the running event no
    /// longer matches the bar.
    /// </summary>
    private string _collectionKey = "";
    private CollectionEvent? _collectionEvent;
    private RectPlace _localPosition;

    public GameObject? ViewParent { get; set; }
    public TextElement? ProgressText { get; set; }
    public Slider? Slider { get; set; }
    public RewardViewParent? RewardViewParent { get; set; }
    public RewardViewParent? TopPrizeViewParent { get; set; }
    public TimerView? TimerView { get; set; }
    public Image? GoalIcon { get; set; }
    public Button? Button { get; set; }
    public UISkinner_CollectionEvent? UISkinner { get; set; }
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    /// <summary>Where the milestone's reward icon is made, so it takes the view's size.</summary>
    public RectTransform RewardIconParent => RewardViewParent?.IconParent ?? GameObject.GetOrAddComponent<RectTransform>();

    public RectTransform TopPrizeIconParent => TopPrizeViewParent?.IconParent ?? GameObject.GetOrAddComponent<RectTransform>();

    public static CollectionEventMainMenuProgessBar? Instance => Runtime.CurrentOrNull?.Singletons.Get<CollectionEventMainMenuProgessBar>();

    /// <summary>
    /// Button must be assigned by the time this runs, because the tap is wired here and nowhere
    /// else; Create therefore sets the references in the AddComponent callback.
    /// </summary>
    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Button?.OnClick.AddListener(OnPress_ShowEventDialog);
    }

    protected override void OnDestroy()
    {
        // Unregisters only itself: if a newer bar has taken the singleton slot, destroying the old
        // one must leave that entry alone.
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister(this);
    }

    protected override void Update()
    {
        if (_collectionEvent is { } e && e.IsActive() && IsShowing())
            TimerView?.UpdateTimerText(e.GetTimeRemaining());
    }

    /// <summary>Keeps the bar's place in the home page before the fly-in lifts it.</summary>
    public void SaveLocalPosition() => _localPosition = RectPlace.Of(GameObject.GetOrAddComponent<RectTransform>());

    /// <summary>
    /// Call SaveLocalPosition first; this restores whatever place was last stored.
    /// </summary>
    public void ResetLocalPosition() => _localPosition.Restore(GameObject.GetComponent<RectTransform>());

    public void Initialize(Action? showStartingDialog, Action? showEventDialog)
    {
        // The event is looked up again rather than passed in, so the timer, key, skin and icon
        // follow whatever EventsManager holds now. With no event the timer stays still and the
        // icon keeps its sprite.
        _collectionEvent = EventsManager.Instance?.GetEvent<CollectionEvent>();
        (_showStartingDialog, _showEventDialog) = (showStartingDialog, showEventDialog);
        _collectionKey = _collectionEvent?.GetCollectionKey() ?? "";
        if (_collectionEvent is not null)
            SkinningUI?.Run(_collectionEvent.GetThemeSkin());
        if (GoalIcon is not null && _collectionEvent?.GetIconAddress() is { } address)
            GoalIcon.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(address, out _);
    }

    public void Show()
    {
        // The early return keeps a repeated call from asking for the icon scaling again; Hide has
        // the matching guard.
        if (IsShowing())
            return;
        ViewParent?.SetActive(true);
        AllMainMenuCTAs.Instance?.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, Height);
    }

    public void Hide()
    {
        if (!IsShowing())
            return;
        ViewParent?.SetActive(false);
        // A size of 0 gives back the room that Show claimed with Height, so the two calls must
        // stay paired.
        AllMainMenuCTAs.Instance?.ScaleIcons(AllMainMenuCTAs.CTALocation.PROGRESSBAR, 0);
    }

    public bool IsShowing() => ViewParent?.ActiveSelf == true;

    public void SetMaxValue(int value)
    {
        // At least 1, so a milestone with a goal of 0 still leaves the slider a range that is not
        // empty.
        if (Slider is not null)
            Slider.MaxValue = Math.Max(1, value);
        WriteProgress();
    }

    public void SetCurrentValue(int value)
    {
        // Set without notifying listeners, so the text has to be written explicitly afterwards.
        Slider?.SetValueWithoutNotify(value);
        WriteProgress();
    }

    /// <summary>
    /// Rounds down, as GetCurrentValue does: a slider part-way through a move at 12.7 reads 12, so
    /// a point is counted only when fully reached. Without a slider both give 0.
    /// </summary>
    public int GetMaxValue() => (int)Math.Floor(Slider?.MaxValue ?? 0);

    public int GetCurrentValue() => (int)Math.Floor(Slider?.Value ?? 0);

    public void ShowRewardIcon(RewardIcon icon) => RewardViewParent?.SetIcon(icon);

    public void ShowTopPrizeIcon(RewardIcon icon) => TopPrizeViewParent?.SetIcon(icon);

    /// <summary>
    /// Swaps the reward icon, telling the caller when the old one is hidden and when the new one is
    /// shown.
    /// </summary>
    public void AnimateRewardIcon(RewardIcon icon, Action rewardHiddenCallback, Action rewardShownCallback)
    {
        if (RewardViewParent is { } view)
        {
            view.AnimateToIcon(icon, rewardHiddenCallback, rewardShownCallback);
            return;
        }
        // With no view to hold it, the icon is destroyed here so it is not left behind, and both
        // callbacks run at once in their usual order, so a caller waiting on either can go on.
        Destroy(icon.GameObject);
        rewardHiddenCallback();
        rewardShownCallback();
    }

    public string GetCollectionKey() => _collectionKey;

    public void ApplySkin(string eventGoalKey) => UISkinner?.ApplySkin(eventGoalKey);

    public void OnPress_ShowStartingDialog() => _showStartingDialog?.Invoke();

    public void OnPress_ShowEventDialog() => _showEventDialog?.Invoke();

    private void WriteProgress()
    {
        if (ProgressText is not null)
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", GetCurrentValue(), GetMaxValue());
    }

    /// <summary>The bar, hidden, in the home page's progress-bar slot.</summary>
    public static CollectionEventMainMenuProgessBar Create(RectTransform parent)
    {
        // The bar is 300 by 96, so the offsets below work out to x = -116 for the goal icon and y
        // = -44 for the timer.
        var rect = UiParts.Rect("CollectionEventBar", parent, 0, -Height / 2, Width, Height);
        var backing = UiParts.Art(rect, "art/ui/badge_teal");
        var button = rect.GameObject.AddComponent<Button>();
        var goal = UiParts.Icon(rect, "art/gems/gem_red", -Width / 2 + 34, 10, 48);
        var (slider, text) = CollectionEventDialogParts.ProgressBar(rect, -22, 12, 130, 28);
        var reward = RewardView(rect, "Reward", 76, 12, 56);
        var topPrize = RewardView(rect, "TopPrize", 126, 22, 38);
        var timer = SeasonPassUiParts.Timer(rect, 0, -Height / 2 + 4, 150);
        // The icon lies on top of the button and must not take the tap from it.
        goal.RaycastTarget = false;
        // ViewParent is the bar's own object, so Show and Hide switch the whole bar, not a child
        // of it.
        var bar = rect.GameObject.AddComponent<CollectionEventMainMenuProgessBar>(b =>
        {
            (b.ViewParent, b.ProgressText, b.Slider, b.RewardViewParent, b.TopPrizeViewParent) = (rect.GameObject, text, slider, reward, topPrize);
            (b.TimerView, b.GoalIcon, b.Button) = (timer, goal, button);
            b.UISkinner = CollectionEventThemes.Attach(rect.GameObject, goalIcon: goal, fill: slider.FillRect?.GetComponent<Image>());
            b.SkinningUI = Common.Skinning.ThemeSkin.AddTo(rect.GameObject, backing);
        });
        // Hidden last, once everything is wired; the first Show then finds IsShowing false and
        // does its full work.
        rect.GameObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// The view's own rectangle doubles as the icon parent, so icons are made at the given size.
    /// </summary>
    private static RewardViewParent RewardView(RectTransform parent, string name, float x, float y, float size)
    {
        var rect = UiParts.Rect(name, parent, x, y, size, size);
        return rect.GameObject.AddComponent<RewardViewParent>(v => v.IconParent = rect);
    }
}
