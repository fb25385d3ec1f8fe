using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.UI;

namespace Common;

/// <summary>A tap on the trigger shows the bubble, shifted sideways to stay on screen near an edge; a tap anywhere while it shows skips to its end.
/// With an animator the bubble plays "START" and ends when the animator is back in state 0; without one it shows for <see cref="ShowSeconds"/>.</summary>
public class ClickTooltip : Component
{
    public const string TOOLTIP_START_ANIM_TRIGGER = "START";
    public const string TOOLTIP_SKIP_ANIM_BOOL = "SKIP";
    private const int IdleState = 0;

    private Vector2 _baseBubbleAnchoredPosition;

    public Button? TooltipTrigger { get; set; }
    public Animator? TooltipAnimator { get; set; }
    public AnimatorStateHandler? TooltipAnimatorStateHandler { get; set; }
    public RectTransform? Bubble { get; set; }
    public float OffsetWhenScreenDistanceToButtonWithin { get; set; } = 175;
    public float ShowSeconds { get; set; } = 2.5f;
    public bool TooltipIsAnimating { get; private set; }

    /// <summary>How far to move the bubble right (positive) or left so that a trigger at [left, right] keeps the margin from the screen's edges.</summary>
    public static float Shift(float left, float right, float screenWidth, float margin) =>
        left < margin ? margin - left : right > screenWidth - margin ? -(right - (screenWidth - margin)) : 0;

    public void Enable(bool enable) => GameObject.SetActive(enable);

    protected override void Start()
    {
        TooltipTrigger?.OnClick.AddListener(ShowTooltip);
        TooltipAnimatorStateHandler?.AddListener(IdleState, OnAnimateTooltipComplete);
        if (Bubble is not null)
            _baseBubbleAnchoredPosition = Bubble.AnchoredPosition;
        if (TooltipAnimator is null)
            Bubble?.GameObject.SetActive(false);
    }

    public void ShowTooltip()
    {
        if (TooltipIsAnimating)
            return;
        if (TooltipTrigger is not null)
            TooltipTrigger.Interactable = false;
        TooltipIsAnimating = true;
        TooltipAnimator?.SetTrigger(TOOLTIP_START_ANIM_TRIGGER);
        KeepBubbleOnScreen();
        StartRoutine(WatchForSkip());
    }

    public void OnAnimateTooltipComplete()
    {
        TooltipIsAnimating = false;
        if (TooltipTrigger is not null)
            TooltipTrigger.Interactable = true;
        TooltipAnimator?.SetBool(TOOLTIP_SKIP_ANIM_BOOL, false);
        if (TooltipAnimator is null)
            Bubble?.GameObject.SetActive(false);
    }

    private void KeepBubbleOnScreen()
    {
        if (Bubble is null || TooltipTrigger is null || TooltipTrigger.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas)
            return;
        var rect = TooltipTrigger.GameObject.GetOrAddComponent<RectTransform>().CanvasRect;
        var scale = canvas.ScaleFactor;
        var shift = Shift(rect.Left * scale, rect.Right * scale, canvas.ScreenSize.Width, OffsetWhenScreenDistanceToButtonWithin);
        Bubble.AnchoredPosition = _baseBubbleAnchoredPosition + new Vector2(shift / scale, 0);
        if (TooltipAnimator is null)
            Bubble.GameObject.SetActive(true);
    }

    private IEnumerator WatchForSkip()
    {
        var shown = 0f;
        yield return null;
        while (TooltipIsAnimating)
        {
            shown += Runtime.Time.DeltaTime;
            var skipped = Input.TouchCount > 0 || Input.GetMouseButtonDown(0);
            if (TooltipAnimator is not null && skipped)
                TooltipAnimator.SetBool(TOOLTIP_SKIP_ANIM_BOOL, true);
            else if (TooltipAnimator is null && (skipped || shown >= ShowSeconds))
                OnAnimateTooltipComplete();
            yield return null;
        }
    }
}
