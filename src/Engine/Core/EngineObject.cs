namespace Engine.Core;

/// <summary>Base of everything that lives in a scene; a destroyed object counts as absent.</summary>
public abstract class EngineObject
{
    private static int _nextId;
    private Runtime? _runtime;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public Runtime Runtime
    {
        get => _runtime ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a runtime yet");
        internal set => _runtime = value;
    }

    internal Runtime? AttachedRuntime => _runtime;

    public int InstanceId { get; }
    public abstract string Name { get; set; }

    /// <summary>True from the moment Destroy is called; the teardown itself happens at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
