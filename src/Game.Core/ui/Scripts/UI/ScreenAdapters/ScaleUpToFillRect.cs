/*
 * Computes the even scale at which this rectangle covers the target. OnEnable finds the rectangle
 * and, if none was set, the target, then calls UpdateSize. LateUpdate calls it again once either
 * size differs from the pair UpdateSize last stored.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Scales its rectangle up, evenly, until it covers a target rectangle (by default its canvas); never below 1; it follows changes of either size.</summary>
public class ScaleUpToFillRect : Component
{
    private RectTransform? _rectTransform;
    private Vector2 _lastSize;
    private Vector2 _lastTargetSize;

    public RectTransform? TargetRectTransform { get; set; }

    public void UpdateSize()
    {
        if (TargetRectTransform is not { } target || _rectTransform is null)
            return;
        var own = _rectTransform.Size;
        var goal = target.Size;
        // Taking 1 off the own size makes the result slightly too large rather than short: 101
        // against 200 gives 2, so 202 is covered. The inner Max prevents division by zero.
        var ratioY = goal.Y / MathF.Max(own.Y - 1, 1);
        var ratioX = goal.X / MathF.Max(own.X - 1, 1);
        var scale = MathF.Max(MathF.Max(ratioY, ratioX), 1);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        _lastSize = own;
        _lastTargetSize = goal;
    }

    protected override void OnEnable()
    {
        _rectTransform = GameObject.GetOrAddComponent<RectTransform>();
        TargetRectTransform ??= Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true)?.RectTransform;
        UpdateSize();
    }

    protected override void LateUpdate()
    {
        if (_rectTransform is not null && (_rectTransform.Size != _lastSize || TargetRectTransform?.Size != _lastTargetSize))
            UpdateSize();
    }
}
