/*
 * Finds the account that owns an identity or, if allowed, creates it, and tells the caller which
 * of the two happened. Creation first takes a place in the client's allowance and gives it back on
 * failure.
 */
using System.Net;
using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Accounts;

/// <summary>Finds the account holding an identity, or creates one when asked to, within the client address's allowance of new accounts.</summary>
public sealed class AccountSignIn(UserRepository users, SignInThrottle throttle)
{
    public (UserRecord User, bool Created) SignIn(IdentityKind kind, string identity, bool create, string? username, IPAddress? client)
    {
        if (users.FindByIdentity(kind, identity) is { } existing)
        {
            return (existing, false);
        }

        if (!create)
        {
            throw ApiException.NotFound("User account not found.");
        }

        // Stays outside the try, so a refusal here is not followed by a cancel.
        throttle.BeginNewAccount(client);
        try
        {
            return (users.Create(username ?? UsernameGenerator.Next(), kind, identity), true);
        }
        catch (ApiException exception) when (exception.Code == ErrorCode.AlreadyExists
            && users.FindByIdentity(kind, identity) is { } raced)
        {
            // Another request created the same identity after the lookup above, so its account is
            // used. A taken username finds no owner and goes to the general catch.
            throttle.CancelNewAccount(client);
            return (raced, false);
        }
        catch
        {
            throttle.CancelNewAccount(client);
            throw;
        }
    }
}
