/*
 * Presents the collection track as a scrollable list with a timer and a way into the next level.
 * Create builds an empty dialog, and Initialize must follow before the first Update, which
 * destroys a dialog that has no event. Initialize creates one panel per milestone, stacks them and
 * then scrolls to the active one, in that order because scrolling reads the stacked positions.
 * From then on Update refreshes the timer and compares the window id taken at the start with the
 * current one, closing the dialog when they differ.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>The collection event's dialog, also its start popup: the title and goal, the time left, the milestone steps (last at
/// the top, the start at the bottom) scrolled to the active step, and Play. It closes itself when the event ends or moves on.</summary>
public sealed class CollectionEventPopupDialog : BasePopupDialogController
{
    public const int SortingOrder = 260;
    /// <summary>
    /// The marker needs more than this share of the goal: with a goal of 50, 2 points (0.04) show
    /// none and 3 points (0.06) do.
    /// </summary>
    public const float ProgressMarkerThreshold = 0.05f;
    /// <summary>
    /// These three belong together. Play, centred at -80 and 220 wide, spans -190 to 30; the
    /// leaderboard button, centred at 125 and 160 wide, spans 45 to 205, which leaves a gap of 15.
    /// </summary>
    private const float LeaderboardButtonX = 125;
    private const float PlayBesideLeaderboardX = -80;
    private const float PlayBesideLeaderboardWidth = 220;

    private CollectionEvent? _event;
    /// <summary>
    /// The window the dialog was opened for; Update compares against it, so it must be set together
    /// with _event.
    /// </summary>
    private string _windowID = "";
    private readonly List<CollectionEventStepPanel> _panels = [];

    public TimerView? TimerView { get; set; }
    public ScrollRect? EventScrollRect { get; set; }
    public Button? PlayButton { get; set; }
    public GameObject? BonusLevelInfoParent { get; set; }
    public TextElement? GoalText { get; set; }
    public Image? GoalIcon { get; set; }
    public UISkinner_CollectionEvent? UISkinner { get; set; }
    public Button? LeaderboardButton { get; set; }
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }
    public bool ReverseCount { get; set; } = true;
    public bool UseStartingPanel { get; set; } = true;
    public Func<RectTransform, CollectionEventStepPanel> CollectionStepPanelPrefab { get; set; } = CollectionEventStepPanelTemplate.Create;
    public Func<RectTransform, RectTransform> StartingPanelPrefab { get; set; } = CollectionEventStepPanelTemplate.CreateStart;

    public IReadOnlyList<CollectionEventStepPanel> Panels => _panels;

    /// <summary>The active step's progress marker, when the step is more than a twentieth done.</summary>
    public TextElement? ProgressMarker { get; private set; }

    public static string GetWindowID(CollectionEvent e) => e.IsActive() ? e.GetWindowID() ?? "" : "";

    /// <summary>
    /// Meant to run once per dialog: it adds panels and button listeners and does not remove
    /// earlier ones.
    /// </summary>
    public void Initialize(CollectionEvent collectionEvent)
    {
        _event = collectionEvent;
        _windowID = GetWindowID(collectionEvent);
        SkinningUI?.Run(collectionEvent.GetThemeSkin());
        UpdateTimer();
        if (TitleText is not null)
            TitleText.Text = collectionEvent.GetEventTitleLocalized().ToUpperInvariant();
        var count = collectionEvent.GetMilestoneCount();
        var current = collectionEvent.GetCurrentMilestoneIndex();
        var progress = collectionEvent.GetMilestoneProgress();
        // Falls back to 0 when there is no current milestone; CreateStepPanel and the panel itself
        // both handle a goal of 0.
        var goal = collectionEvent.GetCurrentMilestone()?.Goal ?? 0;
        // Shows the points still missing, not the goal: 20 of 50 gives 30. Progress beyond the
        // goal is held at 0 rather than shown as negative.
        if (GoalText is not null)
            GoalText.Text = collectionEvent.AreAllMilestonesComplete() ? "Every step is done!" : collectionEvent.GetGoalStringLocalized(Math.Max(0, goal - progress));
        var key = collectionEvent.GetCollectionKey();
        UISkinner?.ApplySkin(key);
        var content = EventScrollRect?.Content;
        RectTransform? currentPanel = null;
        if (content is not null)
        {
            var steps = Enumerable.Range(0, count);
            // With three milestones the panels are added as 2, 1, 0, which puts the last prize on
            // top. CreateStepPanel returns null for every step but the active one, so the fallback
            // keeps the one match through the rest of the loop.
            foreach (var step in ReverseCount ? steps.Reverse() : steps)
                currentPanel = CreateStepPanel(content, collectionEvent.GetMilestone(step)?.Reward, step, progress, goal, current, count - 1, key) ?? currentPanel;
            // Added after the steps, so it lands at the bottom of the list, below step 0 in the
            // reversed order.
            if (UseStartingPanel)
                StartingPanelPrefab(content);
            // Has to come before ScrollTo, which needs the final panel positions and content
            // height.
            Stack(content);
        }
        if (currentPanel is not null)
            ScrollTo(currentPanel);
        // In special mode the note takes the place of Play; exactly one of the two is active.
        var special = ProgressionHandler.Existing?.IsInSpecialMode(GameScenes.Match3Scene) == true;
        PlayButton?.GameObject.SetActive(!special);
        BonusLevelInfoParent?.SetActive(special);
        PlayButton?.OnClick.AddListener(OnPress_PlayButton);
        ShowLeaderboardButton(collectionEvent);
    }

    /// <summary>The leaderboard that races on this event's points, while its time runs; none otherwise.</summary>
    public static LeaderboardEvent.LeaderboardEvent? FollowingLeaderboard(CollectionEvent e) =>
        EventsManager.Instance?.GetEvent<LeaderboardEvent.LeaderboardEvent>() is { } board && !board.IsTimeCompete() && ReferenceEquals(board.GetCollectionEvent(), e) ? board : null;

    /// <summary>The leaderboard's tier rewards over this dialog, which comes back when they close.</summary>
    public void OnPress_LeaderboardButton()
    {
        // This dialog's canvas is turned off only if the rewards dialog really opened; otherwise
        // nothing would call back to turn it on again.
        if (LeaderboardEvent.LeaderboardEventViewManager.Instance?.OpenRewardsDialog(() => DialogCanvas!.Enabled = true) is not null && DialogCanvas is not null)
            DialogCanvas.Enabled = false;
    }

    /// <summary>Beside Play (or the bonus-level note) when a leaderboard follows the event.</summary>
    private void ShowLeaderboardButton(CollectionEvent e)
    {
        if (LeaderboardButton is null)
            return;
        var shown = FollowingLeaderboard(e) is not null;
        LeaderboardButton.GameObject.SetActive(shown);
        LeaderboardButton.OnClick.AddListener(OnPress_LeaderboardButton);
        if (!shown)
            return;
        // Both rectangles are moved, since either Play or the note may be the one on view.
        foreach (var rect in new[] { PlayButton?.GetComponent<RectTransform>(), BonusLevelInfoParent?.GetComponent<RectTransform>() })
        {
            if (rect is null)
                continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = PlayBesideLeaderboardX };
            rect.SizeDelta = rect.SizeDelta with { X = PlayBesideLeaderboardWidth };
        }
    }

    protected override void Update()
    {
        UpdateTimer();
        // The id check catches an event that is active again in a new window, which IsActive alone
        // would miss; the panels would then describe the old window.
        if (_event is null || !_event.IsActive() || GetWindowID(_event) != _windowID)
            DestroyDialog(true);
    }

    public override void CloseDialog()
    {
        base.CloseDialog();
        DestroyDialog(true);
    }

    public void OnPress_PlayButton()
    {
        Runtime.Singletons.Get<ILevelStartOpener>()?.OpenLevelStart();
        DestroyDialog(false);
    }

    private void UpdateTimer()
    {
        // Time is read only while the event has running data, as this is also called from Update
        // before the check that closes the dialog.
        if (_event is { RunningData: not null } e)
            TimerView?.UpdateTimerText(e.GetTimeRemaining());
    }

    private RectTransform? CreateStepPanel(RectTransform content, Reward? stepReward, int step, int progress, int goal, int current, int last, string key)
    {
        var panel = CollectionStepPanelPrefab(content);
        panel.Initialize(stepReward, progress, goal, step, current, last, UseStartingPanel, key);
        _panels.Add(panel);
        // The return value tells the caller which panel to scroll to, so it is null for the
        // others.
        if (step != current)
            return null;
        // The goal is tested first to avoid dividing by zero, and the cast keeps integer division
        // from turning each partial step into 0.
        if (goal > 0 && (float)progress / goal > ProgressMarkerThreshold && panel.ProgressTrackerParent is { } parent)
            ProgressMarker = CollectionEventStepPanelTemplate.ProgressTracker(parent, progress);
        return panel.PanelRectTransform;
    }

    /// <summary>Lays the panels out top to bottom in the order they were added.</summary>
    private static void Stack(RectTransform content)
    {
        // Running depth from the top edge. Panels 104 high get their centres at -52, -156 and so
        // on, and the final sum becomes the content height.
        var y = 0f;
        foreach (var child in content.Transform.Children)
        {
            if (child.GameObject.GetComponent<RectTransform>() is not { } rect)
                continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2(0, -y - rect.SizeDelta.Y / 2);
            y += rect.SizeDelta.Y;
        }
        content.SizeDelta = content.SizeDelta with { Y = y };
    }

    /// <summary>Scrolls so the panel sits in the middle of the view, as far as the list allows.</summary>
    private void ScrollTo(RectTransform panel)
    {
        if (EventScrollRect is not { Content: { } content, Viewport: { } viewport })
            return;
        var view = viewport.SizeDelta.Y;
        // Seven steps and the start panel make 7 * 104 + 56 = 784. In a view 540 high, step 2 is
        // fifth from the top with its centre 468 deep, so the offset is 468 - 270 = 198. Step 0
        // would give 406 and is clamped to 784 - 540 = 244.
        var offset = -panel.AnchoredPosition.Y - view / 2;
        content.AnchoredPosition = new Vector2(0, Math.Clamp(offset, 0, Math.Max(0, content.SizeDelta.Y - view)));
    }

    public static CollectionEventPopupDialog Create(Runtime runtime)
    {
        // The title is left blank here because Initialize writes it from the event.
        var dialog = PopupDialogBuilder.Build<CollectionEventPopupDialog>(runtime, CollectionEventViewManager.PopupDialogKey, "", 520, 840, SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Image>());
        dialog.GoalText = UiParts.Label(UiParts.Rect("Goal", frame, 22, 326, 400, 34), "", 22, bold: false, colour: UiParts.Ink);
        dialog.GoalText.RaycastTarget = false;
        dialog.GoalIcon = UiParts.Icon(frame, "art/gems/gem_red", -196, 326, 36);
        dialog.UISkinner = CollectionEventThemes.Attach(frame.GameObject, goalIcon: dialog.GoalIcon, text: dialog.GoalText);
        dialog.TimerView = SeasonPassUiParts.Timer(frame, 0, 288, 200);
        dialog.EventScrollRect = CollectionEventStepPanelTemplate.List(frame, 0, -10, 540);
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -346, 260, "art/ui/button_green");
        dialog.LeaderboardButton = UiParts.Button(frame, "LeaderboardButton", "Prizes", LeaderboardButtonX, -346, 160, "art/ui/button_gold");
        // Stays hidden until Initialize finds a leaderboard that follows this event.
        dialog.LeaderboardButton.GameObject.SetActive(false);
        // Sits at the same place as Play, which works because Initialize shows just one of them.
        var bonusInfo = UiParts.Label(UiParts.Rect("BonusLevelInfo", frame, 0, -346, 440, 40), "Finish your fashion challenge first!", 22, colour: Color.White);
        bonusInfo.RaycastTarget = false;
        dialog.BonusLevelInfoParent = bonusInfo.GameObject;
        bonusInfo.GameObject.SetActive(false);
        dialog.CloseButton = DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
