using Engine.Animation;

namespace Common;

/// <summary>Bends its label along a curve of a fixed height: by default an arch rising to twice the scale in the middle.</summary>
public sealed class WarpTextMeshPro : CurveWarpText
{
    public override AnimationCurve VertexCurve { get; set; } = new(new Keyframe(0, 0), new Keyframe(0.5f, 2), new Keyframe(1, 0));

    public float CurveScale { get; set; } = 1;

    protected override float ScaleFor(float width) => CurveScale;
}
