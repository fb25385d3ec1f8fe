using Newtonsoft.Json;

namespace Common;

/// <summary>The player's display name carried inside a record's metadata, the metadata proper as an escaped string member.</summary>
public sealed class LeaderboardMetadataWithDisplayName(string? displayName, string? metadata)
{
    private const string DisplayNameMember = "DisplayName";

    public string? DisplayName { get; set; } = displayName;

    public string? Metadata { get; set; } = metadata;

    public string GetJson() => SerializeJSON.ToJson(this, null, false);

    /// <summary>The wrapper in a text, or none when the text names no display name or cannot be read.</summary>
    public static LeaderboardMetadataWithDisplayName? TryCreateFromJson(string jsonString)
    {
        if (!jsonString.Contains(DisplayNameMember, StringComparison.Ordinal))
            return null;
        try
        {
            return SerializeJSON.FromJson<LeaderboardMetadataWithDisplayName>(jsonString, null, null, false);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
