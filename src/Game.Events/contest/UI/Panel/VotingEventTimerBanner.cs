/*
 * Init writes the event's name and decides from its config whether the timer is shown; Update then
 * rewrites the time left each frame.
 */
using Engine.UI;

namespace Events2;

/// <summary>The contest's name and the time left in its whole run (not the round).</summary>
public sealed class VotingEventTimerBanner : Component
{
    public TextElement? EventName { get; set; }
    public GameObject? TimerParent { get; set; }
    public TimerView? Timer { get; set; }

    public VotingEvent? Event { get; private set; }

    public void Init(VotingEvent e)
    {
        Event = e;
        if (EventName is not null)
            EventName.Text = e.Config?.EventName ?? "";
        TimerParent?.SetActive(e.Config?.ShowBannerTimer == true);
    }

    protected override void Update()
    {
        // A hidden timer parent skips the text work, and an event without running data shows zero
        // time left.
        if (Event is { } e && Timer is not null && TimerParent is { ActiveSelf: true })
            Timer.UpdateTimerText(e.RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero);
    }
}
