using System.Numerics;

namespace Engine.UI;

/// <summary>World units are screen pixels: the stand-in until a camera is set.</summary>
public sealed class IdentityScreenToWorld : IScreenToWorld
{
    public static readonly IdentityScreenToWorld Instance = new();

    public Vector2 ScreenToWorld(Vector2 screenPoint) => screenPoint;
}
