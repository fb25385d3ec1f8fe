/*
 * Runs one tutorial at a time from a loaded description set. Initialize loads the set and maps its
 * tutorials by name; Load builds the overlay and graphics for one of them and calls Begin.
 * ExitFromFailure and a scene change set _tutorialState and then call End, which reads that state
 * to choose the listeners to call and whether to store the name, so the state must be set first.
 * Load refuses until Initialize has succeeded once. Begin, end, failure and stage listeners last
 * for one run; analytics listeners stay until removed or until the manager is destroyed.
 */
using System.Numerics;
using Engine.Logging;

namespace Common.TutorialKit;

/// <summary>Runs the data-driven tutorials: loads a description asset, finds the tutorial due, shows it stage by stage in its
/// overlay and records the completed ones in the progression store. Lives for the whole process.</summary>
public sealed partial class TutorialManager : Component, ITutorialRunner, ITutorialAnalyticsSource
{
    public const string ALL_TUTORIALS_COMPLETED = "ALL_TUTORIALS_COMPLETED";
    public const char SAVE_STRING_DELIMITER = ',';
    public const string LOG_CODE = "<color=#FD6CFD>[Tutorial Manager] </color>";

    public string FTUE_TUTORIAL_NAME = "Level1";

    /// <summary>
    /// Outlives the runs. A callback added twice is held twice, and one removal takes off one
    /// entry.
    /// </summary>
    private readonly List<Action<string, string, int, TutorialState>> _analyticsDelegate = [];
    private readonly HashSet<GameObject> _absoluteClickTargets = [];
    private Action? _onTutorialFailedEvent;
    private Action? _beginEvent;
    private Action? _endEvent;
    private Action? _onFlagCompleteEvent;
    /// <summary>
    /// Listeners by stage index, created when the first is added. Initialize and End drop them, so
    /// register after Initialize and again for each run.
    /// </summary>
    private Dictionary<int, Action>? _stageStartEventDict;
    private Dictionary<int, Action>? _stageEndEventDict;
    private TutorialScriptableObject? _tutorialDescriptions;
    private Dictionary<string, TutorialData>? _tutorialDataDict;
    private TutorialData? _currTutorial;
    private List<TutorialStageData>? _stageDatas;
    private TutorialStage? _currStage;
    private TutorialRunner? _tutorialRunner;
    private List<TutorialGraphic>? _tutorialGraphics;
    private int _canvasSortOrder = 40;
    private bool _setup;
    private int _stageIndex;
    private TutorialState _tutorialState = TutorialState.NONE;

    public static TutorialManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<TutorialManager>();

    public TutorialComponentFactory Factory { get; private set; } = null!;
    public TutorialConfigData? Config { get; private set; }
    public TutorialRunner? TutorialRunner => _tutorialRunner.Nullable();
    public Vector2 PopupConstraintsX { get; private set; } = new(0, 1);
    public Vector2 PopupConstraintsY { get; private set; } = new(0, 1);
    /// <summary>
    /// Canvas reference units per screen pixel, worked out by Load; 0 until a tutorial has been
    /// loaded.
    /// </summary>
    public float WorldScaleFactor { get; private set; }
    public TutorialDynamicConfig DynamicConfig { get; private set; } = new();
    public bool IsTutorialRunning { get; private set; }
    public TutorialState State => _tutorialState;
    public TutorialStage? CurrentStage => _currStage.Nullable();
    public Engine.UI.RectTransform? CopiedOverlaysParent => TutorialRunner?.CopiedOverlaysParent;

    /// <summary>The look of the loaded description set's overlays: the configuration named after the set in the skinning
    /// library "Tutorials"; none keeps the overlay's own look.</summary>
    public Skinning.SkinningConfig? Skin { get; private set; }

    public const string SkinningLibrary = "Tutorials";

    /// <summary>The progression store, which keeps the completed tutorials; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    /// <summary>The skinning libraries the overlays' look comes from; handed in before the manager wakes.</summary>
    public Skinning.RemoteSkinningManager Skins { get; set; } = null!;

    protected override void Awake()
    {
        // Instance still names the first manager here, so a second one leaves before it registers
        // or subscribes to anything.
        if (Instance is { } other && other != this)
        {
            Log.Warning(LOG_CODE + "Instance of TutorialManager already exists. Destroying extra instance.");
            Destroy(GameObject);
            return;
        }
        Factory = new TutorialComponentFactory(this);
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<ITutorialRunner>(this);
        Runtime.Singletons.Register<ITutorialAnalyticsSource>(this);
        Runtime.DontDestroyOnLoad(GameObject);
        Runtime.Scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also gets here; without this check it could unregister
        // the manager in use.
        if (Instance != this)
            return;
        Runtime.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<ITutorialRunner>(this);
        Runtime.Singletons.Unregister<ITutorialAnalyticsSource>(this);
        _analyticsDelegate.Clear();
    }

    /// <summary>
    /// Clears the run state, then loads. If loading fails, an earlier set, its name map and _setup
    /// stay as they were, so its tutorials can still be loaded; with no earlier set, Load keeps
    /// refusing.
    /// </summary>
    public void Initialize(string path)
    {
        ResetRunState();
        _stageStartEventDict = null;
        _stageEndEventDict = null;
        _tutorialState = TutorialState.NONE;
        if (!TryLoadDescriptions(path, out var descriptions))
        {
            Log.Warning(LOG_CODE + "No tutorial descriptions found at path " + path + ". Ignoring initialization...");
            return;
        }
        _tutorialDescriptions = descriptions;
        ApplyConfig(descriptions.TutorialConfigData);
        _tutorialDataDict = BuildNameMap(descriptions, path);
        // Looks up by the set's name, which TryLoadDescriptions fills with the path when the asset
        // has none.
        Skin = Skins.GetSkinningConfig(new Skinning.SkinningKey(SkinningLibrary, "").RemoteKey, descriptions.Name);
        _setup = true;
    }

    /// <summary>Two tutorials of one name are reported; the first one keeps the name.</summary>
    private static Dictionary<string, TutorialData> BuildNameMap(TutorialScriptableObject descriptions, string path)
    {
        var map = new Dictionary<string, TutorialData>();
        foreach (var tutorial in descriptions.Tutorials)
        {
            if (!map.TryAdd(tutorial.Name, tutorial))
                Log.Error(LOG_CODE + "Duplicate tutorial name " + tutorial.Name + " in " + path + "; the first one is kept");
        }
        return map;
    }

    private void ApplyConfig(TutorialConfigData config)
    {
        Config = config;
        _canvasSortOrder = config.CanvasSortOrder;
        // Each component is held within 0 to 1, so a configured (-0.2, 1.5) becomes (0, 1).
        PopupConstraintsX = Vector2.Clamp(config.PopupConstraintsX, Vector2.Zero, Vector2.One);
        PopupConstraintsY = Vector2.Clamp(config.PopupConstraintsY, Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// When this returns false the out value is null despite its non-null type, so callers must
    /// test the result first.
    /// </summary>
    private bool TryLoadDescriptions(string? path, out TutorialScriptableObject descriptions)
    {
        descriptions = null!;
        if (string.IsNullOrEmpty(path))
            return false;
        if (!Runtime.DataAssets.TryLoad<TutorialScriptableObject>(path, out var loaded))
            return false;
        descriptions = loaded;
        if (string.IsNullOrEmpty(descriptions.Name))
            descriptions.Name = path;
        return true;
    }

    /// <summary>
    /// Judges only the first tutorial that matches level and start type: if that one is completed
    /// the answer is null, even when a later one matches too.
    /// </summary>
    public string? GetRunnableTutorialNameByLevel(int level, TutorialStartType startType, string? descriptionsPath = null)
    {
        if (Descriptions(descriptionsPath) is not { } asset)
            return null;
        var tutorial = asset.Tutorials.FirstOrDefault(t => t.RunLevel == level && t.TutorialStartType == startType);
        if (tutorial is null)
        {
            Log.Warning(LOG_CODE + "Tutorial for Level " + level + " was not found in " + asset.Name + " with start type of " + startType + ". Tutorial is not runnable");
            return null;
        }
        if (CompletedList().Contains(tutorial.Name))
        {
            Log.Warning(LOG_CODE + "Tutorial " + tutorial.Name + " is already completed. Is not runnable");
            return null;
        }
        return tutorial.Name;
    }

    /// <summary>
    /// Needs a successful Initialize even when a path names another set, since a missing name map
    /// gives false at once. ignoreWarning silences only the already-completed warning.
    /// </summary>
    public bool HasRunnableTutorialWithName(string tutorialName, TutorialStartType startType, string? descriptionsPath = null, bool ignoreWarning = false)
    {
        if (_tutorialDataDict is null || Descriptions(descriptionsPath) is not { } asset)
            return false;
        if (!asset.Tutorials.Any(t => t.Name == tutorialName && t.TutorialStartType == startType))
        {
            Log.Info("No tutorial found with name " + tutorialName + " and type " + startType);
            return false;
        }
        if (!CompletedList().Contains(tutorialName))
            return true;
        if (!ignoreWarning)
            Log.Warning(LOG_CODE + "Tutorial " + tutorialName + " is already completed. Is not runnable");
        return false;
    }

    /// <summary>
    /// An empty path means the set from Initialize, or null before there is one. Another path is
    /// loaded for the query alone and does not replace the current set.
    /// </summary>
    private TutorialScriptableObject? Descriptions(string? descriptionsPath)
    {
        if (string.IsNullOrEmpty(descriptionsPath))
            return _tutorialDescriptions;
        return TryLoadDescriptions(descriptionsPath, out var asset) ? asset : null;
    }

    /// <summary>
    /// The interface drops the result, so its callers learn of a refused load only from
    /// IsTutorialRunning or the log.
    /// </summary>
    void ITutorialRunner.Load(string tutorialName, bool useManagerForMouseOverChecks) => Load(tutorialName, useManagerForMouseOverChecks);

    bool ITutorialRunner.IsTutorialRunning() => IsTutorialRunning;

    /// <summary>
    /// Returns false, with a log line, before setup, during a run, and for an empty or unknown
    /// name. True means that Begin was called; Begin may already have ended the run as failed, so
    /// ask IsTutorialRunning whether it is still on.
    /// </summary>
    public bool Load(string? name, bool useManagerForMouseOverChecks)
    {
        if (!_setup)
        {
            Log.Warning(LOG_CODE + "Not set up yet, so delaying loading...");
            return false;
        }
        if (IsTutorialRunning)
        {
            Log.Warning(LOG_CODE + "Tutorial " + _currTutorial?.Name + " is running; not loading " + name);
            return false;
        }
        _tutorialState = TutorialState.LOADING;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error(LOG_CODE + "Tutorial name is empty or null");
            return false;
        }
        if (_tutorialDataDict is null)
        {
            Log.Error(LOG_CODE + "No tutorial data loaded");
            return false;
        }
        if (!_tutorialDataDict.TryGetValue(name, out var tutorial))
        {
            Log.Error(LOG_CODE + "No tutorial found by name of " + name);
            return false;
        }
        Log.Info(LOG_CODE + "Loading " + name + "...");
        // A sort order of 0 on the tutorial selects the set's value: with 40 configured, 0 gives
        // 40 and 55 gives 55.
        _tutorialRunner = TutorialRunner.Create(Runtime, tutorial.CanvasSortOrder != 0 ? tutorial.CanvasSortOrder : _canvasSortOrder, Skin);
        Factory.Runner = _tutorialRunner;
        var canvasSize = _tutorialRunner.MainCanvas.ScreenSize;
        // Without a scaler the screen size is its own reference, which makes the scale factor
        // exactly 1.
        var reference = _tutorialRunner.MainCanvas.GameObject.GetComponent<Engine.UI.CanvasScaler>()?.ReferenceResolution ?? new Vector2(canvasSize.Width, canvasSize.Height);
        // Landscape compares widths, portrait and square compare heights: a 1920-wide reference on
        // a 960-wide landscape screen gives 1920 / 960 = 2.
        WorldScaleFactor = canvasSize.Width > canvasSize.Height ? reference.X / canvasSize.Width : reference.Y / canvasSize.Height;
        _currTutorial = tutorial;
        // A new list, so adding or removing entries during the run leaves the tutorial's
        // StageInfos alone.
        _stageDatas = [.. tutorial.StageInfos];
        _tutorialGraphics = [];
        // A null GraphicInfos counts as no graphics. The index keeps names apart when one prefab
        // is used twice: "ui/Arrow" at 0 and 2 gives Arrow0 and Arrow2.
        for (var i = 0; i < (tutorial.GraphicInfos?.Length ?? 0); i++)
        {
            var info = tutorial.GraphicInfos![i];
            _tutorialGraphics.Add(Factory.CreateGraphic(info, System.IO.Path.GetFileName(info.TutorialGraphicPrefab) + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        _useManagerForMouseOverChecks = useManagerForMouseOverChecks;
        Begin();
        return true;
    }

    private void Begin()
    {
        // Checked before IsTutorialRunning is set, so begin listeners are not called on this path;
        // ExitFromFailure also removes the overlay that Load created.
        if (TutorialRunner is not { } runner || !runner.HasCanvases() || !HasStages())
        {
            ExitFromFailure("The tutorial " + _currTutorial?.Name + " has no stages or no overlay");
            return;
        }
        _tutorialState = TutorialState.BEGIN;
        // Set before the listeners are called, so one that asks IsTutorialRunning or
        // GetCurrTutorialName already gets the new run.
        IsTutorialRunning = true;
        CallProgressListeners();
        _beginEvent?.Invoke();
        ForEachGraphic(g => g.OnTutorialBegin());
        SetUpStage();
        // Stage setup or a listener can end the run on the way here. End has then cleared the
        // run's data, so no stage analytics or graphic callbacks may follow.
        if (!IsTutorialRunning)
            return;
        SendStageAnalytics(completed: false);
        ForEachGraphic(g => g.OnNextStageStart());
    }

    private void ForEachGraphic(Action<TutorialGraphic> action)
    {
        // The list is null outside a run, and a graphic may be destroyed during one; both cases
        // are passed over.
        foreach (var graphic in _tutorialGraphics ?? [])
        {
            if (graphic.IsAlive())
                action(graphic);
        }
    }

    public bool HasStages() => _stageDatas is { Count: > 0 };

    public bool HasCanvases() => TutorialRunner?.HasCanvases() == true;

    /// <summary>
    /// Analytics must go out before End, which puts the stage index back to 0 and drops the current
    /// tutorial.
    /// </summary>
    public void ExitFromFailure(string message)
    {
        Log.Warning(LOG_CODE + "Tutorial " + _currTutorial?.Name + " failed: " + message);
        _tutorialState = TutorialState.FAILED;
        AnalyticsManager.Instance?.SendTutorialSkipped(_currTutorial?.CustomGameModeName ?? "", _currTutorial?.Name ?? "", _stageIndex);
        End();
    }

    public void ExitFromFailureSkipButton() => ExitFromFailure("skipped by the player");

    /// <summary>
    /// Tears down a run whatever its outcome: graphics and stage are told first, while the run's
    /// data is still there, then the listeners hear the outcome, and the overlay goes last.
    /// </summary>
    private void End()
    {
        StopAllRoutines();
        ForEachGraphic(g => g.OnTutorialEnd());
        if (_currStage.IsAlive())
            _currStage!.CleanUp(keepBackground: false);
        _currStage = null;
        // Held in locals so that the steps below judge this run's outcome even if a callback
        // changes the fields.
        var state = _tutorialState;
        var tutorial = _currTutorial;
        // Has to precede ResetRunState, which sets the stage index to 0.
        if (state == TutorialState.COMPLETED)
            SendCompleteAnalytics();
        ResetRunState();
        _stageStartEventDict = null;
        _stageEndEventDict = null;
        // A failure also calls the flagged-complete listeners, so code waiting for that flag hears
        // of a failed run too.
        if (state == TutorialState.FAILED)
        {
            _onTutorialFailedEvent?.Invoke();
            _onFlagCompleteEvent?.Invoke();
        }
        // The fields are emptied before the end event is called, so a listener added from an end
        // callback is kept for the next run, while one added from a failure callback is cleared
        // here.
        var end = _endEvent;
        (_onTutorialFailedEvent, _onFlagCompleteEvent, _beginEvent, _endEvent, _stageHasOnTutorialFailedEvent) = (null, null, null, null, false);
        end?.Invoke();
        CallProgressListeners(tutorial, state);
        // A failed or skipped tutorial is stored just like a finished one unless it is repeatable.
        // One cut off by a scene change is not stored and stays runnable.
        if (state != TutorialState.EXITED && tutorial is { Repeateable: false })
            RecordCompleted(tutorial.Name);
        _currTutorial = null;
        _stageDatas = null;
        _tutorialGraphics = null;
        DynamicConfig.Reset();
        // FAILED stays readable through State until a later Load or Initialize replaces it; other
        // outcomes return to NONE.
        if (state != TutorialState.FAILED)
            _tutorialState = TutorialState.NONE;
        if (_tutorialRunner.IsAlive())
        {
            // Deactivated first so its canvas leaves the UI system now, not at the end of the frame.
            _tutorialRunner!.GameObject.SetActive(false);
            Destroy(_tutorialRunner.GameObject);
        }
        _tutorialRunner = null;
        Factory.Runner = null;
    }

    /// <summary>
    /// Shared by Initialize and End. Listeners, the current tutorial and the overlay are left alone
    /// here; End clears those itself.
    /// </summary>
    private void ResetRunState()
    {
        StopAllRoutines();
        IsTutorialRunning = false;
        _triggeringNextStage = false;
        _gameActionNumber = -1;
        _stageIndex = 0;
        _advanceCondition = null;
        _manualAdvance = false;
        _advanceDue = false;
        _useManagerForMouseOverChecks = false;
        _clickStartedInHighlight = false;
        _nextTrigger = null;
        ForgetSkipState();
        DynamicConfig.Reset();
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (!IsTutorialRunning)
            return;
        // EXITED makes End pass over the failure listeners and the completion record; the end
        // listeners are still called.
        _tutorialState = TutorialState.EXITED;
        End();
    }

    /// <summary>The tutorials of the loaded description set, in its order.</summary>
    public IReadOnlyList<TutorialData> Tutorials => _tutorialDescriptions?.Tutorials ?? [];

    public bool HasTutorial(string name) => _tutorialDataDict?.ContainsKey(name) == true;

    public int StageCount(string name) => _tutorialDataDict?.GetValueOrDefault(name)?.StageInfos.Length ?? 0;

    /// <summary>
    /// Compares whole entries, so "Intro,Level10" does not count as holding "Level1". Works on
    /// ranges of the stored string without building an array.
    /// </summary>
    public bool IsTutorialCompleted(string? tutorialName)
    {
        if (string.IsNullOrEmpty(tutorialName))
            return false;
        var stored = GetAllTutorialsCompleted().AsSpan();
        foreach (var range in stored.Split(SAVE_STRING_DELIMITER))
            if (stored[range].SequenceEqual(tutorialName))
                return true;
        return false;
    }

    public string GetAllTutorialsCompleted() => Progression.GetString(ALL_TUTORIALS_COMPLETED, "") ?? "";

    public void SetAllTutorialsCompleted(string value) => Progression.SetString(ALL_TUTORIALS_COMPLETED, value);

    /// <summary>
    /// The empty string needs its own case, because splitting it gives one empty name instead of
    /// none.
    /// </summary>
    private string[] CompletedList()
    {
        var stored = GetAllTutorialsCompleted();
        return stored.Length == 0 ? [] : stored.Split(SAVE_STRING_DELIMITER);
    }

    /// <summary>
    /// Adds a delimiter only between names: "" becomes "Intro", then "Intro,Level1". A name must
    /// not contain a comma, or it would read back as two entries.
    /// </summary>
    private void RecordCompleted(string name)
    {
        if (CompletedList().Contains(name))
            return;
        Log.Info(LOG_CODE + "Completed Tutorial " + name);
        var stored = GetAllTutorialsCompleted();
        SetAllTutorialsCompleted(stored.Length == 0 ? name : stored + SAVE_STRING_DELIMITER + name);
    }

    public static bool IsTutorialWithNameRunning(string tutorialName) =>
        Instance is { IsTutorialRunning: true } manager && manager.GetCurrTutorialName() == tutorialName;

    public string? GetCurrTutorialName() => IsTutorialRunning ? _currTutorial?.Name : null;

    /// <summary>
    /// Gives 0 both in the first stage and when nothing runs; IsTutorialRunning tells the two
    /// apart.
    /// </summary>
    public int GetCurrStageIndex() => _stageIndex;

    /// <summary>
    /// Initialize and End both reset the configuration, so set it after Initialize and anew for
    /// each run.
    /// </summary>
    public void SetDynamicConfig(TutorialDynamicConfig dynamicConfig) => DynamicConfig = dynamicConfig;

    public void AddAnalyticsListener(Action<string, string, int, TutorialState> callback) => _analyticsDelegate.Add(callback);

    public void RemoveAnalyticsListener(Action<string, string, int, TutorialState> callback) => _analyticsDelegate.Remove(callback);

    /// <summary>
    /// Kept through Initialize but dropped by End, so it serves one run and has to be added again
    /// for the next.
    /// </summary>
    public void TutorialBeginAddListener(Action callback) => _beginEvent += callback;

    public void TutorialEndAddListener(Action callback) => _endEvent += callback;

    public void OnFlaggedCompleteAddListener(Action callback) => _onFlagCompleteEvent += callback;

    public void AddTutorialFailedListener(Action callback) => _onTutorialFailedEvent += callback;

    public void TutorialStageStartAddListener(int stageIndex, Action callback) => AddStageListener(_stageStartEventDict ??= [], stageIndex, callback);

    public void TutorialStageEndAddListener(int stageIndex, Action callback) => AddStageListener(_stageEndEventDict ??= [], stageIndex, callback);

    /// <summary>
    /// Callbacks for one stage are joined into a single delegate and run in the order they were
    /// added.
    /// </summary>
    private static void AddStageListener(Dictionary<int, Action> listeners, int stageIndex, Action callback) =>
        listeners[stageIndex] = listeners.TryGetValue(stageIndex, out var earlier) ? earlier + callback : callback;
}
