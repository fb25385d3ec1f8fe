namespace Common;

/// <summary>A component that serves the whole run once: the first one made registers itself, later ones remove their object.</summary>
public abstract class FirstInstanceComponent<T> : Component where T : FirstInstanceComponent<T>
{
    public static T? Instance => Runtime.CurrentOrNull?.Singletons.Get<T>();

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<T>() is null)
            Runtime.Singletons.Register((T)this);
        else
            Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister((T)this);
}
