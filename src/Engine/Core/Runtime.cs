using System.Collections;
using Engine.Data;
using Engine.Logging;
using Engine.Rendering;
using Engine.Routines;
using Engine.Storage;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Owns all engine state of one game instance: scenes, time, clock, random source, singletons, data and storage.
/// The static accessors resolve through the runtime current on this thread of execution.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();
    [ThreadStatic] private static Runtime? _stepping;

    private readonly List<IFrameSystem> _systems = [];
    private readonly Queue<Action> _endOfFrame = new();
    private bool _isStepping;
    private bool _hasQuit;
    // Where a frame that went past its share goes on at the next Step.
    private FramePause _paused;
    private readonly Queue<HeldWork> _heldWork = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Logger = options.Logger ?? Logger.CreateConsole();
        Clock = new ShiftedUtcClock(options.Clock);
        Time = new FrameTime(options.RealTime);
        Random = new RandomSource(options.Seed);
        DataFolder = options.DataFolder ?? PersistentDataFolder.Default();
        Directory.CreateDirectory(DataFolder);
        ContentRoot = options.ContentRoot ?? ContentFolder.Locate();
        PendingCatalogue = options.Catalogue;
        TexturePreload = options.TexturePreload;
        Scheduler = new ComponentScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        DataAssets = new DataAssetStore(ContentRoot);
        Renderer = new FrameRenderer(options.RenderBackend ?? new HeadlessRenderBackend());
        MakeCurrent();
        Preferences = options.Preferences ?? new Preferences(DataFolder, () => Clock.UtcNow);
    }

    public static Runtime Current => CurrentOrNull ?? throw new InvalidOperationException("no runtime is current on this thread; create one or step one");

    public static Runtime? CurrentOrNull => _stepping ?? Ambient.Value;

    public Logger Logger { get; }
    /// <summary>The game's clock: the options' clock, shifted when the developer tools move the time.</summary>
    public ShiftedUtcClock Clock { get; }
    public FrameTime Time { get; }
    public RandomSource Random { get; }
    public string DataFolder { get; }
    public string ContentRoot { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public DataAssetStore DataAssets { get; }

    /// <summary>The catalogue given by the options, scanned elsewhere; the asset system takes it on first use.</summary>
    internal Task<Assets.AssetCatalogue>? PendingCatalogue { get; }

    /// <summary>The images the options have decoded ahead; the asset system takes them on their first load.</summary>
    internal Assets.TexturePreload? TexturePreload { get; }

    public PrefabRegistry Prefabs { get; } = new();
    public SingletonRegistry Singletons { get; } = new();
    public Preferences Preferences { get; }

    /// <summary>The writers of this runtime's files that write on a pool thread.</summary>
    public AwaitedWrites Writes { get; } = new();
    public FrameRenderer Renderer { get; }
    public MainThreadContext MainThread { get; } = new();
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> has run; the host's frame loop ends then.</summary>
    public bool HasQuit => _hasQuit;

    /// <summary>Raised once when the application quits, after every component's OnApplicationQuit.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the game asks to leave the screen without quitting; the window host minimises its window.</summary>
    public event Action? MoveToBackgroundRequested;

    internal ComponentScheduler Scheduler { get; }

    /// <summary>When set, a frame runs the work held from Updates (<see cref="Hold"/>), builds the scenes it loads and runs its
    /// Starts for about this long a Step: while held work, a build or some Starts are left, the Step only draws, and the Step
    /// that ends them goes on with the rest of the frame (Update, routines, LateUpdate, end of frame), so no Update comes before
    /// every Start waiting in that frame has run. Null (as in tests): a frame does all its building and Starts at once.</summary>
    public TimeSpan? FrameShare { get; set; }

    /// <summary>When set, measures each unit of the frame loop's work (see <see cref="FrameWorkWatch"/>); null, as in a game, costs
    /// a check a unit.</summary>
    public FrameWorkWatch? WorkWatch
    {
        get => MainThread.WorkWatch;
        set => MainThread.WorkWatch = value;
    }

    /// <summary>Makes this runtime the one the static accessors use in the calling flow of execution. Setting the value copies
    /// the execution context, so it is set only when it changes.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    /// <summary>Runs work outside a frame (composition, first scene load) as a frame would: awaits started there come back to
    /// the frame loop instead of running on the thread pool.</summary>
    public void RunAsFrameWork(Action work) => RunAsFrameWork(static w => w(), work);

    /// <summary>As <see cref="RunAsFrameWork(Action)"/>, passing an argument without a closure.</summary>
    public void RunAsFrameWork<T>(Action<T> work, T argument)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            work(argument);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs <paramref name="steps"/>, work that yields between its steps, so that no Update sees it half done: without a
    /// <see cref="FrameShare"/> all of it now; with one, from the next Step on, for about the share a Step, each Step only drawing
    /// while steps are left, and the Step that ends them going on with the rest of the frame, as a scene build does; a step that
    /// yields a task still running ends that Step's share. A failing step ends the work and is logged under <paramref name="name"/>.</summary>
    public HeldWork Hold(string name, IEnumerable steps)
    {
        var work = new HeldWork(name, steps);
        if (FrameShare is null)
            work.RunFor(share: null);
        else
            _heldWork.Enqueue(work);
        return work;
    }

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    public void RemoveSystem(IFrameSystem system) => _systems.Remove(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i] is T system)
                return system;
        return null;
    }

    /// <summary>The frame system of type T, added on first use.</summary>
    public T GetOrAddSystem<T>(Func<Runtime, T> create) where T : class, IFrameSystem
    {
        var system = GetSystem<T>();
        if (system is not null)
            return system;
        system = create(this);
        AddSystem(system);
        return system;
    }

    /// <summary>Runs one frame: input, Start and Update, main-thread continuations, routines, LateUpdate, end of frame, destruction,
    /// render; when <paramref name="drawsFrame"/>, asked after the frame's work, answers false, the frame runs all but the render.</summary>
    public void Step(float deltaSeconds, Func<bool>? drawsFrame = null)
    {
        if (_isStepping)
            throw new InvalidOperationException("Runtime.Step was called from inside a frame");
        if (deltaSeconds < 0 || float.IsNaN(deltaSeconds))
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "a frame lasts zero seconds or more");
        var previousRuntime = _stepping;
        var previousContext = SynchronizationContext.Current;
        _stepping = this;
        _isStepping = true;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            RunFrame(deltaSeconds, drawsFrame);
        }
        finally
        {
            _isStepping = false;
            _stepping = previousRuntime;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Draws what there is without running a frame (no Start, Update, routines or destruction), so that the window
    /// keeps showing while start-up work split across frames goes on between them.</summary>
    public void DrawOnly()
    {
        if (_isStepping)
            throw new InvalidOperationException("Runtime.DrawOnly was called from inside a frame");
        Renderer.Render();
    }

    /// <summary>Runs the Start of the components waiting for it, outside a frame, for about <paramref name="budget"/> a call, as the
    /// next frame would run them before its first Update; answers whether none waits. A window calls it between drawn frames
    /// before its first frame, so that the many Starts of a new composition do not hold one frame.</summary>
    public bool RunStartsFor(TimeSpan budget)
    {
        if (_isStepping)
            throw new InvalidOperationException("Runtime.RunStartsFor was called from inside a frame");
        var done = false;
        RunAsFrameWork(() => done = Scheduler.RunStartsFor(budget));
        return done;
    }

    /// <summary>Runs the action once at the end of the current frame, after LateUpdate.</summary>
    public void AtEndOfFrame(Action action) => _endOfFrame.Enqueue(action);

    public Routine StartRoutine(IEnumerator routine) => Routines.Start(routine);

    public void Destroy(EngineObject target) => Scheduler.MarkForDestroy(target);

    /// <summary>Destroys the component at the end of the frame as <see cref="Destroy"/> does, but leaves it on its object, so that a
    /// pool can hand the same instance out again with <see cref="Revive"/>; meanwhile it counts as destroyed everywhere.</summary>
    public void Retire(Component component) => Scheduler.MarkForRetire(component);

    /// <summary>Takes a component retired in an earlier frame back into use as if newly added: Awake, OnEnable and Start run again.</summary>
    public void Revive(Component component) => Scheduler.Revive(component);

    /// <summary>For an object taken back into use from a pool: its components join the update lists anew at the end of the frame,
    /// so it updates in the order a newly made object would.</summary>
    public void Reschedule(GameObject root) => Scheduler.Reschedule(root);

    /// <summary>Marks an object to survive single scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject) => Scenes.KeepAcrossLoads(gameObject);

    public GameObject? Find(string name)
    {
        foreach (var root in Scenes.AllRoots())
        {
            var found = FindActive(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Finds an object by its path from a root, such as "Canvas/Dialog/Title".</summary>
    public GameObject? FindByPath(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var root in Scenes.AllRoots())
        {
            if (root.Name != parts[0] || root.IsDestroyed)
                continue;
            if (parts.Length == 1)
                return root;
            var found = root.Transform.Find(parts[1]);
            if (found is not null)
                return found.GameObject;
        }
        return null;
    }

    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        BroadcastAsCurrent(hasFocus ? FocusGained : FocusLost, nameof(Component.OnApplicationFocus));
    }

    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        BroadcastAsCurrent(paused ? Paused : Resumed, nameof(Component.OnApplicationPause));
        if (paused)
            Writes.WaitForAll(AwaitedWrites.Bound);
    }

    // Made once: a window tells the focus and pause every frame, and a notice that changes nothing makes nothing.
    private static readonly Action<Component> FocusGained = static c => c.OnApplicationFocus(true);
    private static readonly Action<Component> FocusLost = static c => c.OnApplicationFocus(false);
    private static readonly Action<Component> Paused = static c => c.OnApplicationPause(true);
    private static readonly Action<Component> Resumed = static c => c.OnApplicationPause(false);

    private void BroadcastAsCurrent(Action<Component> call, string method) =>
        WithThisCurrent(static notice => notice.Scheduler.Broadcast(notice.Call, notice.Method), (Scheduler, Call: call, Method: method));

    /// <summary>Sends the app to the background, as the back key of a phone's home screen would.</summary>
    public void MoveToBackground()
    {
        Log.Info("[Runtime] Moving to the background");
        MoveToBackgroundRequested?.Invoke();
    }

    /// <summary>Runs every OnApplicationQuit once, then saves the preferences and waits for the files still being written.</summary>
    public void Quit()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        WithThisCurrent(() =>
        {
            Scheduler.Broadcast(static c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
            Quitting?.Invoke();
        });
        SavePreferences();
        Writes.WaitForAll(AwaitedWrites.Bound);
    }

    /// <summary>Waits for the files still being written, then stops being the current runtime.</summary>
    public void Dispose()
    {
        Writes.WaitForAll(AwaitedWrites.Bound);
        if (Ambient.Value == this)
            Ambient.Value = null;
    }

    private void RunFrame(float deltaSeconds, Func<bool>? drawsFrame)
    {
        if (_paused == FramePause.None)
        {
            Time.BeginFrame(deltaSeconds);
            if (Time.RealTimeSource is SteppedRealTime stepped)
                stepped.Advance(deltaSeconds);
            RunSystems(FramePhase.Input);
            Scheduler.FlushPending();
        }
        if (_paused is FramePause.None or FramePause.InHeldWork && !StepHeldWork())
            _paused = FramePause.InHeldWork;
        else if (_paused != FramePause.InStarts && !Scenes.StepAsyncLoads(FrameShare))
            _paused = FramePause.InLoads;
        else
            _paused = RunStartPhase() ? FramePause.None : FramePause.InStarts;
        if (_paused == FramePause.None)
            RunUpdatePhases();
        if (drawsFrame?.Invoke() != false)
            Renderer.Render();
    }

    /// <summary>Runs the held work in order for the frame's share each; answers whether none is left.</summary>
    private bool StepHeldWork()
    {
        while (_heldWork.TryPeek(out var work))
        {
            if (!work.RunFor(FrameShare))
                return false;
            _heldWork.Dequeue();
        }
        return true;
    }

    private void RunUpdatePhases()
    {
        Scheduler.RunUpdates();
        MainThread.Drain();
        Routines.RunFramePhase();
        Scheduler.RunLateUpdates();
        RunSystems(FramePhase.PostLateUpdate);
        Routines.RunEndOfFramePhase();
        RunEndOfFrameCallbacks();
        Scheduler.ProcessDestroyed();
        Scheduler.FlushPending();
    }

    private bool RunStartPhase()
    {
        if (FrameShare is not { } share)
        {
            Scheduler.RunStarts();
            return true;
        }
        return Scheduler.RunStartPassFor(share);
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase != phase)
                continue;
            try
            {
                _systems[i].Run(this);
            }
            catch (Exception exception)
            {
                Log.Error($"Frame system {_systems[i].GetType().Name} failed: {exception.Message}", exception);
            }
        }
    }

    private void RunEndOfFrameCallbacks()
    {
        var count = _endOfFrame.Count;
        for (var i = 0; i < count; i++)
        {
            var action = _endOfFrame.Dequeue();
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error($"End-of-frame callback failed: {exception.Message}", exception);
            }
        }
    }

    private void SavePreferences()
    {
        try
        {
            Preferences.Save();
        }
        catch (IOException exception)
        {
            Log.Error($"Preferences could not be saved: {exception.Message}", exception);
        }
        catch (UnauthorizedAccessException exception)
        {
            Log.Error($"Preferences could not be saved: {exception.Message}", exception);
        }
    }

    private void WithThisCurrent(Action action) => WithThisCurrent(static a => a(), action);

    private void WithThisCurrent<T>(Action<T> action, T argument)
    {
        var previous = _stepping;
        _stepping = this;
        try
        {
            action(argument);
        }
        finally
        {
            _stepping = previous;
        }
    }

    private static GameObject? FindActive(GameObject node, string name)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
