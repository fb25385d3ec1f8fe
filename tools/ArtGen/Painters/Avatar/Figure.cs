using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Avatar;

/// <summary>
/// The one pose every avatar layer is drawn on: a front-facing figure on a 512×1024 canvas, centred at
/// x = 256. Garments are built from these shapes, so every layer lines up with the body beneath it.
/// </summary>
public static class Figure
{
    public const int Width = 512;
    public const int Height = 1024;
    public const float Middle = Width / 2f;

    public const float ShoulderY = 352f;
    public const float WaistY = 520f;
    public const float HipY = 600f;
    public const float KneeY = 790f;
    public const float AnkleY = 948f;

    public static readonly Vec2 HeadCentre = new(Middle, 206);
    public static readonly Vec2 LeftEye = new(222, 220);
    public static readonly Vec2 Mouth = new(Middle, 268);

    public static IShape Head => new EllipseShape(HeadCentre, 78, 92);

    public static IShape Ears => new CircleShape(new Vec2(180, 226), 15).Or(new CircleShape(new Vec2(332, 226), 15));

    public static IShape Neck => new RoundedRectShape(234, 270, 44, 90, 16);

    public static IShape Torso => new PolygonShape([
        new(190, ShoulderY), new(322, ShoulderY), new(340, 374), new(322, 440), new(306, WaistY), new(320, HipY),
        new(192, HipY), new(206, WaistY), new(190, 440), new(172, 374)], 12f);

    /// <summary>Shoulder, elbow and wrist of the left arm (the figure's right, drawn on the left).</summary>
    public static readonly Vec2[] LeftArm = [new(184, 378), new(160, 516), new(150, 642)];

    public static IShape Arm(bool left) => Limb(left, 0f, 1f, 34f, 28f);

    public static IShape Hand(bool left) => Mirror(new EllipseShape(new Vec2(148, 664), 15, 23), left);

    /// <summary>A sleeve or part of the arm, from one point to another along it (0 shoulder, 0.5 elbow, 1 wrist).</summary>
    public static IShape Limb(bool left, float from, float to, float shoulderWidth, float wristWidth)
    {
        var points = new List<Vec2> { ArmAt(from) };
        if (from < 0.5f && to > 0.5f)
        {
            points.Add(LeftArm[1]);
        }

        points.Add(ArmAt(to));
        var width = shoulderWidth + (wristWidth - shoulderWidth) * (from + to) / 2f;
        return Mirror(new PolylineShape(points, width), left);
    }

    public static Vec2 ArmAt(float t) => t <= 0.5f
        ? Vec2.Lerp(LeftArm[0], LeftArm[1], t * 2f)
        : Vec2.Lerp(LeftArm[1], LeftArm[2], (t - 0.5f) * 2f);

    public static IShape Leg(bool left) => Mirror(new PolygonShape([
        new(196, 588), new(256, 596), new(250, 700), new(244, KneeY), new(238, AnkleY + 4), new(214, AnkleY + 4), new(204, KneeY), new(198, 700)], 8f), left);

    public static IShape Legs => Leg(true).Or(Leg(false));

    public static IShape Foot(bool left) => Mirror(new EllipseShape(new Vec2(226, 964), 19, 14), left);

    /// <summary>Everything at or below the given height.</summary>
    public static IShape Below(float y) => new RoundedRectShape(-Width, y, 3 * Width, 3 * Height, 0);

    /// <summary>Everything above the given height.</summary>
    public static IShape Above(float y) => new RoundedRectShape(-Width, -Height, 3 * Width, Height + y, 0);

    /// <summary>A left-side shape as drawn, or mirrored to the right side.</summary>
    public static IShape Mirror(IShape leftShape, bool left) => left ? leftShape : new MirroredShape(leftShape, Middle);

    public static Vec2 Mirror(Vec2 leftPoint, bool left) => left ? leftPoint : new Vec2(2 * Middle - leftPoint.X, leftPoint.Y);

    /// <summary>The shape together with its mirror image: a symmetric pair.</summary>
    public static IShape Pair(IShape leftShape) => leftShape.Or(new MirroredShape(leftShape, Middle));
}
