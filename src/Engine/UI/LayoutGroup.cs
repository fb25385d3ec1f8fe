using System.Numerics;

namespace Engine.UI;

/// <summary>Places its active children inside its rectangle, less the padding. Layout space runs right and down from the top left.</summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The size the group needs for its children along the axis (0 horizontal, 1 vertical), padding included.</summary>
    public abstract float GetPreferredSize(int axis);

    /// <summary>Places the children now.</summary>
    public abstract void SetLayout();

    private readonly List<RectTransform> _children = [];

    /// <summary>The children to place, in a list the group reuses: read it before asking for it again.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var child = all[i];
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is not null && child.GameObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rect))
                _children.Add(rect);
        }
        return _children;
    }

    /// <summary>Inner size of the group: its size less the padding.</summary>
    protected Vector2 InnerSize()
    {
        var size = RectTransform.Size;
        return new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
    }

    /// <summary>The alignment along the axis in layout space: 0 at the left or top, 1 at the right or bottom.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var fraction = ChildAlignment.ToFraction();
        return axis == 0 ? fraction.X : 1 - fraction.Y;
    }

    protected float StartOffset(int axis, float requiredSpace)
    {
        var size = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        var padding = axis == 0 ? Padding.Left : Padding.Top;
        var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        return padding + (inner - requiredSpace) * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a layout-space position along the axis; a size of null keeps the child's own size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        child.IsDrivenByLayout = true;
        var own = size ?? (axis == 0 ? child.Size.X : child.Size.Y);
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0 };
            child.AnchorMax = child.AnchorMax with { X = 0 };
            child.SizeDelta = child.SizeDelta with { X = own };
            child.AnchoredPosition = child.AnchoredPosition with { X = position + own * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1 };
            child.AnchorMax = child.AnchorMax with { Y = 1 };
            child.SizeDelta = child.SizeDelta with { Y = own };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -(position + own * (1 - child.Pivot.Y)) };
        }
    }

    protected static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}
