using System.Text;
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The main-menu popup queue: owners queue popups by dialog name with a can-open check and an opener; the queue opens
/// at most one per frame on the settled home page, must-see ones first, then trickle ones under their ration.</summary>
public partial class PopupManager : Component, IMenuReturnListener
{
    private const string Tag = "<color=#E000E0>[PopupManager] </color>";

    private PopupOrderingData? _popupsOrder;
    private string _defaultOrderingData = "{}";
    private readonly Dictionary<string, PopupOrderData> _queuedPopups = [];
    private float _timeSinceMainMenuSceneLoaded;
    private bool _hitMainMenuScene;
    private int _numOpenDialogs;
    private bool _canShowPopups;
    private bool _doneAddingEventPopups;
    private int _numPopupsShownThisRound;
    private DateTime _nextRolloverDateTime = DateTime.MinValue;
    private int _numTricklesShown;
    private int _levelsSinceTrickle;
    private bool _match3Loss;

    public static PopupManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<PopupManager>();

    /// <summary>The built-in ordering record as JSON; a new one is read again at the next frame.</summary>
    public string DefaultOrderingData
    {
        get => _defaultOrderingData;
        set
        {
            _defaultOrderingData = value;
            _popupsOrder = null;
        }
    }
    public List<DialogDictionaryEntry> EventDialogDictionary { get; set; } = [];
    public List<DialogDictionaryEntry> NonEventDialogDictionary { get; set; } = [];
    public float DelayOnInitialLoad { get; set; } = 1f;

    /// <summary>The clock of timed content, whose day rolls the popup ration over; handed in before the manager wakes.</summary>
    public TimeSync Clock { get; set; } = null!;
    public float DelayOnReturnFromGame { get; set; } = 0.5f;

    public bool ShownMustSee { get; private set; }
    public bool SessionStart { get; private set; } = true;
    public bool AdBreak { get; set; }
    public bool ReadyForTrickleRequeue { get; private set; }
    public bool RequeueNextLoad { get; set; }
    public List<string> RequeuedPopupsShown { get; } = [];

    public bool IsPopupOpen => _numOpenDialogs > 0;
    public int NumOpenDialogs => _numOpenDialogs;
    public int LevelsSinceTrickle => _levelsSinceTrickle;
    public PopupOrderingData? PopupsOrder => _popupsOrder;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IMenuReturnListener>(this);
        Runtime.DontDestroyOnLoad(GameObject);
        ChooseOrderingData();
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IMenuReturnListener>(this);
    }

    public void AddPopupToQueue(string popupKey, CanOpenPopupDelegate canOpenPopupCallback, OpenPopupDelegate openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates) =>
        Add(popupKey, preventDuplicates, () => new PopupOrderData(canOpenPopupCallback, openPopupCallback, canOpenOverOtherPopups, canForceOpen));

    public void AddPopupToQueue(object popup, CanOpenPopupDelegate canOpenPopupCallback, OpenPopupDelegate openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates)
    {
        if (KeyOf(popup) is { } key)
            AddPopupToQueue(key, canOpenPopupCallback, openPopupCallback, canOpenOverOtherPopups, canForceOpen, preventDuplicates);
    }

    public void AddRewardPopupToQueue(string popupKey, CanOpenPopupDelegate canOpenPopupCallback, OpenRewardPopupDelegate openRewardPopupCallback,
        List<EventRewardParameter> rewards, bool canOpenOverOtherPopups, bool preventDuplicates) =>
        Add(popupKey, preventDuplicates, () => new PopupOrderData(canOpenPopupCallback, openRewardPopupCallback, rewards, canOpenOverOtherPopups));

    public void AddRewardPopupToQueue(object popup, CanOpenPopupDelegate canOpenPopupCallback, OpenRewardPopupDelegate openRewardPopupCallback,
        List<EventRewardParameter> rewards, bool canOpenOverOtherPopups, bool preventDuplicates)
    {
        if (KeyOf(popup) is { } key)
            AddRewardPopupToQueue(key, canOpenPopupCallback, openRewardPopupCallback, rewards, canOpenOverOtherPopups, preventDuplicates);
    }

    public bool HasQueuedPopup(string popupKey) => _queuedPopups.ContainsKey(popupKey);

    /// <summary>Takes a queued popup off the queue (a dialog opened by hand consumes its pending automatic one).</summary>
    public bool RemoveQueuedPopup(string popupKey) => _queuedPopups.Remove(popupKey);

    public bool IsTricklePopup(string popupKey) => _popupsOrder?.Trickle?.Contains(popupKey) ?? false;

    public void CheckQueueForPopup(string key)
    {
        if (ReadyForTrickleRequeue && !RequeuedPopupsShown.Contains(key))
            RequeuedPopupsShown.Add(key);
        _queuedPopups.Remove(key);
    }

    public void ShowQueuedPopups() => _canShowPopups = true;

    public void DoneAddingEventPopups() => _doneAddingEventPopups = true;

    public void MarkPopupOpened() => _numOpenDialogs++;

    /// <summary>Counts a dialog as closed; the count never goes below zero, so a stray close cannot unbalance later opens.</summary>
    public void MarkPopupClosed(string dialogName)
    {
        if (_numOpenDialogs == 0)
        {
            Log.Warning(Tag + "Closed a dialog that was not counted open: " + dialogName);
            return;
        }
        _numOpenDialogs--;
    }

    public void HandleMatch3Loss()
    {
        _match3Loss = true;
        _levelsSinceTrickle++;
    }

    public void LoadingBackToMenu()
    {
        ShownMustSee = false;
        AdBreak = false;
        SessionStart = false;
        if (!_match3Loss)
            _levelsSinceTrickle = _numTricklesShown > 0 ? 1 : _levelsSinceTrickle + 1;
        if (RequeueNextLoad)
        {
            ReadyForTrickleRequeue = true;
            RequeueNextLoad = false;
        }
        _numTricklesShown = 0;
        _match3Loss = false;
    }

    public int GetQueuedPopupListSize() => _queuedPopups.Count;

    public string GetStatus()
    {
        var status = new StringBuilder()
            .Append("CanShow: ").Append(_canShowPopups).Append(", DoneAddingEvents: ").Append(_doneAddingEventPopups)
            .Append(", OpenDialogs: ").Append(_numOpenDialogs).Append(", ShownMustSee: ").Append(ShownMustSee)
            .Append(", TricklesShown: ").Append(_numTricklesShown).Append(", LevelsSinceTrickle: ").Append(_levelsSinceTrickle).AppendLine();
        foreach (var key in _popupsOrder?.PopupKeysInOrder ?? [])
            if (_queuedPopups.ContainsKey(key))
                status.AppendLine(key);
        return status.ToString();
    }

    private void Add(string popupKey, bool preventDuplicates, Func<PopupOrderData> build)
    {
        if (preventDuplicates && _queuedPopups.ContainsKey(popupKey))
            return;
        if (string.IsNullOrEmpty(popupKey) || !NamesDialog(popupKey))
            return;
        if (ReadyForTrickleRequeue && IsTricklePopup(popupKey) && RequeuedPopupsShown.Contains(popupKey))
            return;
        var overwrote = _queuedPopups.ContainsKey(popupKey);
        _queuedPopups[popupKey] = build();
        Log.Info(Tag + (overwrote ? "Overwrote existing: " : "Added: ") + popupKey);
    }

    private bool NamesDialog(string key) =>
        EventDialogDictionary.Exists(e => e.DialogName == key) || NonEventDialogDictionary.Exists(e => e.DialogName == key);

    private string? KeyOf(object popup) =>
        (EventDialogDictionary.Find(e => ReferenceEquals(e.Template, popup)) ?? NonEventDialogDictionary.Find(e => ReferenceEquals(e.Template, popup)))?.DialogName;

    private static PopupOrderingData ReadBuiltIn(string json)
    {
        Log.Info(Tag + "Remote data cannot be used, falling back to default popup ordering");
        try
        {
            return JsonConvert.DeserializeObject<PopupOrderingData>(json) ?? new PopupOrderingData();
        }
        catch (JsonException exception)
        {
            Log.Error(Tag + "The built-in popup ordering data cannot be read, using an empty ordering: " + exception.Message);
            return new PopupOrderingData();
        }
    }
}
