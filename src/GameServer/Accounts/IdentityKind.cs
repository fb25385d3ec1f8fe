namespace GameServer.Accounts;

/// <summary>The identities an account can sign in with.</summary>
public enum IdentityKind
{
    Device,
    Facebook,
    Apple,
}
