using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>Behaviour attached to a game object. The runtime calls the lifecycle methods in order:
/// Awake, OnEnable, Start (before the first Update), Update and LateUpdate each frame, OnDisable, OnDestroy.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");
    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_gameObject is { ActiveInHierarchy: true } && !IsDestroyed)
            {
                if (value)
                    Runtime.Scheduler.Activate(this);
                else
                    Runtime.Scheduler.Deactivate(this, stopRoutines: false);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnableCalled { get; set; }
    internal bool IsScheduled { get; set; }
    internal bool IsRescheduled { get; set; }

    /// <summary>Destroyed to be kept on its object: set until its teardown, when it becomes retired.</summary>
    internal bool StaysAttached { get; set; }

    /// <summary>Torn down but still on its object, waiting to be revived.</summary>
    internal bool IsRetired { get; set; }

    /// <summary>The per-frame calls its type overrides; known once it is scheduled.</summary>
    internal FrameCalls Overridden { get; set; }

    /// <summary>Whether its type overrides Update or LateUpdate; known once it is scheduled.</summary>
    internal bool HasFrameCalls => (Overridden & (FrameCalls.Update | FrameCalls.LateUpdate)) != 0;

    /// <summary>The scheduler's lists it is in now.</summary>
    internal FrameCalls ListedIn { get; set; }

    /// <summary>Its place in the update order: later for components scheduled later, and renewed when rescheduled.</summary>
    internal long ScheduleOrder { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait now, then once per frame; it stops when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAllOwnedBy(this);

    public static void Destroy(EngineObject? target) => target?.Runtime.Destroy(target);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void AttachTo(GameObject owner)
    {
        if (_gameObject is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'");
        _gameObject = owner;
    }
}
