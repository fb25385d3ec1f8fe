using Engine.Animation;

namespace Fashion;

/// <summary>The intro animation, shown once per player: "HasSeenIntroAnimation" is set when the state is left, whether it ran or not.</summary>
public sealed class PlayIntroAvatarCreationState : AvatarCreationState
{
    public const string IntroSeenKey = "HasSeenIntroAnimation";

    private bool _showingAnimation;

    public SkeletonGraphic? IntroAnimation { get; set; }

    /// <summary>The intro's screen, with the animation in it.</summary>
    public GameObject? IntroScreen { get; set; }
    public string AnimationName { get; set; } = "Intro";

    public override void OnEnter()
    {
        if (ProgressionHandler.Existing?.GetBool(IntroSeenKey) == true || IntroAnimation is null)
        {
            _showingAnimation = false;
            AdvanceState();
            return;
        }
        _showingAnimation = true;
        Engine.Logging.Log.Info("[AvatarCreation] Playing the intro");
        AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.presentation, false);
        IntroScreen?.SetActive(true);
        if (IntroAnimation.Player.SetAnimation(0, AnimationName, loop: false) is { } entry)
            entry.Complete += _ => AdvanceState();
        else
            AdvanceState();
    }

    public override void OnExit()
    {
        ProgressionHandler.Existing?.SetBool(IntroSeenKey, true);
        if (_showingAnimation)
            AvatarCreationManager.SendTutorialEvent(AvatarCreationManager.AnalyticName.presentation, true);
        _showingAnimation = false;
        IntroScreen?.SetActive(false);
    }

    /// <summary>Stores nothing: a restart begins with the intro again (skipped once seen).</summary>
    public override void SaveState()
    {
    }

    public override void AdvanceState()
    {
        if (Machine?.CurrentState == this)
            Switch<StartAvatarCreationState>();
    }
}
