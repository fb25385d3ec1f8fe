using System.Numerics;

namespace Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions from the bottom left: (0, 1) upper left, (0.5, 0.5) middle centre.</summary>
    public static Vector2 ToFraction(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, 1 - index / 3 * 0.5f);
    }
}
