using Engine.Animation;

namespace Common;

/// <summary>Bends its label along a curve whose height follows the text's width (a text twice as wide bends twice as high):
/// by default the ends dip and the middle rises, a banner's smile.</summary>
public sealed class TMPro_DynamicWarpText : CurveWarpText
{
    public override AnimationCurve VertexCurve { get; set; } = new(
        new Keyframe(0, -2.25f, 12, 12), new Keyframe(0.15f, 0, 12, 12), new Keyframe(0.5f, 1.75f, 0, 0),
        new Keyframe(0.85f, 0, -12, -12), new Keyframe(1, -2.25f, -12, -12));

    public float CurveAggressivenessFactor { get; set; } = 110;

    /// <summary>The scale of the last shaped width.</summary>
    public float CurveScale { get; private set; } = 1;

    protected override float ScaleFor(float width) => CurveScale = width / CurveAggressivenessFactor;
}
