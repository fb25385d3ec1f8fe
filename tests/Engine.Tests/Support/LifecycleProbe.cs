/*
 * Writes one entry to an EventLog per lifecycle callback, so tests can compare order and frame
 * across objects that share a log. Overrides call Record, and Update can also run an action on a
 * chosen frame.
 */
namespace Engine.Tests.Support;

/// <summary>Records every lifecycle callback it receives.</summary>
public class LifecycleProbe : Component
{
    public EventLog? Events { get; set; }

    /// <summary>Run inside Update on the given frame, once.</summary>
    public Action<LifecycleProbe>? OnUpdateAction { get; set; }

    /// <summary>
    /// While null it equals no frame number, so the action does not run.
    /// </summary>
    public int? ActionFrame { get; set; }

    public Engine.Routines.Routine Run(System.Collections.IEnumerator body) => StartRoutine(body);

    protected internal override void Awake() => Record();

    protected internal override void OnEnable() => Record();

    protected internal override void Start() => Record();

    protected internal override void Update()
    {
        // Recorded first, so the Update entry precedes anything the action causes.
        Record();
        if (ActionFrame == Runtime.Time.FrameCount)
            OnUpdateAction?.Invoke(this);
    }

    protected internal override void LateUpdate() => Record();

    protected internal override void OnDisable() => Record();

    protected internal override void OnDestroy() => Record();

    /// <summary>
    /// The compiler fills in the calling method's name, giving entries such as "2:Top.Start".
    /// </summary>
    private void Record([System.Runtime.CompilerServices.CallerMemberName] string method = "") =>
        Events?.Add(Runtime, $"{Name}.{method}");
}
