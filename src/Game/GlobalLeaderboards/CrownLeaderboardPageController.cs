using System.Numerics;
using Engine.UI;

namespace Game.App;

/// <summary>The crown board page: the global board or the player's friends on it, from <see cref="GlobalLeaderboardManager"/>. A
/// pool of row objects is recycled while the list scrolls, the player's own row is highlighted, and pinned at the bottom while
/// it is out of view. A spinner shows while the board syncs and an error dialog explains a failed or offline sync; both open
/// only when the page gains focus.</summary>
public sealed partial class CrownLeaderboardPageController : BasePageController
{
    public const string CROWN_LEADERBOARD_ID = nameof(GlobalLeaderboardId.global_crown_score_leaderboard);
    public const MainMenuPageType PageType = MainMenuPageType.RIGHT;

    private readonly List<GlobalLeaderboardEntry> _pool = [];
    private bool _synced;
    private int _numEntries;
    private float _distance;
    private float _scrollDistanceForSwap;
    private int _currentScrollThreshold;
    private int _topEntryIndex;
    private int _bottomEntryIndex;
    private SpinnerDialogController? _spinnerDialog;
    private CrownLeaderboardErrorDialogController? _crownLeaderboardErrorDialog;

    public int EntriesPoolLimit { get; set; } = 13;
    public bool HideBottomPlayerEntry { get; set; } = true;
    public float Spacing { get; set; } = 6;
    public float TopPadding { get; set; } = 4;
    public float BottomPadding { get; set; } = 4;
    public float RowWidth { get; set; } = 480;

    public ScrollRect? EntriesScrollRect { get; set; }
    public RectTransform? ViewableWindow { get; set; }
    public GlobalLeaderboardEntry? StaticPlayerEntryUI { get; set; }
    public Button? GlobalTab { get; set; }
    public Button? FriendsTab { get; set; }

    /// <summary>The Global and Friends tabs, in that order.</summary>
    public SelectableTabs? Tabs { get; set; }

    /// <summary>True while the page shows the player's friends instead of the global board.</summary>
    public bool OnlyFriends { get; private set; }

    public IReadOnlyList<GlobalLeaderboardEntry> Pool => _pool;

    public bool IsSynced => _synced;

    public SpinnerDialogController? Spinner => _spinnerDialog;

    public CrownLeaderboardErrorDialogController? ErrorDialog => _crownLeaderboardErrorDialog;

    protected override void Start()
    {
        var content = EntriesScrollRect!.Content!;
        for (var i = 0; i < EntriesPoolLimit; i++)
        {
            var row = GlobalLeaderboardEntry.Create(content, "Entry" + i, RowWidth);
            row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1);
            row.GameObject.SetActive(false);
            _pool.Add(row);
        }
        EntriesScrollRect.Enabled = false;
        StaticPlayerEntryUI?.GameObject.SetActive(false);
        EntriesScrollRect.OnValueChanged.AddListener(position =>
        {
            UpdateListItemPositions(position);
            ShowCurrentPlayerStaticEntry();
        });
        if (GlobalLeaderboardManager.Existing is { } manager)
            manager.OnLeaderboardUpdate += RefreshLeaderboard;
        if (CloudServiceHandler.Existing?.LeaderboardService is OstraNakama.NakamaLeaderboardManager service)
            service.RefreshLeaderboardAction += RefreshLeaderboard;
        Tabs?.SetCallback(tab => ShowBoard(Tabs.IndexOf(tab) == 1));
    }

    protected override void OnDestroy()
    {
        if (GlobalLeaderboardManager.Existing is { } manager)
            manager.OnLeaderboardUpdate -= RefreshLeaderboard;
        if (CloudServiceHandler.Existing?.LeaderboardService is OstraNakama.NakamaLeaderboardManager service)
            service.RefreshLeaderboardAction -= RefreshLeaderboard;
        _spinnerDialog?.CloseDialog();
        _crownLeaderboardErrorDialog?.CloseDialog();
    }

    /// <summary>Asks for the board until it is shown, and again after a refresh (a new name, a new score) emptied it, so that the rows
    /// come back as soon as the board is synced instead of at the next visit.</summary>
    protected override void Update()
    {
        if (!_synced)
            GetUpdatedLeaderboard(false);
    }

    /// <summary>The rows' places are known once the frame's layout ran, so the pinned row is checked after it.</summary>
    protected override void LateUpdate() => ShowCurrentPlayerStaticEntry();

    public override void OnPageFocus() => GetUpdatedLeaderboard(true);

    public override void OnPageLoseFocus()
    {
        _crownLeaderboardErrorDialog?.CloseDialog();
        _spinnerDialog?.CloseDialog();
    }

    /// <summary>Switches between the global board and the friends board; the list starts again from its top.</summary>
    public void ShowBoard(bool onlyFriends)
    {
        if (onlyFriends == OnlyFriends)
            return;
        OnlyFriends = onlyFriends;
        Tabs?.Select(OnlyFriends ? 1 : 0);
        RefreshLeaderboard();
        _numEntries = -1;
        GetUpdatedLeaderboard(true);
    }

    public void RefreshLeaderboard(string leaderboardId)
    {
        if (leaderboardId == CROWN_LEADERBOARD_ID)
            RefreshLeaderboard();
    }

    /// <summary>Hides the rows until the next focus finds the board synced again.</summary>
    public void RefreshLeaderboard()
    {
        _synced = false;
        foreach (var row in _pool)
            row.GameObject.SetActive(false);
        StaticPlayerEntryUI?.GameObject.SetActive(false);
    }

    private void GetUpdatedLeaderboard(bool isFocused)
    {
        if (_synced)
            return;
        if (GlobalLeaderboardManager.Existing is not { } manager || manager.OnlineState == CloudServiceHandler.OnlineState.OFFLINE)
        {
            _spinnerDialog?.CloseDialog();
            ShowError(isFocused, isConnectionError: true);
            return;
        }
        switch (manager.GetLeaderboardSyncStatus(CROWN_LEADERBOARD_ID, OnlyFriends))
        {
            case GlobalLeaderboardManager.SyncStatus.NONE or GlobalLeaderboardManager.SyncStatus.CANCELLED:
                _spinnerDialog?.CloseDialog();
                ShowError(isFocused, isConnectionError: false);
                break;
            case GlobalLeaderboardManager.SyncStatus.NOT_SYNCED:
                _spinnerDialog?.CloseDialog();
                ShowError(isFocused, isConnectionError: true);
                break;
            case GlobalLeaderboardManager.SyncStatus.SYNCING:
                if (isFocused)
                    (_spinnerDialog ??= SpinnerDialogController.Create(Runtime, DialogRoot(), "Loading...")).OpenDialog();
                break;
            case GlobalLeaderboardManager.SyncStatus.SYNCED:
                _synced = true;
                _spinnerDialog?.CloseDialog();
                _crownLeaderboardErrorDialog?.CloseDialog();
                SetUpScrollRect();
                PopulateLeaderboard();
                break;
        }
    }

    private void ShowError(bool isFocused, bool isConnectionError)
    {
        if (!isFocused && _crownLeaderboardErrorDialog is null)
            return;
        var dialog = _crownLeaderboardErrorDialog ??= CrownLeaderboardErrorDialogController.Create(Runtime);
        dialog.SetUpDialog(isConnectionError);
        if (isFocused)
            dialog.OpenDialog();
    }

    /// <summary>Dialogs are canvases of their own at the scene's root, so a hidden one never takes the menu's touches.</summary>
    private Transform DialogRoot() => new GameObject(Runtime, "CrownLeaderboardDialogs").Transform;

    private List<LeaderboardInfo> Rows() => GlobalLeaderboardManager.Existing?.GetLeaderboardInfos(CROWN_LEADERBOARD_ID, OnlyFriends) ?? [];

    private bool IsPlayer(string? userId) => userId is not null && userId == CloudServiceHandler.Existing?.GetUserId();

    private static int NonNegativeModulo(int dividend, int divisor)
    {
        var remainder = dividend % divisor;
        return remainder < 0 ? remainder + divisor : remainder;
    }

    private Vector2 RowPosition(int boardIndex) => new(0, -(TopPadding + boardIndex * _distance) - GlobalLeaderboardEntry.Height / 2);
}
