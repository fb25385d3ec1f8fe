namespace Game.App;

/// <summary>Slides the main menu's interface out and in around full-screen moments, such as the return from a level.</summary>
public sealed class VelmoraMeta : Meta
{
    public UISlideAnimateRunner? UiAnimator { get; set; }

    /// <summary>Slides the interface in from off screen, running the actions just before and when it ends.</summary>
    public override void ShowUI(Action? beforeStartAction, Action? onCompleteAction)
    {
        if (UiAnimator is null)
        {
            beforeStartAction?.Invoke();
            onCompleteAction?.Invoke();
            return;
        }
        if (UiAnimator.CurrentState is UISlideAnimateRunner.State.NONE or UISlideAnimateRunner.State.SHOWING)
            UiAnimator.SlideOutImmediate();
        UiAnimator.SlideInUI(beforeStartAction, onCompleteAction);
    }

    public override void HideUI(Action? beforeStartAction, Action? onCompleteAction)
    {
        if (UiAnimator is null)
        {
            beforeStartAction?.Invoke();
            onCompleteAction?.Invoke();
            return;
        }
        UiAnimator.SlideOutUI(beforeStartAction, onCompleteAction);
    }

    public override bool IsAnimatingUI() => UiAnimator?.IsAnimating ?? false;
}
