namespace Fashion;

/// <summary>The player's name: once the game server has taken it, avatar creation ends.</summary>
public sealed class SetNameAvatarCreationState : AvatarCreationHintedState
{
    public AvatarEditSetNameScreen? SetNameScreen { get; set; }

    public override void OnEnter()
    {
        var manager = Manager;
        manager.Apply(new(AvatarCreationManager.BGAnimState.FULL_SCREEN, null, Silhouette: false, Outfit: true, Screen: false, Close: false, Next: null, Randomize: null));
        manager.HideRandomizeButton();
        SetNameScreen?.Init();
        if (manager.SpeechBubbleSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(manager.SpeechBubbleSfx);
        BeginHints();
    }

    /// <summary>The hint points at the page that opens the name dialog, while it shows.</summary>
    protected override bool CanGoOn => SetNameScreen?.TransitionScreen is { ActiveInHierarchy: true };

    public override void OnStateUpdate()
    {
        if (SetNameScreen is { Success: true } && AvatarCreationManager.IsRunning)
        {
            Manager.EndTutorial();
            return;
        }
        base.OnStateUpdate();
    }

    public override void OnExit() => EndHints();

    public override void AdvanceState()
    {
    }
}
