using System.Security.Cryptography;

namespace GameServer.Accounts;

/// <summary>Makes the ten-letter usernames given to accounts created without one.</summary>
public static class UsernameGenerator
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static string Next() => RandomNumberGenerator.GetString(Letters, 10);
}
