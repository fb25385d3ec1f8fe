namespace GameServer.Accounts;

/// <summary>Answer of the account read.</summary>
public sealed record AccountResponse(ApiUser User, string Wallet, IReadOnlyList<AccountDevice> Devices);

/// <summary>A user as the API shows it.</summary>
public sealed record ApiUser(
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
    string? CreateTime,
    string? UpdateTime);

/// <summary>A device linked to the account.</summary>
public sealed record AccountDevice(string Id);

/// <summary>Body of the account update; absent fields stay unchanged.</summary>
public sealed class AccountUpdateRequest
{
    public string? Username { get; set; }

    public string? DisplayName { get; set; }

    public string? AvatarUrl { get; set; }

    public string? LangTag { get; set; }

    public string? Location { get; set; }

    public string? Timezone { get; set; }
}
