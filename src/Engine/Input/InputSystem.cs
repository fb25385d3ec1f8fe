using System.Numerics;

namespace Engine.Input;

/// <summary>Reads the input source once a frame, before any Update, and turns held pointers into touches with phases.
/// The mouse acts as the first touch.</summary>
public sealed class InputSystem(IInputSource source) : IFrameSystem
{
    private readonly InputSample _sample = new();
    private readonly Dictionary<int, Vector2> _previous = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<int> _seen = [];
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
        _seen.Clear();
        foreach (var pointer in _sample.Pointers)
        {
            _seen.Add(pointer.Id);
            if (_previous.TryGetValue(pointer.Id, out var before))
            {
                var delta = pointer.Position - before;
                _touches.Add(new Touch(pointer.Id, pointer.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
                _touches.Add(new Touch(pointer.Id, pointer.Position, Vector2.Zero, TouchPhase.Began));
        }
        TouchCount = _touches.Count;
        foreach (var (id, position) in _previous)
        {
            if (_seen.Contains(id))
                continue;
            var phase = _sample.CanceledPointers.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
            _touches.Add(new Touch(id, position, Vector2.Zero, phase));
        }
        _touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        _previous.Clear();
        foreach (var pointer in _sample.Pointers)
            _previous[pointer.Id] = pointer.Position;
    }

    private void ReadKeys()
    {
        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var key in _sample.KeysHeld)
            if (!_keysHeld.Contains(key))
                _keysDown.Add(key);
        foreach (var key in _keysHeld)
            if (!_sample.KeysHeld.Contains(key))
                _keysUp.Add(key);
        _keysHeld.Clear();
        _keysHeld.UnionWith(_sample.KeysHeld);
    }
}
