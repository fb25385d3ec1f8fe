namespace GameServer.Accounts;

/// <summary>A stored account with its linked identities.</summary>
public sealed record UserRecord(
    string Id,
    string Username,
    string DisplayName,
    string AvatarUrl,
    string LangTag,
    string Location,
    string Timezone,
    string Metadata,
    string? FacebookId,
    string? AppleId,
    long CreateTime,
    long UpdateTime,
    IReadOnlyList<string> DeviceIds);
