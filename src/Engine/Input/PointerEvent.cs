using System.Numerics;

namespace Engine.Input;

/// <summary>A pointer pressed or released at a position (screen pixels from the bottom left), as a source saw it happen between two samples.</summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, bool IsPress);
