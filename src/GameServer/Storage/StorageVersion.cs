using System.Security.Cryptography;
using System.Text;

namespace GameServer.Storage;

/// <summary>Object versions: the MD5 hex of the value, so the same value always has the same version.</summary>
public static class StorageVersion
{
    /// <summary>The version that means "only if the object does not exist yet".</summary>
    public const string MustNotExist = "*";

    public static string Of(string value) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(value)));
}
