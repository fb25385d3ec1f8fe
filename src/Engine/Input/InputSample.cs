namespace Engine.Input;

/// <summary>What an input source reports for one frame: the pointers and keys held, the presses and releases since the last
/// sample (so that one pressed and released between two frames is not lost) and the text typed.</summary>
public sealed class InputSample
{
    public List<RawPointer> Pointers { get; } = [];

    /// <summary>Presses and releases since the last sample, in the order they happened; a source that cannot see them leaves it empty.</summary>
    public List<PointerEvent> PointerEvents { get; } = [];

    /// <summary>Pointers that stopped without a release since the last sample (they left the window).</summary>
    public List<int> CanceledPointers { get; } = [];

    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Keys pressed since the last sample, whether still held or already released again.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    public string TypedText { get; set; } = "";

    /// <summary>The mouse position when no button is held; null when the mouse is outside the window.</summary>
    public System.Numerics.Vector2? HoverPosition { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        PointerEvents.Clear();
        CanceledPointers.Clear();
        KeysHeld.Clear();
        KeysPressed.Clear();
        TypedText = "";
        HoverPosition = null;
    }
}
