using Engine.Animation;

namespace Fashion;

/// <summary>The contest room's "wear a piece first" tooltip: a tap makes it bounce once, and it takes no tap while it bounces.</summary>
public sealed partial class DressUpUIController
{
    public const float EnterTooltipScale = 1.2f;
    public const float EnterTooltipHalfBounce = 0.2f;

    private bool _enterTooltipIsAnimating;

    public bool EnterTooltipIsAnimating => _enterTooltipIsAnimating;

    public void ShowEnterTooltip()
    {
        if (_enterTooltipIsAnimating || EnterTooltipButton is not { } tooltip)
            return;
        tooltip.Interactable = false;
        _enterTooltipIsAnimating = true;
        tooltip.Transform.TweenScale(EnterTooltipScale, EnterTooltipHalfBounce).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).OnComplete(OnAnimateEnterTooltipComplete);
    }

    private void OnAnimateEnterTooltipComplete()
    {
        _enterTooltipIsAnimating = false;
        if (EnterTooltipButton is { } tooltip)
            tooltip.Interactable = true;
    }
}
