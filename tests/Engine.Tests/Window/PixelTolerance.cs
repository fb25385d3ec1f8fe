using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>Pixels the window draws by two paths may differ by a rounding in each colour channel.</summary>
public static class PixelTolerance
{
    public const int Levels = 2;

    public static bool Close(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= Levels && Math.Abs(a.G - b.G) <= Levels && Math.Abs(a.B - b.B) <= Levels;
}
