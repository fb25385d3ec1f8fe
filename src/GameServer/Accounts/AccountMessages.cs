using GameServer.Http;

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
    string? UpdateTime,
    bool Online)
{
    /// <summary>The user, online when one of its sockets appears online.</summary>
    public static ApiUser From(UserRecord user, bool online = false) =>
        new(user.Id, user.Username, user.DisplayName, user.AvatarUrl, user.LangTag, user.Location, user.Timezone,
            user.Metadata, user.FacebookId, user.AppleId, Rfc3339.Format(user.CreateTime), Rfc3339.Format(user.UpdateTime), online);
}

/// <summary>Answer of the users read.</summary>
public sealed record UsersResponse(IReadOnlyList<ApiUser> Users);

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
