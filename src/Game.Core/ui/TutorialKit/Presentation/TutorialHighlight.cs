using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>A cut-out in the darkening over its target, framed; touches on it reach the game unless it blocks input. With
/// <see cref="TutorialHighlightData.IncludeAllChildren"/> it carries one cut-out per active child of the target, at every depth,
/// instead of its own.</summary>
public sealed class TutorialHighlight : TutorialUIElement
{
    public const string FrameArt = "art/tutorial/frame";

    private readonly List<TutorialHighlight> _childHighlights = [];
    private Image? _frame;
    private bool _framed = true;

    public TutorialHighlightData Data { get; set; } = new();
    public RectangleF Area { get; private set; }
    public bool BlockInput => Data.BlockInput;

    /// <summary>Every child highlight at any depth, listed on the root highlight.</summary>
    public IReadOnlyList<TutorialHighlight> ChildHighlights => _childHighlights;

    protected override void InitInternal()
    {
        _frame = UiParts.Art(Rect, FrameArt);
        _frame.RaycastTarget = false;
    }

    /// <summary>Makes the child highlights of the target's active children, recursively, each named the definition's target name,
    /// "_" and the child's name; a child without a picture only carries its own children, and only the outermost pictures are framed.</summary>
    public void BuildChildHighlights()
    {
        if (Target is { } target)
            AddChildrenOf(target, framed: true);
    }

    private void AddChildrenOf(GameObject target, bool framed)
    {
        foreach (var child in target.Transform.Children.Select(static t => t.GameObject).Where(static c => c.ActiveSelf).ToList())
        {
            var name = Data.TargetName + "_" + child.Name;
            var highlight = new GameObject(Runtime, name + "_Highlight", Transform).AddComponent<TutorialHighlight>();
            highlight.Data = Data;
            highlight.Init(Runner, name, child);
            var picture = HasPicture(child);
            highlight._framed = framed && picture;
            highlight.Hide();
            _childHighlights.Add(highlight);
            AddChildrenOf(child, framed && !picture);
        }
    }

    private static bool HasPicture(GameObject target) => target.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0;

    public override TutorialElementStatus SetToTarget()
    {
        if (TargetArea() is not { } area)
            return TutorialElementStatus.NO_TARGET;
        if (Data.CheckIfInView && !Runner.MainCanvas.RectTransform.CanvasRect.IntersectsWith(area))
            return TutorialElementStatus.OUT_OF_VIEW;
        area.Inflate(Data.Padding / 2, Data.Padding / 2);
        Area = area;
        Show();
        if (Data.IncludeAllChildren && _childHighlights.Count > 0 && !IsChild)
        {
            // The root only carries its children: it spans the overlay so that they are placed in its coordinates.
            Rect.Stretch();
            _frame!.Enabled = false;
            return TutorialElementStatus.SUCCESS;
        }
        _frame!.Enabled = _framed;
        TutorialTargets.PlaceCentre(Rect, TutorialTargets.Centre(area), new Vector2(area.Width + 24, area.Height + 24));
        if (!IsChild || HasPicture(Target!))
            Runner.DarkBackground.CutHole(area);
        return TutorialElementStatus.SUCCESS;
    }

    private bool IsChild => Transform.Parent?.GameObject.GetComponent<TutorialHighlight>() is not null;

    public bool Contains(Vector2 canvasPoint) =>
        GameObject.ActiveInHierarchy && (_childHighlights.Count > 0 ? _childHighlights.Any(c => c.Contains(canvasPoint)) : Area.Contains(canvasPoint.X, canvasPoint.Y));
}
