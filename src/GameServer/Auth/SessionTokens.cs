namespace GameServer.Auth;

/// <summary>An issued pair of session and refresh tokens.</summary>
public sealed record SessionTokens(string Token, string RefreshToken, long RefreshExpiresAt);
