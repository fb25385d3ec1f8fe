using System.Numerics;

namespace Engine.Input;

/// <summary>Input for tests: the script presses, moves and releases pointers and keys between frames.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly Dictionary<int, Vector2> _held = [];
    private readonly List<int> _canceled = [];
    private readonly List<PointerEvent> _events = [];
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<Key> _tappedKeys = [];
    private string _typed = "";
    private Vector2? _hover;

    public void Press(Vector2 position, int pointerId = 0) => _held[pointerId] = position;

    public void MoveTo(Vector2 position, int pointerId = 0)
    {
        if (_held.ContainsKey(pointerId))
            _held[pointerId] = position;
        else
            _hover = position;
    }

    public void Release(int pointerId = 0) => _held.Remove(pointerId);

    /// <summary>The pointer is pressed and released at <paramref name="position"/> before the next frame, as a quick tap between two frames.</summary>
    public void Click(Vector2 position, int pointerId = 0)
    {
        _events.Add(new PointerEvent(pointerId, position, IsPress: true));
        _events.Add(new PointerEvent(pointerId, position, IsPress: false));
        _hover = position;
    }

    /// <summary>The pointer leaves the window while held: the touch is canceled.</summary>
    public void LeaveWindow(int pointerId = 0)
    {
        if (_held.Remove(pointerId))
            _canceled.Add(pointerId);
        _hover = null;
    }

    public void HoldKey(Key key) => _keys.Add(key);

    public void ReleaseKey(Key key) => _keys.Remove(key);

    /// <summary>The key is pressed and released before the next frame, as a quick tap between two frames.</summary>
    public void TapKey(Key key) => _tappedKeys.Add(key);

    public void Type(string text) => _typed += text;

    public void Read(InputSample into)
    {
        into.Clear();
        foreach (var (id, position) in _held)
            into.Pointers.Add(new RawPointer(id, position));
        into.Pointers.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        into.CanceledPointers.AddRange(_canceled);
        into.PointerEvents.AddRange(_events);
        into.KeysHeld.UnionWith(_keys);
        into.KeysPressed.UnionWith(_tappedKeys);
        into.TypedText = _typed;
        into.HoverPosition = _held.TryGetValue(0, out var first) ? first : _hover;
        _canceled.Clear();
        _events.Clear();
        _tappedKeys.Clear();
        _typed = "";
    }
}
