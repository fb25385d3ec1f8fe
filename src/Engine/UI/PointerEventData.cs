using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer as the event system tracks it from press to release. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEventData(int pointerId)
{
    public int PointerId { get; } = pointerId;
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>What the pointer is over this frame: the topmost UI element, or else a world collider's object.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its pointer-down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    public GameObject? PointerEnter { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }

    /// <summary>Set by a handler so that the event does not reach other handlers of the same press.</summary>
    public bool Used { get; set; }

    internal GameObject? ClickTarget { get; set; }
}
