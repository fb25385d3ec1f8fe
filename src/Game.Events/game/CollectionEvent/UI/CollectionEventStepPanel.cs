/*
 * Displays one milestone as passed, active or locked. Initialize compares the step's index with
 * the active index and from that sets the backgrounds, badges, checkmark, texts and slider in a
 * single pass. The parts are optional, so a layout may leave some out. Two layout flags,
 * RequiredProgressCountIsNextStep and SliderOnTop, decide which badges and sliders are hidden and
 * must be set before Initialize.
 */
using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>One step of the collection event dialog: its number, its reward, a checkmark once passed, a lock on later steps, and
/// on the active step the points needed with a slider of the points gathered.</summary>
public sealed class CollectionEventStepPanel : Component
{
    public const float Width = 440;
    public const float Height = 104;

    public RectTransform? PanelRectTransform { get; set; }
    public bool RequiredProgressCountIsNextStep { get; set; } = true;
    public GameObject? LockedStepCountBacking { get; set; }
    public TextElement? LockedStepCountText { get; set; }
    public GameObject? CompletedStepCountBacking { get; set; }
    public TextElement? CompletedStepCountText { get; set; }
    public GameObject? RequiredProgressCountBacking { get; set; }
    public TextElement? RequiredProgressCountText { get; set; }
    public bool SliderOnTop { get; set; } = true;
    public Slider? ProgressSlider { get; set; }
    public GameObject? InactiveStepBackground { get; set; }
    public GameObject? ActiveStepBackground { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public GameObject? CheckmarkImage { get; set; }
    public UISkinner_CollectionEvent? UISkinner { get; set; }

    /// <summary>Where the progress marker of the active step goes: the slider's fill.</summary>
    public RectTransform? ProgressTrackerParent => ProgressSlider?.FillRect;

    /// <summary>
    /// The progress and requirement are those of the active step, whichever step this panel shows,
    /// so they are used only when step equals activeIndex.
    /// </summary>
    public void Initialize(Reward? stepReward, int currentStepProgress, int currentStepRequirement, int step, int activeIndex, int lastStep, bool hasStartingPanel, string collectionEventKey)
    {
        // With the flag on and step 2 active, step 3 is not plain and shows none of the three
        // badges below. With the flag off each step is plain.
        var plain = !RequiredProgressCountIsNextStep || step != activeIndex + 1;
        InactiveStepBackground?.SetActive(step != activeIndex);
        ActiveStepBackground?.SetActive(step == activeIndex);
        LockedStepCountBacking?.SetActive(plain && step > activeIndex);
        // Includes the active step, which therefore wears the completed badge with its number, but
        // no checkmark.
        CompletedStepCountBacking?.SetActive(plain && step <= activeIndex);
        RequiredProgressCountBacking?.SetActive(plain && step == activeIndex);
        CheckmarkImage?.SetActive(step < activeIndex);
        if (stepReward is not null && RewardIconParent is not null && RewardsManager.Instance?.CreateRewardIcon(stepReward, RewardIconParent) is { } icon)
            icon.SetParent(RewardIconParent);
        var number = (step + 1).ToString(CultureInfo.InvariantCulture);
        if (step > activeIndex)
        {
            SetText(LockedStepCountText, number);
            ProgressSlider?.SetValueWithoutNotify(0);
        }
        else
        {
            SetText(CompletedStepCountText, number);
            // Passed steps stay full; the active step overwrites this with its own share, such as
            // 20 of 50 = 0.4. A requirement of 0 or less counts as full.
            ProgressSlider?.SetValueWithoutNotify(1);
            if (step == activeIndex)
            {
                SetText(RequiredProgressCountText, currentStepRequirement.ToString(CultureInfo.InvariantCulture));
                ProgressSlider?.SetValueWithoutNotify(currentStepRequirement <= 0 ? 1 : Math.Clamp((float)currentStepProgress / currentStepRequirement, 0, 1));
            }
        }
        // A slider on top links to the step above, so the last step has nothing to link to. One at
        // the bottom links downwards, so step 0 drops it unless a starting panel lies below.
        if (step == lastStep && SliderOnTop)
            ProgressSlider?.GameObject.SetActive(false);
        else if (step == 0 && !SliderOnTop && !hasStartingPanel)
            ProgressSlider?.GameObject.SetActive(false);
        UISkinner?.ApplySkin(collectionEventKey);
    }

    private static void SetText(TextElement? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }
}
