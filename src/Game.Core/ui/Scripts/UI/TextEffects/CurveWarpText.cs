using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>Bends the label on its object along <see cref="VertexCurve"/>: each character is lifted by the curve's value at its
/// place across the text, times the curve scale, and turned to follow the curve's slope there. The label is reshaped when
/// this becomes enabled and whenever its text changes.</summary>
public abstract class CurveWarpText : Component
{
    private const float SlopeStep = 0.0001f;

    private TextElement? _textComponent;
    private string? _shapedText;
    private bool _forceUpdate;

    public abstract AnimationCurve VertexCurve { get; set; }

    /// <summary>How many times the label was reshaped.</summary>
    public int Reshapes { get; private set; }

    /// <summary>The curve scale for a text of <paramref name="width"/> canvas units.</summary>
    protected abstract float ScaleFor(float width);

    protected override void Awake() => _textComponent = GetComponent<TextElement>();

    protected override void OnEnable() => _forceUpdate = true;

    protected override void Update()
    {
        if (_textComponent is not { } label || (!_forceUpdate && string.Equals(label.Text, _shapedText, StringComparison.Ordinal)))
            return;
        _forceUpdate = false;
        _shapedText = label.Text;
        label.Settings = label.Settings with { Warp = Shape };
        Reshapes++;
    }

    protected override void OnDisable()
    {
        if (_textComponent is { } label)
            label.Settings = label.Settings with { Warp = null };
    }

    /// <summary>The lift and anticlockwise turn of the character whose baseline middle is at <paramref name="pivotX"/>.</summary>
    public (float Lift, float Degrees) Shape(float pivotX, float minX, float width)
    {
        var scale = ScaleFor(width);
        var x0 = (pivotX - minX) / width;
        var y0 = VertexCurve.Evaluate(x0) * scale;
        var y1 = VertexCurve.Evaluate(x0 + SlopeStep) * scale;
        var dx = SlopeStep * width;
        var dy = y1 - y0;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var cos = length <= 0.00001f ? 0 : dx / length;
        var angle = MathF.Acos(Math.Clamp(cos, -1, 1)) * 57.29578f;
        return (y0, dy > 0 ? angle : 360 - angle);
    }
}
