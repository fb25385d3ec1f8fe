using Engine.Logging;
using Engine.UI;
using EventChestRewardDialog = Common.Rewards.EventChestRewardDialog;

namespace Common;

/// <summary>The main menu's maker of classic-event views: it owns the progress-bar strip and the left and right icon columns,
/// creates event icons into them and sizes their scrolled list to them, creates event dialogs by key and
/// opens the reward dialogs with the screen targets to which granted rewards fly.</summary>
public partial class EventDialogFactory : Component, IEventPresentation
{
    public const string RewardDialogPopupKey = "EventRewardDialog";

    private readonly List<BaseEventIcon> _leftSideIcons = [];
    private readonly List<BaseEventIcon> _rightSideIcons = [];
    private float _progressBarTotalHeight;
    private int _iconsUpdating;
    private int _returnToPage = -1;
    private bool _registered;

    public static EventDialogFactory? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventDialogFactory>();

    public Action? StageSelect { get; set; }
    public Func<Runtime, EventRewardDialog>? EventRewardDialogPrefab { get; set; }
    public Func<Runtime, InteractableEventRewardDialog>? InteractableEventRewardDialogPrefab { get; set; }
    public Func<Runtime, EventChestRewardDialog>? ChestRewardDialogPrefab { get; set; }
    public RectTransform? ParentEventLayoutGroupRect { get; set; }
    public RectTransform? ProgressBarParent { get; set; }
    public RectTransform? LeftSideEventIconParent { get; set; }
    public RectTransform? RightSideEventIconParent { get; set; }

    /// <summary>The dragged list inside <see cref="ParentEventLayoutGroupRect"/> that holds the strip and the columns.</summary>
    public RectTransform? ScrolledCards { get; set; }

    /// <summary>The layer over the columns where goal items gather before they fly into their icon.</summary>
    public RectTransform? FlyingItemsLayer { get; set; }
    public int IconHeight { get; set; } = 215;
    public int IconSpacing { get; set; } = 15;
    public List<EventRewardTypeFlyToInfo> RewardFlyToInfos { get; set; } = [];
    public List<EventRewardTypeFlyToInfoSet> RewardFlyToInfoLibrary { get; set; } = [];

    /// <summary>The main-menu page that holds the columns; icons about to show progress bring it into view.</summary>
    public int PageIndex { get; set; } = -1;

    /// <summary>Runs whenever the columns change (the Events page's empty note and its tab badge follow it).</summary>
    public Action<EventDialogFactory>? ColumnsChanged { get; set; }

    public string RewardDialogKey => RewardDialogPopupKey;
    public IReadOnlyList<BaseEventIcon> LeftSideIcons => _leftSideIcons;
    public IReadOnlyList<BaseEventIcon> RightSideIcons => _rightSideIcons;
    public float ProgressBarTotalHeight => _progressBarTotalHeight;

    public int IconCount => _leftSideIcons.Count + _rightSideIcons.Count + (ProgressBarParent?.Transform.Children.Count(c => c.GameObject.ActiveSelf) ?? 0);

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<EventDialogFactory>() is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IEventPresentation>(this);
        _registered = true;
    }

    /// <summary>The running events' icons go with the menu; the lists are cleared first so their removal touches nothing here.</summary>
    protected override void OnDestroy()
    {
        if (!_registered)
            return;
        _registered = false;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IEventPresentation>(this);
        if (EventManager.Instance is { } manager)
            foreach (var organizer in manager.RunningEventOrganizers.ToList())
                organizer.DestroyEventIcon();
        _leftSideIcons.Clear();
        _rightSideIcons.Clear();
    }

    IEventIcon? IEventPresentation.CreateIcon(string iconKey, string eventID, IconLocation location, int preferredIconSlot) =>
        CreateIcon(iconKey, eventID, location, preferredIconSlot);

    /// <summary>Makes the event's icon in its column, set up and counted; none (logged) when the key has no template or the location no column.</summary>
    public BaseEventIcon? CreateIcon(string iconKey, string eventID, IconLocation location, int preferredIconSlot)
    {
        var parent = location switch
        {
            IconLocation.RIGHT => RightSideEventIconParent,
            IconLocation.LEFT => LeftSideEventIconParent,
            IconLocation.PROGRESSBAR => ProgressBarParent,
            _ => null,
        };
        var template = EventPresentation.Instance?.EventIconDictionary.GetIcon(iconKey);
        if (template is null || parent is null)
        {
            Log.Error("[EventDialogFactory] No icon for event " + eventID + ": " + (template is null ? "the icon key \"" + iconKey + "\" has no template" : "no column at " + location));
            return null;
        }
        var icon = template.Make(parent.Transform);
        icon.SetUpIcon(eventID, preferredIconSlot);
        if (location == IconLocation.LEFT)
            _leftSideIcons.Add(icon);
        else if (location == IconLocation.RIGHT)
            _rightSideIcons.Add(icon);
        ScaleIcons(location, icon.Rect.SizeDelta.Y);
        return icon;
    }

    /// <summary>Stacks the side columns at full size under the progress-bar strip and sizes the scrolled list to the strip and the
    /// taller column, so that every card lies in the list, reached by dragging it when the page is too short.</summary>
    public void ScaleIcons(IconLocation location, float progressBarHeight)
    {
        if (location == IconLocation.PROGRESSBAR)
        {
            _progressBarTotalHeight = progressBarHeight + (progressBarHeight > 0 ? IconSpacing : 0);
            if (ProgressBarParent is not null)
                ProgressBarParent.SizeDelta = ProgressBarParent.SizeDelta with { Y = progressBarHeight };
        }
        var needed = Math.Max(ColumnHeight(LeftSideEventIconParent), ColumnHeight(RightSideEventIconParent));
        ScrolledIconColumns.Fit(ScrolledCards, [LeftSideEventIconParent, RightSideEventIconParent], _progressBarTotalHeight, needed);
        ColumnsChanged?.Invoke(this);
    }

    private int ColumnHeight(RectTransform? column)
    {
        var n = column?.Transform.Children.Count(c => c.GameObject.ActiveSelf) ?? 0;
        return n == 0 ? 0 : n * IconHeight + IconSpacing * (n - 1);
    }

    public void OrderIcons()
    {
        foreach (var icons in new[] { _leftSideIcons, _rightSideIcons })
        {
            icons.Sort(SortIconsBySlot);
            for (var i = icons.Count - 1; i >= 0; i--)
                icons[i].Transform.SiblingIndex = 0;
        }
    }

    public static int SortIconsBySlot(BaseEventIcon a, BaseEventIcon b) => a.PreferredIconSlot.CompareTo(b.PreferredIconSlot);

    void IEventPresentation.RemoveIcon(IEventIcon icon)
    {
        if (icon is BaseEventIcon baseIcon)
            RemoveIcon(baseIcon);
    }

    /// <summary>Takes the icon out of its column; a progress bar leaving gives its strip's height back to the columns.</summary>
    public void RemoveIcon(BaseEventIcon icon)
    {
        if (!_leftSideIcons.Remove(icon))
            _rightSideIcons.Remove(icon);
        var wasBar = ProgressBarParent is not null && icon.Transform.Parent == ProgressBarParent.Transform;
        icon.GameObject.SetActive(false);
        if (wasBar && !ProgressBarParent!.Transform.Children.Any(static c => c.GameObject.ActiveSelf))
            ScaleIcons(IconLocation.PROGRESSBAR, 0);
    }

    bool IEventPresentation.CreateEventDialog(string dialogKey, string eventID, IEventIcon? originIcon, bool wasAutoStarted) =>
        CreateEventDialog(dialogKey, eventID, originIcon as BaseEventIcon, wasAutoStarted) is not null;

    /// <summary>Makes, sets up and opens the keyed dialog; none (logged) when the key has no template.</summary>
    public BaseEventDialog? CreateEventDialog(string eventDialogKey, string eventID, BaseEventIcon? originIcon, bool wasAutoStarted)
    {
        if (Instantiate(eventDialogKey, eventID) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, originIcon);
        dialog.SetWasAutoStarted(wasAutoStarted);
        dialog.OpenDialog();
        return dialog;
    }

    public BaseEventDialog? SwapToStartingDialog(string startingDialogKey, string eventID, Action? onStartingDialogClose, BaseEventIcon? originIcon, BaseEventDialog? pairedDialog) =>
        Swap(startingDialogKey, eventID, onStartingDialogClose, originIcon, pairedDialog, replaceCallbackWhenNone: true);

    public BaseEventDialog? SwapToEventDialog(string eventDialogKey, string eventID, Action? onEventDialogClose, BaseEventIcon? originIcon, BaseEventDialog? pairedDialog) =>
        Swap(eventDialogKey, eventID, onEventDialogClose, originIcon, pairedDialog, replaceCallbackWhenNone: false);

    private BaseEventDialog? Swap(string key, string eventID, Action? onClose, BaseEventIcon? originIcon, BaseEventDialog? pairedDialog, bool replaceCallbackWhenNone)
    {
        if (Instantiate(key, eventID) is not { } dialog)
            return null;
        dialog.SetUpDialog(eventID, originIcon);
        if (onClose is not null || replaceCallbackWhenNone)
            dialog.OnHideDialog = onClose;
        dialog.SetPairedDialog(pairedDialog);
        dialog.OpenDialog();
        return dialog;
    }

    private BaseEventDialog? Instantiate(string key, string eventID)
    {
        if (EventPresentation.Instance?.EventDialogDictionary.GetDialog(key) is { } template && template(Runtime) is BaseEventDialog dialog)
            return dialog;
        Log.Error("[EventDialogFactory] No dialog \"" + key + "\" for event " + eventID);
        return null;
    }

    public void OpenStageSelect() => StageSelect?.Invoke();

    /// <summary>An icon begins its progress animation: the menu turns to the columns' page (remembering the page it showed),
    /// since hidden pages neither draw nor run their icons.</summary>
    public void BeginIconUpdate(BaseEventIcon icon)
    {
        _iconsUpdating++;
        if (icon.GameObject.ActiveInHierarchy || PageIndex < 0 || MainMenuInputController.Instance is not { } gate)
            return;
        if (_returnToPage < 0)
            _returnToPage = gate.GetCurrentPageIndex();
        gate.GoToPageImmediate(PageIndex);
        Log.Info("[EventDialogFactory] Turned to the events page for " + icon.EventID + "'s progress; shown: " + icon.GameObject.ActiveInHierarchy);
    }

    /// <summary>The last running progress animation ended: the menu turns back to the page it showed before.</summary>
    public void EndIconUpdate()
    {
        _iconsUpdating = Math.Max(0, _iconsUpdating - 1);
        if (_iconsUpdating > 0 || _returnToPage < 0)
            return;
        var page = _returnToPage;
        _returnToPage = -1;
        MainMenuInputController.Instance?.GoToPageImmediate(page);
    }

    public void CreateEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewardsToGive, string title, bool animateMenuBar, string sourceKey)
    {
        if (EventRewardDialogPrefab is null)
        {
            Log.Error("[EventDialogFactory] No reward dialog template; the rewards are accepted without showing them");
            onDone(EventRewardPresentationType.DIALOG_AUTO, rewardsToGive, EventRewardDialogDoneStatus.NONE);
            return;
        }
        var dialog = EventRewardDialogPrefab(Runtime);
        dialog.SetUpDialog(onDone, rewardsToGive, title, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, sourceKey);
        dialog.OpenDialog();
    }

    /// <summary>A chest reward: the player opens the chest of its kind from the set <paramref name="chestSetKey"/> (the plain dialog without a chest template).</summary>
    public void CreateChestEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewardsToGive, string title, bool animateMenuBar,
        string chestSetKey, ChestRewardType chestType, string sourceKey)
    {
        if (ChestRewardDialogPrefab is null)
        {
            CreateEventRewardDialog(onDone, rewardsToGive, title, animateMenuBar, sourceKey);
            return;
        }
        var dialog = ChestRewardDialogPrefab(Runtime);
        dialog.SetUpChestDialog(onDone, rewardsToGive, title, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, chestSetKey, chestType, sourceKey);
        dialog.OpenDialog();
    }

    public void CreateInteractableEventRewardDialog(EventRewardDialogDone onDone, List<EventRewardParameter> rewardsToGive, string title, bool animateMenuBar,
        int stepIndex, string sourceKey)
    {
        if (InteractableEventRewardDialogPrefab is null)
        {
            CreateEventRewardDialog(onDone, rewardsToGive, title, animateMenuBar, sourceKey);
            return;
        }
        var dialog = InteractableEventRewardDialogPrefab(Runtime);
        dialog.SetUpDialog(onDone, rewardsToGive, title, GetRewardFlyToInfosForCurrentPage(), animateMenuBar, stepIndex, sourceKey);
        dialog.OpenDialog();
    }

    /// <summary>The page's destinations: the default list without a library, else the set of the page (any letter case), else the first set.</summary>
    public List<EventRewardTypeFlyToInfo> GetRewardFlyToInfos(string setKey)
    {
        if (RewardFlyToInfoLibrary.Count == 0)
            return RewardFlyToInfos;
        return (RewardFlyToInfoLibrary.FirstOrDefault(set => string.Equals(set.SetKey, setKey, StringComparison.OrdinalIgnoreCase)) ?? RewardFlyToInfoLibrary[0]).RewardFlyToInfos;
    }

    public List<EventRewardTypeFlyToInfo> GetRewardFlyToInfosForCurrentPage() => GetRewardFlyToInfos(MainMenuInputController.Instance?.GetCurrentPageName() ?? "");
}
