namespace Engine.Input;

/// <summary>What an input source reports for one frame: the pointers held, the keys held and the text typed.</summary>
public sealed class InputSample
{
    public List<RawPointer> Pointers { get; } = [];

    /// <summary>Pointers that stopped without a release since the last sample (they left the window).</summary>
    public List<int> CanceledPointers { get; } = [];

    public HashSet<Key> KeysHeld { get; } = [];
    public string TypedText { get; set; } = "";

    /// <summary>The mouse position when no button is held; null when the mouse is outside the window.</summary>
    public System.Numerics.Vector2? HoverPosition { get; set; }

    public void Clear()
    {
        Pointers.Clear();
        CanceledPointers.Clear();
        KeysHeld.Clear();
        TypedText = "";
        HoverPosition = null;
    }
}
