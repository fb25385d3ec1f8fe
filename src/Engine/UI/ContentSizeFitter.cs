namespace Engine.UI;

/// <summary>Sizes its rectangle to the minimum or preferred size of its content.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public void Fit()
    {
        var rect = GameObject.GetOrAddComponent<RectTransform>();
        FitAxis(rect, 0, HorizontalFit);
        FitAxis(rect, 1, VerticalFit);
    }

    private static void FitAxis(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        rect.SetSize(axis, mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis));
    }
}
