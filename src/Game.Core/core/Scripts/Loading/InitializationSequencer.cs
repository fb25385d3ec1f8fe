/*
 * Drives start-up as a coroutine over phases of modules. Awake builds the plan, Start begins a
 * pass, RunPass walks the phases, and RunPhase alternates between StartWave, which starts the
 * ready modules, and AwaitWave, which polls their tasks once per frame. Control comes back through
 * three flags: _blocked ends the pass early, _failed decides the final Initialized value and
 * _initializing marks a pass under way. The set of loaded modules outlives a pass, which lets
 * ReInitializeAll repeat just the rerunable ones.
 */
using System.Collections;
using System.Text;
using Engine.Logging;

namespace Common;

/// <summary>Runs the start-up modules phase by phase; within a phase, every module whose dependencies have loaded starts at once,
/// and the waiting ones are tried again after that wave. A failing, stuck or timed-out module stops start-up.</summary>
public partial class InitializationSequencer : Component
{
    private const string LogTag = "[Initialization] ";

    /// <summary>
    /// Grows as modules succeed and is what dependencies are checked against. A new pass does not
    /// clear it.
    /// </summary>
    private readonly HashSet<string> _loadedModules = new(StringComparer.Ordinal);
    private readonly StringBuilder _errorText = new();
    private Dictionary<string, InitializationModule> _moduleDictionary = [];
    private IMessageDialog? _loadErrorDialog;
    private bool _initializing;
    /// <summary>
    /// Stops further phases and waves. It can be set without _failed, as a Blocking result does.
    /// </summary>
    private bool _blocked;
    private bool _failed;
    private bool _quitting;

    public static InitializationSequencer? Instance => Runtime.CurrentOrNull?.Singletons.Get<InitializationSequencer>();

    public List<LoadingPhase> LoadingPhases { get; set; } = [];
    public List<InitializationModule?> ModuleList { get; set; } = [];
    public IMessageDialogTemplate? LoadErrorDialogTemplate { get; set; }
    public bool SendLoadingAmounts { get; set; }
    public int LoadingAmountAllowance { get; set; } = 100;

    /// <summary>Seconds of game time a wave may take before its unfinished modules count as failed.</summary>
    public double ModuleTimeoutSeconds { get; set; } = 120;

    /// <summary>True once a pass has ended without a failed, stuck or missing module.</summary>
    public bool Initialized { get; private set; }

    public IReadOnlySet<string> LoadedModules => _loadedModules;

    /// <summary>The text collected for phase entries that name no module.</summary>
    public string ErrorText => _errorText.ToString();

    protected override void Awake()
    {
        if (Instance is null)
        {
            Runtime.Singletons.Register(this);
            Runtime.DontDestroyOnLoad(GameObject);
        }
        // CompletePhases works from the dictionary, so the dictionary comes first; both must be
        // ready before Start begins the pass.
        _moduleDictionary = StartupModulePlan.BuildDictionary(ModuleList);
        StartupModulePlan.CompletePhases(LoadingPhases, _moduleDictionary);
    }

    protected override void Start() => InitializeAll();

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void OnApplicationQuit() => _quitting = true;

    public void InitializeAll() => StartRoutine(RunPass());

    public void ReInitializeAll()
    {
        // Taking a module out of the loaded set makes StartWave run it again. The others stay in
        // the set and still satisfy dependencies.
        foreach (var module in _moduleDictionary.Values.Where(static module => module.Rerunable))
            _loadedModules.Remove(module.Name);
        InitializeAll();
    }

    protected virtual void OnLoadingError(string debugMessage, string? userMessage)
    {
        _failed = true;
        var progression = ProgressionHandler.Existing;
        // The progression store may not exist this early in start-up, in which case the text goes
        // to the log with an exception attached.
        if (progression is not null)
            progression.NotifyBug("Initialization Failure", debugMessage);
        else
            Log.Error(debugMessage, new InitializationFailure(debugMessage));
        // Without a user message or a template, the failure is reported but no dialog opens.
        if (string.IsNullOrEmpty(userMessage) || LoadErrorDialogTemplate is null)
            return;
        // One dialog serves all failures of a pass; a later failure replaces its message.
        _loadErrorDialog ??= LoadErrorDialogTemplate.Instantiate();
        _loadErrorDialog.Initialize(userMessage, OnLoadingErrorConfirm);
        _loadErrorDialog.Open();
    }

    protected virtual void OnLoadingErrorConfirm() => Runtime.Quit();

    protected virtual void OnModuleSuccess(InitializationModule module)
    {
        var detail = string.IsNullOrEmpty(module.LogMessage) ? "," : ": " + module.LogMessage + ".";
        Log.Info(LogTag + "Loaded " + module.Name + detail + " set is now " + string.Join(", ", _loadedModules));
        // Whole-number division: an allowance of 100 over 3 modules sends 33 for each, 99 in
        // total.
        if (SendLoadingAmounts && Runtime.Singletons.TryGet<ILoadingProgress>(out var loadingBar))
            loadingBar.LoadDynamicAmount(_moduleDictionary.Count == 0 ? 0 : LoadingAmountAllowance / _moduleDictionary.Count);
    }

    protected virtual void OnModuleError(InitializationModule module, InitializationModule.Result result) =>
        ReportModuleFailure(module.Name, result.ToString(), string.IsNullOrEmpty(module.LogMessage) ? "" : ": " + module.LogMessage + ".");

    private void ReportModuleFailure(string name, string result, string suffix) =>
        OnLoadingError(
            $"{LogTag}Loading module {name} failed with result {result}{suffix}.",
            $"There was an error initializing the game. Module {name} failed with result {result}{suffix}. Please contact support to resolve this issue.");

    private IEnumerator RunPass()
    {
        // Waits out an earlier pass that is blocked but has not ended, so its closing lines cannot
        // overwrite the state set below.
        while (_initializing && _blocked)
            yield return null;
        _loadErrorDialog?.HideImmediately();
        Initialized = false;
        _initializing = true;
        _blocked = false;
        _failed = false;
        _errorText.Clear();
        foreach (var phase in LoadingPhases)
        {
            if (_blocked)
                break;
            yield return RunPhase(phase);
        }
        _initializing = false;
        // An error dialog left from an earlier pass was hidden above; once a pass gets through
        // unblocked it is no longer needed.
        if (!_blocked && _loadErrorDialog is not null)
        {
            _loadErrorDialog.Destroy();
            _loadErrorDialog = null;
        }
        Initialized = !_failed;
    }

    private IEnumerator RunPhase(LoadingPhase phase)
    {
        // A copy, because the list is replaced wave by wave while the phase must keep its modules
        // for a later pass.
        var toLoad = new List<string>(phase.Modules);
        while (toLoad.Count > 0 && !_blocked)
        {
            var wave = StartWave(toLoad, out var notReady);
            if (wave.Count == 0)
            {
                // Nothing could start, so no dependency of the waiting modules can arrive any
                // more. Two modules that depend on each other end here.
                if (notReady.Count > 0)
                    ReportStuck(phase, notReady);
                _blocked = true;
                yield break;
            }
            // With B depending on A and C on B, the waves are A, then B, then C.
            toLoad = notReady;
            yield return AwaitWave(wave);
            yield return null;
            if (_quitting)
                yield break;
        }
    }

    private List<(InitializationModule Module, Task<(string Name, InitializationModule.Result Result)> Task)> StartWave(List<string> toLoad, out List<string> notReady)
    {
        var wave = new List<(InitializationModule, Task<(string, InitializationModule.Result)>)>();
        notReady = [];
        foreach (var name in toLoad)
        {
            if (_blocked)
                break;
            // Modules loaded in an earlier pass or phase are not started twice.
            if (_loadedModules.Contains(name))
                continue;
            if (!_moduleDictionary.TryGetValue(name, out var module))
            {
                // A phase entry without a module ends the loop at the next name. Modules already
                // started in this wave are still returned and awaited.
                _errorText.Append("Module " + name + " not found.");
                Log.Error(LogTag + "Module " + name + " not found.");
                _failed = true;
                _blocked = true;
                continue;
            }
            // The loaded set does not grow inside this loop, so a module that depends on another
            // one of this wave waits for the next, even if that one finishes immediately.
            if (module.ReadyForInitialization(_loadedModules))
                wave.Add((module, module.Initialize()));
            else
                notReady.Add(name);
        }
        return wave;
    }

    private IEnumerator AwaitWave(List<(InitializationModule Module, Task<(string Name, InitializationModule.Result Result)> Task)> wave)
    {
        // One deadline for the whole wave, on unscaled time so a changed time scale does not
        // stretch it: a wave begun at 10 s with a limit of 120 ends at 130 s.
        var deadline = Runtime.Time.UnscaledTime + ModuleTimeoutSeconds;
        var pending = new List<(InitializationModule Module, Task<(string Name, InitializationModule.Result Result)> Task)>(wave);
        while (true)
        {
            // Finished tasks are taken before the deadline is checked, so a module that completes
            // in the last frame still counts. ToList makes removing from pending possible inside
            // the loop.
            foreach (var entry in pending.Where(static entry => entry.Task.IsCompleted).ToList())
            {
                pending.Remove(entry);
                OnModuleCompleted(entry.Module, entry.Task);
            }
            if (pending.Count == 0)
                yield break;
            if (Runtime.Time.UnscaledTime >= deadline)
            {
                // The unfinished tasks are not cancelled, just no longer watched, so a result that
                // arrives later does not reach the loaded set.
                _blocked = true;
                foreach (var entry in pending)
                    ReportModuleFailure(entry.Module.Name, nameof(InitializationModule.Result.InProgress), $": timed out after {ModuleTimeoutSeconds:0.##} s");
                yield break;
            }
            yield return null;
        }
    }

    private void OnModuleCompleted(InitializationModule module, Task<(string Name, InitializationModule.Result Result)> task)
    {
        // Checked first because reading Result of a faulted or cancelled task would throw.
        if (!task.IsCompletedSuccessfully)
        {
            _blocked = true;
            OnModuleError(module, InitializationModule.Result.Error);
            return;
        }
        switch (task.Result.Result)
        {
            case InitializationModule.Result.Initialized:
                // Added before OnModuleSuccess, whose log line prints the set including this
                // module.
                _loadedModules.Add(module.Name);
                OnModuleSuccess(module);
                break;
            case InitializationModule.Result.Blocking:
                // Stops the pass without reporting an error or setting _failed.
                _blocked = true;
                break;
            // A task that ends as Uninitialized or InProgress is treated like Error, since nothing
            // will complete the module afterwards.
            default:
                _blocked = true;
                OnModuleError(module, task.Result.Result);
                break;
        }
    }

    private void ReportStuck(LoadingPhase phase, List<string> notReady)
    {
        var phaseName = string.IsNullOrEmpty(phase.Name) ? "" : " in phase " + phase.Name;
        // The null user message keeps this to the log or the bug report; no dialog opens.
        OnLoadingError(
            LogTag + "Initialization is stuck" + phaseName + ". Remaining modules: " + string.Join(", ", notReady) + "\nloaded modules: " + string.Join(", ", _loadedModules),
            null);
    }
}
