using System.Globalization;
using Common.TutorialKit;
using Engine.Logging;

namespace Common;

public partial class PopupManager
{
    protected override void Update()
    {
        var loader = LoadingManager.Instance;
        var onMainMenu = loader is null || loader.IsMainMenuSceneActive;
        var onGameMode = loader is { IsGameModeSceneActive: true };
        var loading = loader is { IsLoading: true };
        if (!onMainMenu && loader is { IsDebugSceneActive: false })
            DropQueue();
        if (!Settle(loader, onMainMenu, loading) && !onGameMode)
            return;
        ChooseOrderingData();
        CheckDayRollover();
        if (loading || (!onMainMenu && !onGameMode) || IsTutorialOrNarrativeRunning() || !_canShowPopups)
            return;
        if (Runtime.Singletons.Get<IMainMenuPages>() is not { } gate || !gate.IsMainMenuOnHomePage() || !gate.IsMainMenuShowing())
            return;
        if (_doneAddingEventPopups)
            ShowMustSee();
        if (_doneAddingEventPopups && IsTrickleTurn())
            ShowTrickle();
    }

    /// <summary>True while the queue holds a popup it shows on this menu visit, also before the menu lets popups out (before the
    /// order is read, any queued popup); a narrative lets it go first.</summary>
    public bool HasPopupDue => _popupsOrder is null
        ? _queuedPopups.Count > 0
        : HasQueuedAny(_popupsOrder.MustSee) || (IsTrickleTurn() && HasTrickleRoom() && HasQueuedAny(_popupsOrder.Trickle));

    private bool IsTrickleTurn() => !ShownMustSee && (_levelsSinceTrickle >= (_popupsOrder?.LevelsBeforeTrickle ?? 1) || SessionStart);

    private bool HasTrickleRoom() => _numTricklesShown < (_popupsOrder?.NumberOfTricklesToShow ?? 0) && !AdBreak;

    private bool HasQueuedAny(List<string>? keys)
    {
        foreach (var key in keys ?? [])
            if (_queuedPopups.ContainsKey(key))
                return true;
        return false;
    }

    private void DropQueue()
    {
        _queuedPopups.Clear();
        _canShowPopups = false;
        _doneAddingEventPopups = false;
        _numPopupsShownThisRound = 0;
    }

    /// <summary>Advances the settling timer on the main menu; true once the main menu has settled.</summary>
    private bool Settle(LoadingManager? loader, bool onMainMenu, bool loading)
    {
        if (!onMainMenu || loading)
        {
            _hitMainMenuScene = false;
            _timeSinceMainMenuSceneLoaded = 0;
            return false;
        }
        _timeSinceMainMenuSceneLoaded += Runtime.Time.DeltaTime;
        var delay = loader is { WasOnGameModeScene: true } ? DelayOnReturnFromGame : DelayOnInitialLoad;
        if (_timeSinceMainMenuSceneLoaded >= delay)
            _hitMainMenuScene = true;
        return _hitMainMenuScene;
    }

    /// <summary>A running tutorial or narrative holds the queue: one thing at a time covers the menu.</summary>
    private bool IsTutorialOrNarrativeRunning() =>
        (Runtime.Singletons.Get<ITutorialRunner>()?.IsTutorialRunning() ?? false) || Runtime.Singletons.Get<INarrativeState>() is { IsRunning: true };

    private void ShowMustSee()
    {
        foreach (var key in _popupsOrder?.MustSee ?? [])
        {
            if (!_queuedPopups.TryGetValue(key, out var popup))
                continue;
            if ((!popup.CanOpenOverOtherPopups && IsPopupOpen) || IsTutorialOrNarrativeRunning())
                return;
            _queuedPopups.Remove(key);
            if (!CanOpen(key, popup))
                continue;
            if (!TryOpen(key, popup))
                continue;
            ShownMustSee = true;
            _numPopupsShownThisRound++;
            Log.Info(Tag + " Keyword Must See Popup Showing: " + key + ", popups shown this round: " + _numPopupsShownThisRound);
            return;
        }
    }

    private void ShowTrickle()
    {
        foreach (var key in _popupsOrder?.Trickle ?? [])
        {
            if (!HasTrickleRoom())
                return;
            if (!_queuedPopups.TryGetValue(key, out var popup))
                continue;
            if (!popup.CanOpenOverOtherPopups && IsPopupOpen)
                return;
            _queuedPopups.Remove(key);
            if (!CanOpen(key, popup))
            {
                Log.Info(Tag + "Keyword Trickle Popup Removed As no longer Valid " + key);
                continue;
            }
            if (!TryOpen(key, popup))
                continue;
            _numTricklesShown++;
            if (ReadyForTrickleRequeue && !RequeuedPopupsShown.Contains(key))
                RequeuedPopupsShown.Add(key);
            _numPopupsShownThisRound++;
            Log.Info(Tag + "Keyword Trickle Popup Showing: " + key + ", popups shown this round: " + _numPopupsShownThisRound);
            return;
        }
    }

    private static bool CanOpen(string key, PopupOrderData popup)
    {
        try
        {
            return popup.CanOpenPopupCallback?.Invoke() ?? true;
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "Dropped " + key + ": asking whether it can open failed: " + exception.Message, exception);
            return false;
        }
    }

    /// <summary>Opens a popup; one whose dialog fails to open is dropped with a log line and the walk goes on.</summary>
    private static bool TryOpen(string key, PopupOrderData popup)
    {
        try
        {
            popup.Open();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "Dropped " + key + ": its dialog failed to open: " + exception.Message, exception);
            return false;
        }
    }

    private void ChooseOrderingData()
    {
        var holder = PopupOrderingDataRemoteConfig.Instance;
        if (holder is null)
        {
            _popupsOrder ??= ReadBuiltIn(DefaultOrderingData);
            return;
        }
        if (_popupsOrder is not null && !holder.HasUpdateFromRemote)
            return;
        var remote = holder.GetConfig();
        if (remote is { UseRemote: true })
        {
            _popupsOrder = remote;
            Log.Info(Tag + "Using remote popup ordering data");
            return;
        }
        _popupsOrder = ReadBuiltIn(DefaultOrderingData);
    }

    private void CheckDayRollover()
    {
        var now = Clock.ServerSyncedTime;
        if (_nextRolloverDateTime != DateTime.MinValue && _nextRolloverDateTime > now)
            return;
        var rollover = DateTime.TryParseExact(_popupsOrder?.DayRolloverTime, "h:mm tt", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? at.TimeOfDay
            : TimeSpan.FromHours(7);
        var next = DateTime.SpecifyKind(now.Date + rollover, DateTimeKind.Utc);
        _nextRolloverDateTime = next <= now ? next.AddDays(1) : next;
        _numPopupsShownThisRound = 0;
    }
}
