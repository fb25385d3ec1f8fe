using Events2;

namespace Game.Tests.Events.Seasonal.Support;

/// <summary>A seasonal event that counts won and lost levels towards its configuration's goal; a progress record with negative
/// counts is not valid.</summary>
public sealed class WinsEvent : Event
{
    private WinsEventConfig? _config;
    private WinsEventData? _data;

    /// <summary>The next won level throws, as a faulty event would.</summary>
    public bool FailNextUpdate { get; set; }

    public int ScheduleUpdates { get; private set; }

    /// <summary>The run stays active past its window's end until it is marked complete.</summary>
    public bool EndsByHand { get; set; }

    public WinsEventData? Data => _data;

    /// <summary>The skinning library the event names for the start-up to load.</summary>
    public string? SkinningLibraryKey { get; set; }

    public override string? GetRemoteSkinningLibraryKey() => SkinningLibraryKey;

    public WinsEventConfig? Config => _config;

    protected override void StartEventInternal() => _data = new WinsEventData();

    public override void LoadConfigJson(string? jsonConfig) =>
        _config = string.IsNullOrEmpty(jsonConfig) ? null : SerializeEventJSON.FromJson<WinsEventConfig?>(jsonConfig, null);

    public override void LoadProgressDataJson(string jsonData) => _data = ReadProgress<WinsEventData>(jsonData);

    public override bool IsProgressDataValid(string? jsonData) =>
        IsReadableAs<WinsEventData>(jsonData) && SerializeEventJSON.FromJson<WinsEventData?>(jsonData, null) is { Wins: >= 0, Losses: >= 0 };

    public override EventConfig? GetConfig() => _config;

    public override bool EndsManually() => EndsByHand;

    public override EventData? GetData() => _data;

    public override void UpdateProgress(global::Match3.LevelResult result)
    {
        if (FailNextUpdate)
        {
            FailNextUpdate = false;
            throw new InvalidOperationException("the event's progress cannot be updated");
        }
        _data!.Wins++;
    }

    public override void HandleLoss() => _data!.Losses++;

    public override void OnScheduleUpdated() => ScheduleUpdates++;
}
