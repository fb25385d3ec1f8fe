using System.Buffers.Text;
using System.Security.Cryptography;

namespace GameServer.Config;

/// <summary>The five secrets of a game server. <see cref="BuiltIn"/> are the public development values the client ships with.</summary>
public sealed record ServerKeys(string ServerKey, string HttpKey, string SessionEncryptionKey, string RefreshEncryptionKey, string IdentityKey)
{
    public static readonly ServerKeys BuiltIn = new("defaultkey", "defaulthttpkey", "defaultencryptionkey", "defaultrefreshencryptionkey", "defaultidentitykey");

    /// <summary>Five new random keys of 256 bits each.</summary>
    public static ServerKeys Random() => new(New(), New(), New(), New(), New());

    /// <summary>The setting names of the keys that still hold their built-in value.</summary>
    public IReadOnlyList<string> NamesOfBuiltInValues() =>
        ServerSettings.KeyNames.Where((_, index) => All[index] == BuiltIn.All[index]).ToList();

    /// <summary>The keys in the order of <see cref="ServerSettings.KeyNames"/>.</summary>
    public IReadOnlyList<string> All => [ServerKey, HttpKey, SessionEncryptionKey, RefreshEncryptionKey, IdentityKey];

    /// <summary>Keeps the secrets out of logs and exception texts.</summary>
    public override string ToString() => "ServerKeys { … }";

    private static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
}
