/*
 * Frames a tutorial target and cuts the matching hole in the runner's dark background. SetToTarget
 * measures the target and, on success, stores the padded rectangle in Area, which Contains then
 * uses to test points.
 */
using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>A cut-out in the darkening over its target, framed; touches on it reach the game unless it blocks input.</summary>
public sealed class TutorialHighlight : TutorialUIElement
{
    public const string FrameArt = "art/tutorial/frame";

    public TutorialHighlightData Data { get; set; } = new();
    public RectangleF Area { get; private set; }
    public bool BlockInput => Data.BlockInput;

    protected override void InitInternal()
    {
        var frame = UiParts.Art(Rect, FrameArt);
        frame.RaycastTarget = false;
    }

    public override TutorialElementStatus SetToTarget()
    {
        if (TargetArea() is not { } area)
            return TutorialElementStatus.NO_TARGET;
        // Both early returns come before any change, so a failed call leaves the earlier Area,
        // frame and hole in place.
        if (Data.CheckIfInView && !Runner.MainCanvas.RectTransform.CanvasRect.IntersectsWith(area))
            return TutorialElementStatus.OUT_OF_VIEW;
        // Inflate grows both sides, so half the padding is passed: width 100 with padding 20
        // becomes 120, and the frame 144.
        area.Inflate(Data.Padding / 2, Data.Padding / 2);
        Area = area;
        Show();
        TutorialTargets.PlaceCentre(Rect, TutorialTargets.Centre(area), new Vector2(area.Width + 24, area.Height + 24));
        Runner.DarkBackground.CutHole(area);
        return TutorialElementStatus.SUCCESS;
    }

    public bool Contains(Vector2 canvasPoint) => GameObject.ActiveInHierarchy && Area.Contains(canvasPoint.X, canvasPoint.Y);
}
