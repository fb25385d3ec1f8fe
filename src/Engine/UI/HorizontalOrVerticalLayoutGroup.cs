/*
 * Lays children out along a main axis chosen by the subclass, and across it on the other axis.
 * SetLayout collects the children once, then LayOutMain shares the inner length among them and
 * LayOutCross sizes and aligns each child on its own. On an axis the group controls, sizes come
 * from LayoutUtility and are written to the child; otherwise the child keeps its size and is only
 * moved within its slot. Both passes read the list that LayoutChildren reuses, so nothing in
 * between may ask this group for its children again.
 */
namespace Engine.UI;

/// <summary>Places children in a row or a column with spacing; it can set their sizes and stretch them to fill.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float GetPreferredSize(int axis)
    {
        var children = LayoutChildren();
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        foreach (var child in children)
        {
            var size = Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            total = axis == MainAxis ? total + size : Math.Max(total, size);
        }
        if (axis == MainAxis && children.Count > 1)
            total += Spacing * (children.Count - 1);
        return total + padding;
    }

    /// <summary>
    /// Working arrays for LayOutMain, kept between layouts to avoid allocating. They only grow, so
    /// entries past the current child count are stale and must not be read.
    /// </summary>
    private float[] _sizes = [];
    private float[] _minima = [];
    private float[] _flexible = [];

    public override void SetLayout()
    {
        var children = LayoutChildren();
        LayOutMain(children);
        LayOutCross(children);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private void LayOutMain(List<RectTransform> children)
    {
        var axis = MainAxis;
        var inner = axis == 0 ? InnerSize().X : InnerSize().Y;
        var control = Controls(axis);
        if (_sizes.Length < children.Count)
            (_sizes, _minima, _flexible) = (new float[children.Count], new float[children.Count], new float[children.Count]);
        float sumSize = 0, sumMin = 0, sumFlexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            _sizes[i] = control ? LayoutUtility.GetPreferredSize(children[i], axis) : CurrentSize(children[i], axis);
            // An uncontrolled child has its own size as minimum, which leaves nothing to shrink:
            // such children overflow instead.
            _minima[i] = control ? LayoutUtility.GetMinSize(children[i], axis) : _sizes[i];
            // Force expand acts as a minimum weight of 1. With 200 spare, weights 3 and 1 receive
            // 150 and 50.
            _flexible[i] = Math.Max(LayoutUtility.GetFlexibleSize(children[i], axis), Expands(axis) ? 1 : 0);
            sumSize += _sizes[i];
            sumMin += _minima[i];
            sumFlexible += _flexible[i];
        }
        var spacing = children.Count > 1 ? Spacing * (children.Count - 1) : 0;
        var extra = inner - spacing - sumSize;
        // The share of the room between minimum and preferred size that still fits. Two children
        // of 150 with minimum 50 in an inner length of 200 give (200 - 100) / (300 - 100) = 0.5,
        // so each gets 50 + 100 * 0.5 = 100. The sumSize > sumMin test also prevents a division by
        // zero, and the clamp stops at the minima when even those do not fit.
        var shrink = extra < 0 && sumSize > sumMin ? Math.Clamp((inner - spacing - sumMin) / (sumSize - sumMin), 0, 1) : 1;
        // When children stretch they use up the whole inner length, so placement starts right at
        // the padding; otherwise the block is aligned.
        var position = sumFlexible > 0 && extra > 0 ? StartOffset(axis, inner) : StartOffset(axis, sumSize + spacing);
        for (var i = 0; i < children.Count; i++)
        {
            var slot = shrink < 1 ? _minima[i] + (_sizes[i] - _minima[i]) * shrink : _sizes[i];
            if (extra > 0 && sumFlexible > 0)
                slot += extra * _flexible[i] / sumFlexible;
            if (control)
                SetChildAlongAxis(children[i], axis, position, slot);
            else
                SetChildAlongAxis(children[i], axis, position + (slot - _sizes[i]) * AlignmentOnAxis(axis), null);
            position += slot + Spacing;
        }
    }

    private void LayOutCross(List<RectTransform> children)
    {
        var axis = 1 - MainAxis;
        var inner = axis == 0 ? InnerSize().X : InnerSize().Y;
        var control = Controls(axis);
        foreach (var child in children)
        {
            var preferred = control ? LayoutUtility.GetPreferredSize(child, axis) : CurrentSize(child, axis);
            var minimum = control ? LayoutUtility.GetMinSize(child, axis) : preferred;
            var flexible = Math.Max(LayoutUtility.GetFlexibleSize(child, axis), Expands(axis) ? 1 : 0);
            // A flexible child takes the whole inner size, others stop at their preferred size,
            // and neither goes below the minimum. With minimum 20 and preferred 50, an inner size
            // of 80 gives 80 or 50, and an inner size of 10 gives 20. The upper bound is raised to
            // the minimum because Math.Clamp throws when its bounds cross.
            var required = Math.Clamp(inner, minimum, flexible > 0 ? Math.Max(inner, minimum) : Math.Max(preferred, minimum));
            if (!control)
                required = Math.Max(required, preferred);
            var start = StartOffset(axis, required);
            if (control)
                SetChildAlongAxis(child, axis, start, required);
            else
                SetChildAlongAxis(child, axis, start + (required - preferred) * AlignmentOnAxis(axis), null);
        }
    }
}
