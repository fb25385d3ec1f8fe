using Newtonsoft.Json;

namespace Events2;

/// <summary>One entrant on a ballot: the entrant's id, name, votes (score), views (subscore) and the entry's metadata.</summary>
public sealed class ContestantData
{
    public string Id = "";
    public string Username = "";
    public int Score;
    public int Subscore;
    public string Metadata = "";

    [JsonIgnore]
    public string DisplayName { get; private set; } = "";

    /// <summary>The entry payload inside the metadata.</summary>
    [JsonIgnore]
    public string Payload { get; set; } = "";

    /// <summary>Splits a display-name wrapper off the metadata.</summary>
    public void Init()
    {
        if (Metadata.Contains("DisplayName", StringComparison.Ordinal) && LeaderboardMetadataWithDisplayName.TryCreateFromJson(Metadata) is { } wrapper)
        {
            DisplayName = wrapper.DisplayName ?? Username;
            Payload = wrapper.Metadata ?? "";
            return;
        }
        DisplayName = Username;
        Payload = Metadata;
    }

    public override string ToString() =>
        $"[Id: {Id}, Username: {Username}, Score: {Score}, Subscore: {Subscore}, Metadata: {Metadata}, DisplayName: {DisplayName}, Payload: {Payload}]";
}
