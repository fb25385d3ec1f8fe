namespace Fashion;

/// <summary>The face: the head menu, zoomed in; Close goes back to the body, Next on to the confirmation; hands hint at the hair tab, then at Next.</summary>
public sealed class FaceSelectAvatarCreationState : AvatarCreationHintedState
{
    public override void OnEnter()
    {
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectFace, false);
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.FACE_CREATION, AvatarEditType.HEAD, Silhouette: false, Outfit: true, Screen: true, Close: true, Next: true, Randomize: true));
        manager.SetCloseButtonListener(OnCloseButton);
        BeginHints();
    }

    protected override FashionAvatarAttribute? HintedTab => FashionAvatarAttribute.Hair;

    public override void OnExit()
    {
        EndHints();
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.selectFace, true);
        Manager.SetPrevState(this);
        FashionOutfitViewManager.Existing?.RestoreZoom(FashionOutfitViewContext.MAIN);
    }

    public void OnCloseButton()
    {
        if (Manager.BackButtonSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(Manager.BackButtonSfx);
        Switch<BodyFreeSelectAvatarCreationState>();
    }

    public override void AdvanceState() => Switch<ConfirmAvatarCreationState>();
}
