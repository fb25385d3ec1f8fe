using Engine.Logging;

namespace Common;

/// <summary>A manager component that exists once per runtime and is reached through <see cref="Instance"/>.
/// A destroyed instance counts as absent.</summary>
public abstract class MonoBehaviourSingleton<T> : InitializableMonoBehaviour where T : MonoBehaviourSingleton<T>
{
    public static T? Instance
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime is not null && runtime.Singletons.TryGet<T>(out var registered))
                return registered;
            if (runtime is not null && InstantiateDefaultAttribute.IsSetOn(typeof(T)))
                return IsQuitting(runtime) ? null : CreateDefault(runtime);
            Log.Warning($"{typeof(T).FullName} Instance is null");
            return null;
        }
    }

    /// <summary>The registered instance, without making a default one or warning when there is none.</summary>
    public static T? Existing => Runtime.CurrentOrNull?.Singletons.Get<T>();

    public override bool Initialized => Instance is not null;

    public virtual bool SettingDontDestroyOnLoad => true;

    protected override void Awake() => SetInstance();

    protected override void OnDestroy()
    {
        if (!Runtime.Singletons.Unregister<T>((T)this))
            return;
        if (SettingDontDestroyOnLoad)
            MarkQuitting(Runtime);
    }

    protected override void OnApplicationQuit() => MarkQuitting(Runtime);

    /// <summary>Registers this component, or destroys its object when another instance is registered.</summary>
    protected bool SetInstance()
    {
        if (Runtime.Singletons.TryGet<T>(out var current) && !ReferenceEquals(current, this))
        {
            Destroy(GameObject);
            return false;
        }
        Runtime.Singletons.Register((T)this);
        if (SettingDontDestroyOnLoad)
            Runtime.DontDestroyOnLoad(GameObject);
        return true;
    }

    private static bool IsQuitting(Runtime runtime) => runtime.Singletons.TryGet<SingletonQuitMark<T>>(out _);

    private static void MarkQuitting(Runtime runtime) => runtime.Singletons.Register(new SingletonQuitMark<T>());

    private static T? CreateDefault(Runtime runtime)
    {
        new GameObject(runtime, typeof(T).Name).AddComponent(typeof(T));
        return runtime.Singletons.Get<T>();
    }
}
