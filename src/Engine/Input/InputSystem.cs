using System.Numerics;

namespace Engine.Input;

/// <summary>Reads the input source once a frame, before any Update, and turns held pointers into touches with phases.
/// The mouse acts as the first touch.</summary>
public sealed class InputSystem(IInputSource source) : IFrameSystem
{
    private readonly InputSample sample = new();
    private readonly Dictionary<int, Vector2> previous = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<int> seen = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysUp = [];

    public FramePhase Phase => FramePhase.Input;
    public IInputSource Source { get; set; } = source;
    public IReadOnlyList<Touch> Touches => touches;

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

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    public bool BackPressed => GetKeyDown(Key.Escape);

    public Touch? FindTouch(int fingerId)
    {
        foreach (var touch in touches)
            if (touch.FingerId == fingerId)
                return touch;
        return null;
    }

    public bool GetMouseButtonDown(int button) => FindTouch(button) is { Phase: TouchPhase.Began };

    public bool GetMouseButton(int button) => FindTouch(button) is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };

    public bool GetMouseButtonUp(int button) => FindTouch(button) is { Phase: TouchPhase.Ended };

    public void Run(Runtime runtime)
    {
        Source.Read(sample);
        ReadPointers();
        ReadKeys();
        InputString = sample.TypedText;
        MouseInWindow = sample.HoverPosition is not null;
        if (sample.HoverPosition is { } hover)
            MousePosition = hover;
    }

    private void ReadPointers()
    {
        touches.Clear();
        seen.Clear();
        foreach (var pointer in sample.Pointers)
        {
            seen.Add(pointer.Id);
            if (previous.TryGetValue(pointer.Id, out var before))
            {
                var delta = pointer.Position - before;
                touches.Add(new Touch(pointer.Id, pointer.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
                touches.Add(new Touch(pointer.Id, pointer.Position, Vector2.Zero, TouchPhase.Began));
        }
        TouchCount = touches.Count;
        foreach (var (id, position) in previous)
        {
            if (seen.Contains(id))
                continue;
            var phase = sample.CanceledPointers.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
            touches.Add(new Touch(id, position, Vector2.Zero, phase));
        }
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
        previous.Clear();
        foreach (var pointer in sample.Pointers)
            previous[pointer.Id] = pointer.Position;
    }

    private void ReadKeys()
    {
        keysDown.Clear();
        keysUp.Clear();
        foreach (var key in sample.KeysHeld)
            if (!keysHeld.Contains(key))
                keysDown.Add(key);
        foreach (var key in keysHeld)
            if (!sample.KeysHeld.Contains(key))
                keysUp.Add(key);
        keysHeld.Clear();
        keysHeld.UnionWith(sample.KeysHeld);
    }
}
