/*
 * Plays one skeletal animation as a link in a chain. PlayStep applies the "before" object lists,
 * runs the animation and, when it completes, applies the "after" lists and starts the next step;
 * SetToEndPose goes through the same stages at once. The next step is held in a single callback,
 * so it has to be chained before this step is started.
 */
using Engine.Animation;

namespace Common;

/// <summary>One skeletal animation of a chain, with objects switched on and off before it plays and after it completes.</summary>
public sealed class Spine_AnimationStep : Component
{
    /// <summary>
    /// Holds one follower at most: chaining again replaces it, whichever of the two chain methods
    /// set it.
    /// </summary>
    private Action? _onComplete;

    public SkeletonGraphic? SpineAnimationComponent { get; set; }
    public string Animation { get; set; } = "";
    public float DelayBeforeAnimation { get; set; }
    public List<GameObject> GameObjectsToActivateBeforeAnimation { get; } = [];
    public List<GameObject> GameObjectsToActivateAfterAnimation { get; } = [];
    public List<GameObject> GameObjectsToDeactivateBeforeAnimation { get; } = [];
    public List<GameObject> GameObjectsToDeactivateAfterAnimation { get; } = [];

    protected override void Awake()
    {
        // Hides what the step will later reveal; only objects already in the lists when Awake runs
        // are covered.
        foreach (var item in GameObjectsToActivateBeforeAnimation.Concat(GameObjectsToActivateAfterAnimation))
            item.SetActive(false);
    }

    public void PlayStep()
    {
        // With no delay the step starts within this call, without waiting for a routine.
        if (DelayBeforeAnimation <= 0)
            Play();
        else
            StartRoutine(AfterDelay());
    }

    /// <summary>Shows the step as it is once played: the before and after objects applied, the animation at its last frame.</summary>
    public void SetToEndPose()
    {
        ApplyBefore();
        // A step without skeleton data or an animation name skips the pose but still switches its
        // objects and passes control on.
        if (SpineAnimationComponent is { Data: not null } skeleton && Animation.Length > 0)
        {
            skeleton.GameObject.SetActive(true);
            skeleton.Player.SetAnimation(0, Animation, false);
            skeleton.Player.JumpToEnd();
        }
        ApplyAfter();
        // The follower runs inside this call, so a chain made with ChainNextEndPose reaches its
        // final look in one go.
        Complete();
    }

    public void ChainNextAnimationStep(Spine_AnimationStep next) => _onComplete = next.PlayStep;

    public void ChainNextEndPose(Spine_AnimationStep next) => _onComplete = next.SetToEndPose;

    private System.Collections.IEnumerator AfterDelay()
    {
        yield return new Engine.Routines.WaitForSeconds(DelayBeforeAnimation);
        Play();
    }

    private void Play()
    {
        ApplyBefore();
        if (SpineAnimationComponent is not { Data: not null } skeleton || Animation.Length == 0)
        {
            ApplyAfter();
            Complete();
            return;
        }
        skeleton.GameObject.SetActive(true);
        var entry = skeleton.Player.SetAnimation(0, Animation, false);
        // No entry means no completion event will come, so the step finishes here; otherwise the
        // chain would stop.
        if (entry is null)
        {
            ApplyAfter();
            Complete();
            return;
        }
        entry.Complete += _ =>
        {
            ApplyAfter();
            Complete();
        };
    }

    private void Complete()
    {
        // Cleared before the call, so a repeated completion can't start the follower twice and a
        // callback set during the call is kept.
        var next = _onComplete;
        _onComplete = null;
        next?.Invoke();
    }

    private void ApplyBefore()
    {
        // Activation comes first, so an object in both lists ends up inactive.
        GameObjectsToActivateBeforeAnimation.ForEach(o => o.SetActive(true));
        GameObjectsToDeactivateBeforeAnimation.ForEach(o => o.SetActive(false));
    }

    private void ApplyAfter()
    {
        GameObjectsToActivateAfterAnimation.ForEach(o => o.SetActive(true));
        GameObjectsToDeactivateAfterAnimation.ForEach(o => o.SetActive(false));
    }
}
