/*
 * Places an arrow picture next to its target's area. SetToTarget looks the area up, derives
 * position, size and picture direction from the side, then shows the arrow; without an area it
 * returns NO_TARGET and changes nothing.
 */
using System.Numerics;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>An arrow beside its target pointing at it; each side has its own picture ("_down" for an arrow above).</summary>
public sealed class TutorialArrow : TutorialUIElement
{
    public TutorialArrowData Data { get; set; } = new();
    public string ArrowImage { get; set; } = "";
    public Vector2 ArrowSize { get; set; }

    public override TutorialElementStatus SetToTarget()
    {
        if (TargetArea() is not { } area)
            return TutorialElementStatus.NO_TARGET;
        var centre = TutorialTargets.Centre(area);
        var gap = Data.Spacing;
        // ArrowSize.Y is the length along the pointing direction, so the sideways cases swap the
        // two sizes: 180 by 144 becomes 144 by 180, and with a gap of 10 the centre lies 82 from
        // the target's edge.
        var (point, size, direction) = Data.TargetSide switch
        {
            Side.Above => (new Vector2(centre.X, area.Bottom + gap + ArrowSize.Y / 2), ArrowSize, "down"),
            Side.Below => (new Vector2(centre.X, area.Top - gap - ArrowSize.Y / 2), ArrowSize, "up"),
            Side.Right => (new Vector2(area.Right + gap + ArrowSize.Y / 2, centre.Y), new Vector2(ArrowSize.Y, ArrowSize.X), "left"),
            Side.Left => (new Vector2(area.Left - gap - ArrowSize.Y / 2, centre.Y), new Vector2(ArrowSize.Y, ArrowSize.X), "right"),
            _ => (centre, ArrowSize, "down"),
        };
        // A repeated call keeps the Image made by the first one and only moves it.
        var image = GameObject.GetComponent<Image>() ?? UiParts.Art(Rect, ArrowImage + "_" + direction, ImageType.Simple);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        TutorialTargets.PlaceCentre(Rect, point, size);
        Show();
        return TutorialElementStatus.SUCCESS;
    }
}
