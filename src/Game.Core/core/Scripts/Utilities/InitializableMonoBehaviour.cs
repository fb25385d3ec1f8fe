namespace Common;

/// <summary>Component base whose <see cref="Initialized"/> flag start-up steps wait on.</summary>
public abstract class InitializableMonoBehaviour : Component
{
    public virtual bool Initialized => true;
}
