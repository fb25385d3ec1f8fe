using System.Numerics;

namespace Engine.Input;

/// <summary>Reads the input source once a frame, before any Update, and turns held pointers and the source's presses and
/// releases into touches with phases, so that a tap or key pressed and released between two frames still arrives. The mouse
/// acts as the first touch.</summary>
public sealed class InputSystem(IInputSource source) : IFrameSystem
{
    private readonly InputSample _sample = new();
    private readonly List<Touch> _touches = [];
    private readonly List<PointerEvent> _pending = [];
    private readonly HashSet<int> _changed = [];
    private Dictionary<int, Vector2> _previous = [];
    private Dictionary<int, Vector2> _held = [];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];

    public FramePhase Phase => FramePhase.Input;
    public IInputSource Source { get; set; } = source;
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Touches still on the screen this frame (ended and canceled ones are not counted).</summary>
    public int TouchCount { get; private set; }

    public Vector2 MousePosition { get; private set; }
    public bool MouseInWindow { get; private set; }
    public string InputString { get; private set; } = "";

    /// <summary>Installs the system on the runtime, replacing the source of one installed before.</summary>
    public static InputSystem Install(Runtime runtime, IInputSource source)
    {
        var existing = runtime.GetSystem<InputSystem>();
        if (existing is not null)
        {
            existing.Source = source;
            return existing;
        }
        var system = new InputSystem(source);
        runtime.AddSystem(system);
        return system;
    }

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    public bool BackPressed => GetKeyDown(Key.Escape);

    public Touch? FindTouch(int fingerId)
    {
        foreach (var touch in _touches)
            if (touch.FingerId == fingerId)
                return touch;
        return null;
    }

    public bool GetMouseButtonDown(int button) => FindTouch(button) is { Phase: TouchPhase.Began };

    public bool GetMouseButton(int button) => FindTouch(button) is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };

    public bool GetMouseButtonUp(int button) => FindTouch(button) is { Phase: TouchPhase.Ended };

    public void Run(Runtime runtime)
    {
        Source.Read(_sample);
        ReadPointers();
        ReadKeys();
        InputString = _sample.TypedText;
        MouseInWindow = _sample.HoverPosition is not null;
        if (_sample.HoverPosition is { } hover)
            MousePosition = hover;
    }

    private void ReadPointers()
    {
        _touches.Clear();
        _changed.Clear();
        _held.Clear();
        foreach (var id in _sample.CanceledPointers)
            DropPendingEvents(id);
        _pending.AddRange(_sample.PointerEvents);
        PlayPendingEvents();
        foreach (var pointer in _sample.Pointers)
        {
            if (_changed.Contains(pointer.Id))
                continue;
            _held[pointer.Id] = pointer.Position;
            if (_previous.TryGetValue(pointer.Id, out var before))
            {
                var delta = pointer.Position - before;
                _touches.Add(new Touch(pointer.Id, pointer.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
                _touches.Add(new Touch(pointer.Id, pointer.Position, Vector2.Zero, TouchPhase.Began));
        }
        foreach (var (id, position) in _previous)
        {
            if (_changed.Contains(id) || _held.ContainsKey(id))
                continue;
            var phase = _sample.CanceledPointers.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
            _touches.Add(new Touch(id, position, Vector2.Zero, phase));
        }
        _touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        TouchCount = _held.Count;
        (_previous, _held) = (_held, _previous);
    }

    /// <summary>Plays the source's presses and releases in order, at most one change a pointer a frame: a press released before
    /// this frame begins now and ends in the next one. A pointer changed this way is not read from the held state this frame.</summary>
    private void PlayPendingEvents()
    {
        var i = 0;
        while (i < _pending.Count)
        {
            var change = _pending[i];
            if (_changed.Contains(change.Id))
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            var wasHeld = _previous.TryGetValue(change.Id, out var before);
            if (change.IsPress == wasHeld)
                continue;
            _changed.Add(change.Id);
            if (change.IsPress)
            {
                _held[change.Id] = change.Position;
                _touches.Add(new Touch(change.Id, change.Position, Vector2.Zero, TouchPhase.Began));
            }
            else
                _touches.Add(new Touch(change.Id, before, Vector2.Zero, TouchPhase.Ended));
        }
    }

    private void DropPendingEvents(int pointerId)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Id == pointerId)
                _pending.RemoveAt(i);
    }

    /// <summary>A key pressed and released since the last frame is down and held this frame and up in the next.</summary>
    private void ReadKeys()
    {
        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var key in _keysHeld)
            if (!_sample.KeysHeld.Contains(key) && !_sample.KeysPressed.Contains(key))
                _keysUp.Add(key);
        foreach (var key in _sample.KeysHeld)
            if (!_keysHeld.Contains(key))
                _keysDown.Add(key);
        _keysDown.UnionWith(_sample.KeysPressed);
        _keysHeld.Clear();
        _keysHeld.UnionWith(_sample.KeysHeld);
        _keysHeld.UnionWith(_sample.KeysPressed);
    }
}
