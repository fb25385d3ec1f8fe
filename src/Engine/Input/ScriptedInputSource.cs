using System.Numerics;

namespace Engine.Input;

/// <summary>Input for tests: the script presses, moves and releases pointers and keys between frames.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly Dictionary<int, Vector2> held = [];
    private readonly List<int> canceled = [];
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<Key> tappedKeys = [];
    private string typed = "";
    private Vector2? hover;

    public void Press(Vector2 position, int pointerId = 0) => held[pointerId] = position;

    public void MoveTo(Vector2 position, int pointerId = 0)
    {
        if (held.ContainsKey(pointerId))
            held[pointerId] = position;
        else
            hover = position;
    }

    public void Release(int pointerId = 0) => held.Remove(pointerId);

    /// <summary>The pointer leaves the window while held: the touch is canceled.</summary>
    public void LeaveWindow(int pointerId = 0)
    {
        if (held.Remove(pointerId))
            canceled.Add(pointerId);
        hover = null;
    }

    public void HoldKey(Key key) => keys.Add(key);

    public void ReleaseKey(Key key) => keys.Remove(key);

    /// <summary>The key is held for exactly the next frame.</summary>
    public void TapKey(Key key) => tappedKeys.Add(key);

    public void Type(string text) => typed += text;

    public void Read(InputSample into)
    {
        into.Clear();
        if (held.Count > 0)
            foreach (var (id, position) in held.OrderBy(static p => p.Key))
                into.Pointers.Add(new RawPointer(id, position));
        into.CanceledPointers.AddRange(canceled);
        into.KeysHeld.UnionWith(keys);
        into.KeysHeld.UnionWith(tappedKeys);
        into.TypedText = typed;
        into.HoverPosition = held.TryGetValue(0, out var first) ? first : hover;
        canceled.Clear();
        tappedKeys.Clear();
        typed = "";
    }
}
