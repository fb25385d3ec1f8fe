using Engine.Logging;

namespace Events2;

/// <summary>A video-ad popup: one reward for each watched rewarded ad, again and again in its window, with a cooldown after each ad.
/// Its popup may open by itself after a level, depending on how the level went.</summary>
public sealed class VideoAdPopupsEvent : Event
{
    public const string RewardSource = "mainGame";

    private VideoAdPopupConfig? _config;
    private TimeSpan _cooldownInterval = VideoAdPopupConfig.DefaultRefreshInterval;

    public VideoAdPopupData Data { get; private set; } = new();

    public VideoAdPopupConfig? Config => _config;

    protected override void StartEventInternal() => Data = new VideoAdPopupData();

    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<VideoAdPopupConfig?>(jsonConfig, null);
        if (_config is null)
            Log.Warning("Invalid config for event: " + EventType);
        else if (_config.AdReward is null)
        {
            Log.Warning("Invalid config for event: " + EventType + ": it names no AdReward");
            _config = null;
        }
        else
            RefreshCooldownInterval();
    }

    /// <summary>A record that does not read leaves a fresh one, so the popup is offered at once.</summary>
    public override void LoadProgressDataJson(string progressDataJson)
    {
        if (!string.IsNullOrEmpty(progressDataJson))
            Data = ReadProgress<VideoAdPopupData>(progressDataJson) ?? new VideoAdPopupData();
    }

    public override bool IsProgressDataValid(string? newJsonData) => IsReadableAs<VideoAdPopupData>(newJsonData);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => Data;

    /// <summary>After start-up, in its window, from its start level on (completed levels + 1), once the cooldown has passed.</summary>
    public override bool IsActive()
    {
        if (EventInitialization.Instance is not { IsInitialized: true } || !base.IsActive() || _config is null)
            return false;
        if ((ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) + 1 < _config.StartLevel)
            return false;
        return EventClock.Now >= Data.CooldownCompleteMoment;
    }

    public void RefreshCooldownInterval()
    {
        if (_config is not null)
            _cooldownInterval = _config.GetRefreshInterval();
    }

    /// <summary>An ad was watched to its end: the next offer waits for the cooldown and the popup may open again after it.</summary>
    public void ResetCooldown(List<Reward>? grantedRewards = null)
    {
        Data.CooldownCompleteMoment = EventClock.Now + _cooldownInterval;
        Data.DialogShown = false;
        SaveRunningData(true, grantedRewards);
    }

    /// <summary>Pays a watched ad: grants the reward and starts the cooldown in the same save. None without a configuration.</summary>
    public Reward? TakeAdReward()
    {
        if (_config?.AdReward is not { } reward)
            return null;
        reward.Purchase(RewardSource, EventType, reward.GetName(), 0, "", "");
        ResetCooldown([reward]);
        return reward;
    }

    public void SetDialogShown()
    {
        Data.DialogShown = true;
        SaveRunningData(true);
    }

    public string GetRewardDisplayName() => _config?.RewardDisplayName ?? VideoAdPopupConfig.DefaultRewardDisplayName;

    public string GetDialogDisplayName() => _config?.DialogDisplayName ?? "";

    public TimeSpan GetTimeRemaining() => RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero;
}
