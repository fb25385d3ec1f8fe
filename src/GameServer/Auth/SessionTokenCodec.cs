/*
 * Turns a session's id, owner, name and variables into a pair of signed tokens, and a token back
 * into SessionClaims. Issue signs the same claims twice through Sign, each time with its own
 * lifetime and key. ReadSession and ReadRefresh hand the matching key to Read; the claims do not
 * say which kind they belong to, so the key is what tells them apart. Stored sessions are not
 * consulted here, which leaves revocation to the caller.
 */
using System.Text.Json.Nodes;
using GameServer.Config;

namespace GameServer.Auth;

/// <summary>Issues and reads the signed session and refresh tokens (claims tid, uid, usn, vrs, exp, iat).</summary>
public sealed class SessionTokenCodec(GameServerOptions options)
{
    public SessionTokens Issue(string tokenId, string userId, string username, IReadOnlyDictionary<string, string> vars)
    {
        // Read once, so that both expiries and iat count from the same instant.
        var now = options.Clock.GetUtcNow();
        var refreshExpiresAt = (now + options.RefreshLifetime).ToUnixTimeSeconds();
        var token = Sign(tokenId, userId, username, vars, now, (now + options.SessionLifetime).ToUnixTimeSeconds(), options.SessionSigningKey);
        var refresh = Sign(tokenId, userId, username, vars, now, refreshExpiresAt, options.RefreshSigningKey);
        return new SessionTokens(token, refresh, refreshExpiresAt);
    }

    /// <summary>The claims of an unexpired session token; null when forged, malformed or expired.</summary>
    public SessionClaims? ReadSession(string token) => Read(token, options.SessionSigningKey);

    /// <summary>The claims of an unexpired refresh token; null when forged, malformed or expired.</summary>
    public SessionClaims? ReadRefresh(string token) => Read(token, options.RefreshSigningKey);

    private SessionClaims? Read(string token, string key)
    {
        var claims = HmacJwt.Verify(token, key);
        if (claims is null)
        {
            return null;
        }

        var tokenId = Claims.String(claims, "tid");
        var userId = Claims.String(claims, "uid");
        var username = Claims.String(claims, "usn");
        var expiresAt = Claims.Number(claims, "exp");
        // The expiry second itself is already too late: a token with exp 1000 is read at 999 and
        // refused at 1000.
        if (tokenId is null || userId is null || username is null || expiresAt is null
            || expiresAt <= options.Clock.GetUtcNow().ToUnixTimeSeconds())
        {
            return null;
        }

        return new SessionClaims(tokenId, userId, username, ReadVars(claims), expiresAt.Value);
    }

    /// <summary>
    /// Sign leaves vrs out when there are no variables, so a missing map reads as an empty
    /// dictionary; a value that is not a string is skipped without rejecting the token.
    /// </summary>
    private static Dictionary<string, string> ReadVars(JsonObject claims)
    {
        var vars = new Dictionary<string, string>();
        if (claims["vrs"] is JsonObject map)
        {
            foreach (var (name, value) in map)
            {
                if (value is JsonValue text && text.TryGetValue<string>(out var content))
                {
                    vars[name] = content;
                }
            }
        }

        return vars;
    }

    private static string Sign(string tokenId, string userId, string username, IReadOnlyDictionary<string, string> vars, DateTimeOffset now, long expiresAt, string key)
    {
        var claims = new JsonObject
        {
            ["tid"] = tokenId,
            ["uid"] = userId,
            ["usn"] = username,
            ["exp"] = expiresAt,
            ["iat"] = now.ToUnixTimeSeconds(),
        };
        if (vars.Count > 0)
        {
            var map = new JsonObject();
            foreach (var (name, value) in vars)
            {
                map[name] = value;
            }

            claims["vrs"] = map;
        }

        return HmacJwt.Sign(claims, key);
    }
}
