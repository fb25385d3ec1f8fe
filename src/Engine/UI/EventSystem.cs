/*
 * Turns each frame's touches, and the mouse when there are none, into calls on pointer handler
 * components. Run passes each touch to Process, which finds the object under it with RaycastTop
 * and goes by phase to Press, Move or Release. A PointerEventData per finger carries the press
 * position, targets and drag state from frame to frame. GetEventHandler finds the component to
 * call and Send calls it. Hover and selection are single values that all pointers share.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Physics2D;

namespace Engine.UI;

/// <summary>Turns this frame's touches into pointer events: the topmost UI element under a pointer takes it, else the world collider under it.
/// Runs in the input phase after the input system.</summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>
    /// Pointer state by finger id, made on demand. Release removes the entry, so the next press
    /// with that id starts with fresh data.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly InputSystem _input;
    private readonly Runtime _runtime;
    /// <summary>
    /// The object with the enter handler, not the raw hit. With several fingers down, the last one
    /// processed decides it.
    /// </summary>
    private GameObject? _hovered;

    private EventSystem(Runtime runtime, InputSystem input)
    {
        this._runtime = runtime;
        this._input = input;
    }

    public FramePhase Phase => FramePhase.Input;
    /// <summary>
    /// While false, Run ignores touches and hover, and leaves pointer state and selection as they
    /// were.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Converts pointer positions for world hits; unset, the main camera does, or positions are taken as world points when there is none.</summary>
    public IScreenToWorld? WorldCamera { get; set; }
    public int WorldLayerMask { get; set; } = LayerMask.Everything;
    public GameObject? CurrentSelectedGameObject { get; private set; }
    public string SelectedObjectName => CurrentSelectedGameObject.IsAlive() ? CurrentSelectedGameObject.Name : "";

    public static EventSystem? Current => Runtime.CurrentOrNull?.GetSystem<EventSystem>();

    /// <summary>Installs the event system after the runtime's input system.</summary>
    public static EventSystem Install(Runtime runtime)
    {
        // A second call returns the installed system, so events are not sent twice.
        var existing = runtime.GetSystem<EventSystem>();
        if (existing is not null)
            return existing;
        var input = runtime.GetSystem<InputSystem>() ?? throw new InvalidOperationException("install the input system before the event system");
        var system = new EventSystem(runtime, input);
        runtime.AddSystem(system);
        return system;
    }

    public void SetSelectedGameObject(GameObject? selected) => CurrentSelectedGameObject = selected;

    /// <summary>Whether the pointer is over a UI element this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0)
    {
        var touch = _input.FindTouch(pointerId);
        // An id without a touch falls back to the mouse position, so a mouse that only hovers is
        // covered.
        var position = touch?.Position ?? _input.MousePosition;
        return UiSystem.For(_runtime).RaycastTopmost(position) is not null;
    }

    /// <summary>The object a screen point hits: the topmost UI element, else a world collider's object.</summary>
    public GameObject? RaycastTop(System.Numerics.Vector2 screenPoint)
    {
        // A UI hit returns at once, so UI elements shield the world behind them.
        if (UiSystem.For(_runtime).RaycastTopmost(screenPoint) is { } graphic)
            return graphic.GameObject;
        var world = _runtime.GetSystem<PhysicsWorld2D>();
        var toWorld = WorldCamera ?? (IScreenToWorld?)_runtime.Renderer.World.MainCamera ?? IdentityScreenToWorld.Instance;
        return world?.OverlapPoint(toWorld.ScreenToWorld(screenPoint), WorldLayerMask)?.GameObject;
    }

    /// <summary>
    /// Searches from the target up through its parents and returns the nearest active handler, so a
    /// press on a label inside a button reaches the button. On one object, component order decides;
    /// a null target gives null.
    /// </summary>
    public static T? GetEventHandler<T>(GameObject? target) where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return handler;
        }
        return null;
    }

    public void Run(Runtime runtime)
    {
        if (!Enabled)
            return;
        var touches = _input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Process(touches[i]);
        // A mouse outside the window counts as over nothing, which sends the exit event to the
        // hovered object.
        if (_input.TouchCount == 0)
            UpdateHover(_input.MouseInWindow ? RaycastTop(_input.MousePosition) : null, Pointer(0));
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
            _pointers[id] = data = new PointerEventData(id);
        return data;
    }

    private void Process(Touch touch)
    {
        var data = Pointer(touch.FingerId);
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        data.Used = false;
        var hit = RaycastTop(touch.Position);
        data.PointerCurrentRaycast = hit;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                UpdateHover(hit, data);
                Press(data, hit);
                break;
            // A resting finger is handled too, because the object under it can change while it
            // stays still.
            case TouchPhase.Moved or TouchPhase.Stationary:
                UpdateHover(hit, data);
                Move(data);
                break;
            case TouchPhase.Ended:
                Release(data, hit, canceled: false);
                break;
            case TouchPhase.Canceled:
                Release(data, hit, canceled: true);
                break;
        }
    }

    /// <summary>
    /// Records the targets of the press before any handler runs, so handlers can read them and Move
    /// and Release keep to them wherever the pointer goes.
    /// </summary>
    private void Press(PointerEventData data, GameObject? hit)
    {
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        var down = GetEventHandler<IPointerDownHandler>(hit);
        data.ClickTarget = (GetEventHandler<IPointerClickHandler>(hit) as Component)?.GameObject;
        // An object that handles only clicks still becomes the pressed object.
        data.PointerPress = (down as Component)?.GameObject ?? data.ClickTarget;
        var drag = GetEventHandler<IDragHandler>(hit);
        data.PointerDrag = (drag as Component)?.GameObject;
        var selectable = GetEventHandler<Selectable>(hit);
        // A press on nothing selectable clears the selection.
        SetSelectedGameObject(selectable?.GameObject);
        Send(down, data, static (h, d) => h.OnPointerDown(d));
        Send(GetEventHandler<IInitializePotentialDragHandler>(data.PointerDrag), data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData data)
    {
        if (data.PointerDrag is null)
            return;
        // With the default threshold of 10, a press at (100, 100) that reaches (106, 108) has
        // moved exactly 10 and starts the drag. From then on the press can no longer become a
        // click; without a drag target it stays eligible however far it moves.
        if (!data.Dragging && (data.Position - data.PressPosition).Length() >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            Send(GetEventHandler<IBeginDragHandler>(data.PointerDrag), data, static (h, d) => h.OnBeginDrag(d));
        }
        // Also reached in the frame that begins the drag, so the begin event comes before the
        // first drag event.
        if (data.Dragging && data.Delta != System.Numerics.Vector2.Zero)
            Send(GetEventHandler<IDragHandler>(data.PointerDrag), data, static (h, d) => h.OnDrag(d));
    }

    /// <summary>
    /// Sends up, then click, then end of drag, and clears the pointer's state only afterwards
    /// because the handlers read it. A cancelled touch still gets up and end of drag, but no click.
    /// </summary>
    private void Release(PointerEventData data, GameObject? hit, bool canceled)
    {
        Send(GetEventHandler<IPointerUpHandler>(data.PointerPress), data, static (h, d) => h.OnPointerUp(d));
        // The release must resolve to the same click object as the press: pressing one button and
        // lifting over another clicks neither.
        var clickHere = (GetEventHandler<IPointerClickHandler>(hit) as Component)?.GameObject;
        if (!canceled && data.EligibleForClick && data.ClickTarget is not null && clickHere == data.ClickTarget)
            Send(GetEventHandler<IPointerClickHandler>(data.ClickTarget), data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging)
            Send(GetEventHandler<IEndDragHandler>(data.PointerDrag), data, static (h, d) => h.OnEndDrag(d));
        // A lifted finger is over nothing, so the hovered object gets its exit event.
        UpdateHover(null, data);
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.ClickTarget = null;
        _pointers.Remove(data.PointerId);
    }

    /// <summary>
    /// Compares handler objects rather than hits, so moving between two children of one handler
    /// sends no exit or enter.
    /// </summary>
    private void UpdateHover(GameObject? hit, PointerEventData data)
    {
        var enter = (GetEventHandler<IPointerEnterHandler>(hit) as Component)?.GameObject;
        if (enter != _hovered)
            ChangeHover(enter, data);
    }

    private void ChangeHover(GameObject? enter, PointerEventData data)
    {
        // The hovered object may have been destroyed since it was entered.
        if (_hovered.IsAlive())
            Send(GetEventHandler<IPointerExitHandler>(_hovered), data, static (h, d) => h.OnPointerExit(d));
        _hovered = enter;
        data.PointerEnter = enter;
        if (enter is not null)
            Send(GetEventHandler<IPointerEnterHandler>(enter), data, static (h, d) => h.OnPointerEnter(d));
    }

    private static void Send<T>(T? handler, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (handler is null)
            return;
        // A failing handler is logged and not rethrown, so the remaining events, the clean-up in
        // Release and the other touches still run.
        try
        {
            call(handler, data);
        }
        catch (Exception exception)
        {
            Log.Error($"Pointer handler {handler.GetType().Name} failed: {exception.Message}", exception);
        }
    }
}
