using Engine.Logging;
using Engine.Rendering;

namespace Fashion;

/// <summary>A palette strip of <see cref="NumColors"/> equal bands from left to right, <see cref="Width"/> pixels wide: a colour
/// value in 0..1 falls in one band, and each band stores the value of its first pixel but one.</summary>
public sealed class ColorReference(IReadOnlyList<Color> bands, int width)
{
    public int NumColors => bands.Count;

    public int Width => width;

    public int GetIndex(float percentValue)
    {
        var bandWidth = (float)width / NumColors;
        var index = (int)MathF.Floor(Math.Clamp(percentValue, 0f, 1f) * width / bandWidth);
        return Math.Clamp(index, 0, NumColors - 1);
    }

    public float GetPercentValue(int colorIndex)
    {
        if (colorIndex < NumColors)
            return (MathF.Floor((float)width / NumColors * colorIndex) + 1) / width;
        WarnIndex(colorIndex);
        return 0;
    }

    public Color GetColor(int colorIndex)
    {
        if (colorIndex < NumColors)
            return bands[colorIndex];
        WarnIndex(colorIndex);
        return Color.White;
    }

    private void WarnIndex(int colorIndex) => Log.Warning($"Color index {colorIndex} is higher than num colors ({NumColors})");
}
