namespace GameServer.Auth;

/// <summary>Body of a device sign-in or device link.</summary>
public sealed class DeviceIdentityRequest
{
    public string? Id { get; set; }

    public Dictionary<string, string>? Vars { get; set; }
}

/// <summary>Body of a sign-in, link or session call that carries a token.</summary>
public sealed class TokenRequest
{
    public string? Token { get; set; }

    public Dictionary<string, string>? Vars { get; set; }
}

/// <summary>Body of a logout.</summary>
public sealed class LogoutRequest
{
    public string? Token { get; set; }

    public string? RefreshToken { get; set; }
}

/// <summary>Answer of sign-in and refresh.</summary>
public sealed record SessionResponse(bool Created, string Token, string RefreshToken);
