using System.Numerics;

namespace Engine.Input;

/// <summary>A pointer as an input source reports it: held at a position (screen pixels from the bottom left).</summary>
public readonly record struct RawPointer(int Id, Vector2 Position);
