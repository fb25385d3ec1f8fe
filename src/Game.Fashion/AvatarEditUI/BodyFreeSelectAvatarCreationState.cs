namespace Fashion;

/// <summary>The rest of the body: every tab of the body menu open, Next goes on to the face; hands hint at the hips tab, then at Next.</summary>
public sealed class BodyFreeSelectAvatarCreationState : AvatarCreationHintedState
{
    public override void OnEnter()
    {
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.BODY_CREATION, AvatarEditType.BODY, Silhouette: false, Outfit: true, Screen: true, Close: false, Next: true, Randomize: true));
        var menu = manager.GetMenu(AvatarEditType.BODY);
        menu?.TabGroup?.UnlockAllTabs();
        (menu?.GetPage(FashionAvatarAttribute.Size) as AvatarEditMenuPageWithSlider)?.ToggleSlider(true);
        BeginHints();
    }

    protected override FashionAvatarAttribute? HintedTab => FashionAvatarAttribute.Hips;

    public override void OnExit() => EndHints();

    public override void AdvanceState() => Switch<FaceSelectAvatarCreationState>();
}
