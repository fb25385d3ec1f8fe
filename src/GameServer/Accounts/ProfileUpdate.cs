namespace GameServer.Accounts;

/// <summary>Profile fields to change; null leaves a field as it is.</summary>
public sealed record ProfileUpdate(
    string? Username,
    string? DisplayName,
    string? AvatarUrl,
    string? LangTag,
    string? Location,
    string? Timezone);
