namespace Common;

/// <summary>A promotion at run time: its definition, the running data of the source that makes it live, and the player's record.</summary>
public sealed class Promo(PromoConfig config, PromoSaveData saveData)
{
    public PromoConfig Config { get; } = config;

    public PromoRunningData? RunningData { get; set; }

    public PromoSaveData SaveData { get; set; } = saveData;

    public string PromoID => Config.PromoID;

    public bool IsAvailable() => RunningData is not null && Config.IsAvailable(SaveData);

    /// <summary>The end time minus the server-synced now; zero without running data, without an end, or once it has passed.</summary>
    public TimeSpan TimeRemaining => RunningData?.EndTime is { } end && end > EventClock.Now ? end - EventClock.Now : TimeSpan.Zero;
}
