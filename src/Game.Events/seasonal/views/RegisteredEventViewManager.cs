namespace Events2;

/// <summary>An event view manager that is reached through <see cref="Instance"/>: registered while it is alive.</summary>
public abstract class RegisteredEventViewManager<TSelf> : EventViewManager where TSelf : RegisteredEventViewManager<TSelf>
{
    public static TSelf? Instance => Runtime.CurrentOrNull?.Singletons.Get<TSelf>();

    protected override void Awake() => Runtime.Singletons.Register((TSelf)this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Runtime.Singletons.Unregister((TSelf)this);
    }
}
