using Engine.Logging;

namespace Engine.UI;

/// <summary>A content size fitter that never grows its rectangle past its parent's on a fitted axis. It says once when it
/// starts clamping and once when its element or parent is not a UI rectangle.</summary>
public sealed class MaxContentSizeFitter : ContentSizeFitter
{
    private bool _clamped;
    private bool _reportedNoMaximum;

    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        if (HorizontalFit == FitMode.Unconstrained)
            return;
        if (GetComponent<RectTransform>()?.ParentRect is null)
        {
            if (!_reportedNoMaximum)
                Log.Debug($"{GameObject.Name}: no max size");
            _reportedNoMaximum = true;
            return;
        }
        var clamped = Clamp(0);
        if (clamped && !_clamped)
            Log.Debug($"{GameObject.Name}: clamped");
        _clamped = clamped;
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        if (VerticalFit != FitMode.Unconstrained)
            Clamp(1);
    }

    private bool Clamp(int axis)
    {
        if (GetComponent<RectTransform>() is not { ParentRect: { } parent } rect)
            return false;
        var limit = axis == 0 ? parent.Size.X : parent.Size.Y;
        if ((axis == 0 ? rect.Size.X : rect.Size.Y) <= limit)
            return false;
        rect.SetSize(axis, limit);
        return true;
    }
}
