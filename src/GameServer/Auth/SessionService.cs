using GameServer.Accounts;
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Auth;

/// <summary>Starts, checks, refreshes and revokes player sessions.</summary>
public sealed class SessionService(GameServerOptions options, SessionTokenCodec codec, SessionRepository sessions, UserRepository users)
{
    private const string RefreshInvalid = "Refresh token invalid or expired.";

    /// <summary>Answers when the Basic credentials do not carry the server key.</summary>
    public void RequireServerKey(HttpRequest request)
    {
        if (!AuthorizationHeader.IsPresent(request))
        {
            throw ApiException.Unauthenticated("Server key required");
        }

        if (!AuthorizationHeader.KeyMatches(AuthorizationHeader.BasicUser(request), options.ServerKey))
        {
            throw ApiException.Unauthenticated("Server key invalid");
        }
    }

    /// <summary>The caller's session from a valid, unexpired and unrevoked Bearer token.</summary>
    public SessionClaims RequireSession(HttpRequest request)
    {
        if (!AuthorizationHeader.IsPresent(request))
        {
            throw ApiException.Unauthenticated("Auth token required");
        }

        return ReadBearer(request) ?? throw ApiException.Unauthenticated("Auth token invalid");
    }

    /// <summary>The session of a Bearer token when one is valid; null when the header is absent, another scheme or invalid.</summary>
    public SessionClaims? ReadBearer(HttpRequest request) => ReadToken(AuthorizationHeader.Bearer(request));

    /// <summary>The session of a valid, unexpired and unrevoked session token (beside a cluster, any valid and unexpired one); null otherwise.</summary>
    public SessionClaims? ReadToken(string? token)
    {
        var claims = string.IsNullOrEmpty(token) ? null : codec.ReadSession(token);
        return claims is not null && (options.ClusterSessions || sessions.IsActive(claims.TokenId, claims.UserId)) ? claims : null;
    }

    public SessionTokens Start(UserRecord user, IReadOnlyDictionary<string, string>? vars)
    {
        var tokenId = Guid.NewGuid().ToString();
        var tokens = codec.Issue(tokenId, user.Id, user.Username, vars ?? new Dictionary<string, string>());
        sessions.Save(tokenId, user.Id, tokens.RefreshExpiresAt);
        return tokens;
    }

    /// <summary>New tokens for the same session id; new variables replace the old ones when given.</summary>
    public SessionTokens Refresh(string refreshToken, IReadOnlyDictionary<string, string>? vars)
    {
        var claims = codec.ReadRefresh(refreshToken);
        if (claims is null || !sessions.IsActive(claims.TokenId, claims.UserId))
        {
            throw ApiException.Unauthenticated(RefreshInvalid);
        }

        var user = users.Get(claims.UserId) ?? throw ApiException.NotFound("User account not found.");
        var tokens = codec.Issue(claims.TokenId, user.Id, user.Username, vars ?? claims.Vars);
        sessions.Save(claims.TokenId, user.Id, tokens.RefreshExpiresAt);
        return tokens;
    }

    /// <summary>Revokes the named session of the caller, or all its sessions when neither token is given.</summary>
    public void Logout(SessionClaims caller, string? token, string? refreshToken)
    {
        if (string.IsNullOrEmpty(token) && string.IsNullOrEmpty(refreshToken))
        {
            sessions.RevokeAll(caller.UserId);
            return;
        }

        var session = string.IsNullOrEmpty(token) ? null : OwnedBy(caller, codec.ReadSession(token), "Session token invalid.");
        var refresh = string.IsNullOrEmpty(refreshToken) ? null : OwnedBy(caller, codec.ReadRefresh(refreshToken), "Refresh token invalid.");
        foreach (var tokenId in new[] { session?.TokenId, refresh?.TokenId }.OfType<string>().Distinct())
        {
            sessions.Revoke(tokenId, caller.UserId);
        }
    }

    private static SessionClaims OwnedBy(SessionClaims caller, SessionClaims? claims, string message) =>
        claims is not null && claims.UserId == caller.UserId ? claims : throw ApiException.InvalidArgument(message);
}
