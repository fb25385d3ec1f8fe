/*
 * Shows the duration of an InfiniteLivesReward in an optional label, converting its minutes to
 * hours and minutes.
 */
using Engine.UI;

namespace Common;

/// <summary>Unlimited lives: the heart with the length of the reward ("30m", "2h", "1h 30m").</summary>
public class InfiniteLivesRewardIcon : RewardIcon
{
    public TextElement? TimerText { get; set; }

    public override Type GetRewardType() => typeof(InfiniteLivesReward);

    protected override void InitInternal(Reward reward)
    {
        if (TimerText is not null && reward is InfiniteLivesReward lives)
            TimerText.Text = Length(lives.Minutes);
    }

    public override void HideText() => TimerText?.GameObject.SetActive(false);

    /// <summary>
    /// The zero-hours case is tested first, so 0 gives "0m" and not "0h"; 90 splits into (1, 30)
    /// and gives "1h 30m".
    /// </summary>
    public static string Length(int minutes) => (minutes / 60, minutes % 60) switch
    {
        (0, var m) => $"{m}m",
        (var h, 0) => $"{h}h",
        var (h, m) => $"{h}h {m}m",
    };
}
