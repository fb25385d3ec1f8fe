using System.Numerics;

namespace Engine.UI;

/// <summary>Turns a screen point (pixels from the bottom left) into a world point; the world camera implements it.</summary>
public interface IScreenToWorld
{
    Vector2 ScreenToWorld(Vector2 screenPoint);
}
