namespace Fashion;

/// <summary>The whole avatar on the confirmation screen: save goes on to the name, Close back to the step it came from.</summary>
public sealed class ConfirmAvatarCreationState : AvatarCreationHintedState
{
    private bool _entered;

    public override void OnEnter()
    {
        if (!_entered)
            AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.saveAvatar, false);
        _entered = true;
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.FULL_SCREEN, null, Silhouette: false, Outfit: true, Screen: false, Close: true, Next: null, Randomize: true));
        if (manager.ConfirmSelectionScreen is { } screen)
        {
            manager.SetCloseButtonListener(screen.Back);
            screen.Open();
        }
        BeginHints();
    }

    public override void OnExit() => EndHints();

    public override void AdvanceState()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.saveAvatar, true);
        Switch<SetNameAvatarCreationState>();
    }
}
