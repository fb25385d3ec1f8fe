/*
 * Sets a RectTransform's width and height from the sizes LayoutUtility measures for it, with each
 * axis overridable by a subclass.
 */
namespace Engine.UI;

/// <summary>Sizes its rectangle to the minimum or preferred size of its content.</summary>
public class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected RectTransform Rect => GameObject.GetOrAddComponent<RectTransform>();

    public void Fit()
    {
        // Width goes first, so the height is measured with the new width already in place.
        SetLayoutHorizontal();
        SetLayoutVertical();
    }

    public virtual void SetLayoutHorizontal() => FitAxis(Rect, 0, HorizontalFit);

    public virtual void SetLayoutVertical() => FitAxis(Rect, 1, VerticalFit);

    private static void FitAxis(RectTransform rect, int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has.
        if (mode == FitMode.Unconstrained)
            return;
        rect.SetSize(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis));
    }
}
