using GameServer.Http;

namespace GameServer.Accounts;

/// <summary>Finds the account holding an identity, or creates one when asked to.</summary>
public sealed class AccountSignIn(UserRepository users)
{
    public (UserRecord User, bool Created) SignIn(IdentityKind kind, string identity, bool create, string? username)
    {
        if (users.FindByIdentity(kind, identity) is { } existing)
        {
            return (existing, false);
        }

        if (!create)
        {
            throw ApiException.NotFound("User account not found.");
        }

        try
        {
            return (users.Create(username ?? UsernameGenerator.Next(), kind, identity), true);
        }
        catch (ApiException exception) when (exception.Code == ErrorCode.AlreadyExists
            && users.FindByIdentity(kind, identity) is { } raced)
        {
            return (raced, false);
        }
    }
}
