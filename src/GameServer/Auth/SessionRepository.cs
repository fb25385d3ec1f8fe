/*
 * Keeps a database row per token id with its owner, refresh expiry and revoked flag, so that a
 * correctly signed token can still be refused after logout.
 */
using GameServer.Storage;

namespace GameServer.Auth;

/// <summary>Issued sessions by token id, so that logout can revoke them.</summary>
public sealed class SessionRepository(Database database)
{
    public void Save(string tokenId, string userId, long refreshExpiresAt)
    {
        // A refresh saves under the same token id, so the conflict branch moves only the expiry:
        // owner and revoked flag stay as they are, and saving again does not revive a revoked
        // session.
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            """
            INSERT INTO sessions (token_id, user_id, refresh_expire_time) VALUES ($tid, $user, $expires)
            ON CONFLICT (token_id) DO UPDATE SET refresh_expire_time = excluded.refresh_expire_time
            """,
            ("$tid", tokenId), ("$user", userId), ("$expires", refreshExpiresAt)));
    }

    /// <summary>
    /// False for an unknown id, another owner or a revoked row alike; the stored expiry is not
    /// consulted, since the codec checks the token's own exp.
    /// </summary>
    public bool IsActive(string tokenId, string userId)
    {
        using var connection = database.Open();
        return SqlCommands.Scalar(connection, null,
            "SELECT 1 FROM sessions WHERE token_id = $tid AND user_id = $user AND revoked = 0",
            ("$tid", tokenId), ("$user", userId)) is not null;
    }

    public void Revoke(string tokenId, string userId)
    {
        database.InTransaction((connection, transaction) => SqlCommands.Execute(connection, transaction,
            "UPDATE sessions SET revoked = 1 WHERE token_id = $tid AND user_id = $user", ("$tid", tokenId), ("$user", userId)));
    }

    public void RevokeAll(string userId)
    {
        database.InTransaction((connection, transaction) =>
            SqlCommands.Execute(connection, transaction, "UPDATE sessions SET revoked = 1 WHERE user_id = $user", ("$user", userId)));
    }
}
