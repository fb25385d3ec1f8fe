using Engine.UI;

namespace Common;

/// <summary>A ring that shows current of max as part of its fill, between a lower and an upper fill bound.</summary>
public sealed class RadialProgressBar : Component
{
    private int _currentValue;
    private int _maxValue = 1;

    public Image? Image { get; set; }
    public float LowerBounds { get; set; } = 0.2f;
    public float UpperBounds { get; set; } = 0.8f;

    public void SetProgressBarValues(int current, int max)
    {
        _currentValue = current;
        _maxValue = max;
        var ratio = Math.Clamp(max == 0 ? 0f : (float)current / max, 0f, 1f);
        if (Image is not null)
            Image.FillAmount = LowerBounds + ratio * (UpperBounds - LowerBounds);
    }

    public int GetCurrentValue() => _currentValue;

    public int GetMaxValue() => _maxValue;

    public bool IsAtMaxValue() => _currentValue == _maxValue;
}
