/*
 * Keeps one instance of each type T per runtime, in the runtime's singleton registry and not in a
 * static field. A component registers itself in Awake through SetInstance; if Instance is asked
 * for earlier, the getter searches the scenes and registers what it finds. A component that meets
 * another registered instance destroys its whole object.
 */
using Engine.Logging;

namespace SoundManager;

/// <summary>Singleton base of the sound package: found in the loaded scenes when not registered; never kept across loads.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    public static T? Instance
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime is null)
                return null;
            if (runtime.Singletons.TryGet<T>(out var registered))
                return registered;
            var found = FindActive(runtime);
            if (found is null)
            {
                Log.Warning($"[SingletonComponent] Returning null instance for component of type {typeof(T)}.");
                return null;
            }
            runtime.Singletons.Register(found);
            return found;
        }
    }

    /// <summary>
    /// Asks the registry only, so it stays false until Awake or the Instance getter has registered
    /// something.
    /// </summary>
    public static bool Exists => Runtime.CurrentOrNull?.Singletons.Get<T>() is not null;

    protected override void Awake() => SetInstance();

    /// <summary>
    /// False means this object was handed to Destroy, so an overriding Awake must stop there.
    /// </summary>
    protected bool SetInstance()
    {
        var own = GetComponent<T>();
        if (Runtime.Singletons.TryGet<T>(out var current) && !ReferenceEquals(current, own))
        {
            Log.Warning($"[SingletonComponent] Instance already set for type {typeof(T).Name}");
            Destroy(GameObject);
            return false;
        }
        if (own is not null)
            Runtime.Singletons.Register(own);
        return true;
    }

    private static T? FindActive(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.LoadedScenes.Append(runtime.Scenes.SurvivorScene))
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<T>() is { } found)
                    return found;
        return null;
    }
}
