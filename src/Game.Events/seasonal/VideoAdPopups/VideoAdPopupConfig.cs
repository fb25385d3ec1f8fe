namespace Events2;

/// <summary>A video-ad popup's configuration from remote configuration: the reward for one watched ad, the cooldown after it, the
/// first level it is offered at and when its popup may open by itself.</summary>
public sealed class VideoAdPopupConfig : EventConfig
{
    public const string DefaultRewardDisplayName = "Time of Day";

    public bool AutoShowPopup = true;
    public SerializableTimeOfDay? TimeRemainingToSwapIcon;
    public Reward? AdReward;
    public int StartLevel = 20;
    public LevelPlayedStatus LevelPlayedRequirement = LevelPlayedStatus.None;
    public string RewardDisplayName = DefaultRewardDisplayName;
    public string DialogDisplayName = "";

    /// <summary>The cooldown after a watched ad; 15 minutes when none is given (a default instance would keep its minutes under a
    /// configured interval that names only days or hours).</summary>
    public SerializableTimeSpan? RefreshInterval;

    public static readonly TimeSpan DefaultRefreshInterval = TimeSpan.FromMinutes(15);

    public TimeSpan GetRefreshInterval() => RefreshInterval?.GetTimeSpan() ?? DefaultRefreshInterval;
}
