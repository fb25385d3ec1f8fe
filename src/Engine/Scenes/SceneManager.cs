using System.Collections;
using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>Registry of scene keys to builders, and the loaded scenes of one runtime.</summary>
public sealed class SceneManager
{
    public const string SurvivorSceneKey = "DontDestroyOnLoad";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Func<Scene, IEnumerable>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _asyncLoads = [];
    private readonly Scene _survivors = new(SurvivorSceneKey);
    private Scene? _buildTarget;
    // An asynchronous load whose build went past the share, and where the pass over the loads goes on at the next call.
    private (SceneLoadOperation Operation, SceneBuild Build)? _heldBuild;
    private int _resumeAt;

    internal SceneManager(Runtime runtime)
    {
        this._runtime = runtime;
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public Scene SurvivorScene => _survivors;
    public bool IsLoading => _asyncLoads.Count > 0;
    public event Action<Scene, Scene>? ActiveSceneChanged;
    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Frames an asynchronous load spreads over before its scene is built.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public void Register(string key, Action<Scene> builder) => _builders[key] = scene => InOneStep(builder, scene);

    /// <summary>Registers a builder that yields between its steps: a load in a frame with a share (see <see cref="Runtime.FrameShare"/>)
    /// may go on with the next step at the next Step.</summary>
    public void RegisterInSteps(string key, Func<Scene, IEnumerable> builder) => _builders[key] = builder;

    public bool IsRegistered(string key) => _builders.ContainsKey(key);

    public Scene? GetLoaded(string key) => _loaded.Find(s => s.Key == key);

    /// <summary>Loads a scene now. An unknown key logs an error and leaves the loaded scenes as they were.</summary>
    public Scene? Load(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (BeginBuild(key, mode) is not { } build)
            return null;
        ContinueBuild(build, share: null);
        return build.Scene;
    }

    private SceneBuild? BeginBuild(string key, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(key, out var builder))
        {
            Log.Error($"Scene '{key}' is not registered; the current scene stays");
            return null;
        }
        if (mode == LoadSceneMode.Single)
            foreach (var scene in _loaded.ToArray())
                UnloadCore(scene);
        var created = new Scene(key);
        _loaded.Add(created);
        return new SceneBuild(created, mode, builder);
    }

    /// <summary>Runs the build's steps, for about <paramref name="share"/> when given (at least one step); answers whether it is over,
    /// the scene made active (when it is the only one or replaces the others) and announced.</summary>
    private bool RunStep(SceneBuild build)
    {
        if (_runtime.WorkWatch is not { } watch)
            return build.RunStep();
        var began = FrameWorkWatch.Begin();
        var more = build.RunStep();
        watch.End(began, FrameWorkNames.Building, build.Scene.Key);
        return more;
    }

    private bool ContinueBuild(SceneBuild build, TimeSpan? share)
    {
        var began = Stopwatch.GetTimestamp();
        var previousTarget = _buildTarget;
        _buildTarget = build.Scene;
        try
        {
            while (RunStep(build))
                if (share is { } budget && Stopwatch.GetElapsedTime(began) >= budget)
                    return false;
        }
        catch (Exception exception)
        {
            Log.Error($"Building scene '{build.Scene.Key}' failed: {exception.Message}", exception);
        }
        finally
        {
            _buildTarget = previousTarget;
        }
        if (build.Mode == LoadSceneMode.Single || _loaded.Count == 1)
            SetActive(build.Scene);
        SceneLoaded?.Invoke(build.Scene);
        return true;
    }

    private static IEnumerable InOneStep(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

    public SceneLoadOperation LoadAsync(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var frames = Math.Max(1, AsyncLoadFrames);
        var operation = new SceneLoadOperation(key, mode, frames) { TotalFrames = frames };
        if (!_builders.ContainsKey(key))
        {
            Log.Error($"Scene '{key}' is not registered; the current scene stays");
            operation.Fail($"scene '{key}' is not registered");
            return operation;
        }
        _asyncLoads.Add(operation);
        return operation;
    }

    public bool Unload(Scene scene)
    {
        if (!UnloadCore(scene))
            return false;
        if (ActiveScene == scene)
        {
            var next = _loaded.Count > 0 ? _loaded[^1] : new Scene("Untitled");
            if (_loaded.Count == 0)
                _loaded.Add(next);
            SetActive(next);
        }
        return true;
    }

    public bool Unload(string key)
    {
        var scene = GetLoaded(key);
        if (scene is not null)
            return Unload(scene);
        Log.Warning($"Scene '{key}' is not loaded; nothing to unload");
        return false;
    }

    private bool UnloadCore(Scene scene)
    {
        if (!_loaded.Remove(scene))
            return false;
        foreach (var root in scene.RootObjects.ToArray())
            _runtime.Scheduler.DestroyImmediate(root);
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
        return true;
    }

    public void SetActive(Scene scene)
    {
        if (ActiveScene == scene)
            return;
        var previous = ActiveScene;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    /// <summary>Moves a root object into the survivor scene, so it lives on across single loads.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        root.Scene?.RemoveRoot(root);
        _survivors.AddRoot(root);
    }

    internal void AdoptRoot(GameObject gameObject, Scene? preferred)
    {
        var target = preferred ?? _buildTarget ?? ActiveScene;
        target.AddRoot(gameObject);
    }

    /// <summary>Counts down the asynchronous loads and builds those whose time has come, for about <paramref name="share"/> when
    /// given: answers false when a build went past it, and the next call goes on with that build and the loads after it.</summary>
    internal bool StepAsyncLoads(TimeSpan? share = null)
    {
        var from = 0;
        if (_heldBuild is var (held, build))
        {
            _heldBuild = null;
            if (!FinishLoad(held, build, share, resumeAt: _resumeAt))
                return false;
            from = _resumeAt;
        }
        for (var i = from; i < _asyncLoads.Count; i++)
        {
            var operation = _asyncLoads[i];
            operation.FramesLeft--;
            operation.Progress = Math.Min(0.9f, 1f - (float)operation.FramesLeft / operation.TotalFrames);
            if (operation.FramesLeft > 0)
                continue;
            _asyncLoads.RemoveAt(i--);
            if (BeginBuild(operation.Key, operation.Mode) is not { } begun)
                operation.Fail($"scene '{operation.Key}' could not be loaded");
            else if (!FinishLoad(operation, begun, share, resumeAt: i + 1))
                return false;
        }
        return true;
    }

    private bool FinishLoad(SceneLoadOperation operation, SceneBuild build, TimeSpan? share, int resumeAt)
    {
        if (!ContinueBuild(build, share))
        {
            (_heldBuild, _resumeAt) = ((operation, build), resumeAt);
            return false;
        }
        operation.Succeed(build.Scene);
        return true;
    }

    internal IEnumerable<Component> AllActiveComponents()
    {
        var all = new List<Component>();
        foreach (var scene in _loaded.Append(_survivors).ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                root.CollectInChildren(all, includeInactive: false);
        return all;
    }

    internal IEnumerable<GameObject> AllRoots() => _loaded.Append(_survivors).SelectMany(s => s.RootObjects).ToArray();
}
