using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>A step's mark on the step-track dialog's track: in progress, ready (its reward waits) or hidden once the reward was
/// given; it pops the step's rewards when the track grants them.</summary>
public class LevelCollectionEventStepIcon : Component
{
    public enum AnimationStates
    {
        NONE = 0,
        IN_PROGRESS = 1,
        READY = 2,
        HIDE = 3,
    }

    public const float RewardPopInterval = 0.2f;

    public Button? Button { get; set; }
    public DingDongContainer_UI? DingDongContainer { get; set; }
    public Animator? Animator { get; set; }

    /// <summary>Shown while the step's reward waits to be collected.</summary>
    public GameObject? ReadyGlow { get; set; }

    public AnimationStates State { get; private set; }

    public void DoAnimate(AnimationStates state)
    {
        if (state == AnimationStates.NONE)
            return;
        State = state;
        ReadyGlow?.SetActive(state == AnimationStates.READY);
        Animator?.SetTrigger(state.ToString());
    }

    public void Hide()
    {
        Button?.GameObject.SetActive(false);
        DoAnimate(AnimationStates.HIDE);
    }

    public void GiveRewardDingDongs(CollectionEventStepData stepData)
    {
        Hide();
        StartRoutine(PopRewards([.. stepData.StepRewards]));
    }

    private IEnumerator PopRewards(List<EventRewardParameter> rewards)
    {
        DingDongContainer?.SetActiveSpaces(rewards.Count);
        foreach (var reward in rewards)
        {
            if (DingDongContainer?.GetAvailableSpace() is { } spot)
                EventDingDongFactory.Instance?.CreateDingDongUI_Events1(reward, spot, true, null);
            yield return new WaitForSeconds(RewardPopInterval);
        }
    }
}
