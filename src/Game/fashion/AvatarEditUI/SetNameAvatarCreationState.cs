/*
 * Shows the name screen over the full-screen background with the dressed avatar, then polls it on
 * each update and ends the tutorial once it reports Success.
 */
namespace Fashion;

/// <summary>The player's name: once the game server has taken it, avatar creation ends.</summary>
public sealed class SetNameAvatarCreationState : AvatarCreationState
{
    public AvatarEditSetNameScreen? SetNameScreen { get; set; }

    public override void OnEnter()
    {
        var manager = Manager;
        manager.SetBackgroundState(AvatarCreationManager.BGAnimState.FULL_SCREEN);
        manager.ToggleSilhouette(false);
        manager.ToggleOutfitRenderer(true);
        manager.ToggleCreationScreen(false);
        manager.ToggleCloseButton(false);
        manager.HideRandomizeButton();
        SetNameScreen?.Init();
        if (manager.SpeechBubbleSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(manager.SpeechBubbleSfx);
    }

    public override void OnStateUpdate()
    {
        // Success can stay true over several updates, so IsRunning limits EndTutorial to the time
        // creation is running.
        if (SetNameScreen is { Success: true } && AvatarCreationManager.IsRunning)
            Manager.EndTutorial();
    }

    public override void OnExit()
    {
    }

    /// <summary>
    /// No state follows this one; the step finishes through EndTutorial instead.
    /// </summary>
    public override void AdvanceState()
    {
    }
}
