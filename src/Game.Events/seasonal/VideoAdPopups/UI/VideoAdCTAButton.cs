/*
 * Initialize binds the popup event and fills the reward icon; each Update then pulls the window's
 * remaining time from that event into the timer and the hurry-up mark, and hides the button once
 * the event has no running record.
 */
using Engine.UI;

namespace Events2;

/// <summary>A video-ad popup's main-menu button: the reward with the time left and a hurry-up mark once little time remains.</summary>
public sealed class VideoAdCTAButton : CTAButton
{
    private TimeSpan? _timeRemainingToShowHurryUp;

    public VideoAdPopupsEvent? Event { get; private set; }
    public GameObject? HurryUpParent { get; set; }
    public TimerView? Timer { get; set; }
    public RectTransform? RewardIconParent { get; set; }

    public void Initialize(VideoAdPopupsEvent popupEvent)
    {
        Event = popupEvent;
        if (RewardIconParent is not null)
            RewardsManager.Instance?.CreateRewardIcon(popupEvent.Config?.AdReward, RewardIconParent);
    }

    protected override void Update()
    {
        if (Event is null)
            return;
        if (Event.RunningData is null)
        {
            GameObject.SetActive(false);
            return;
        }
        var remaining = Event.GetTimeRemaining();
        Timer?.UpdateTimerText(remaining);
        // Read once and then kept, so later configuration does not move the threshold; with none
        // configured it is zero, and the mark shows only when no time remains.
        _timeRemainingToShowHurryUp ??= Event.Config?.TimeRemainingToSwapIcon?.GetTimeSpan() ?? TimeSpan.Zero;
        HurryUpParent?.SetActive(remaining <= _timeRemainingToShowHurryUp);
    }
}
