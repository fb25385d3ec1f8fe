/*
 * Loads the server's five keys from a JSON file in its folder, or makes and stores a new set when
 * the file is missing, malformed or incomplete. The set is replaced as a whole, so stored keys are
 * not mixed with new ones.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Logging;

namespace App;

/// <summary>The embedded server's keys: made at random on first start and kept in "gameserver/keys.json" (readable by the owner
/// only), so no install shares a built-in key and sessions stay valid across restarts.</summary>
public sealed record EmbeddedServerKeys(string ServerKey, string HttpKey, string SessionSigningKey, string RefreshSigningKey, string IdentityTokenKey)
{
    public const string FileName = "keys.json";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static EmbeddedServerKeys LoadOrCreate(string serverFolder)
    {
        var path = Path.Combine(serverFolder, FileName);
        if (File.Exists(path))
        {
            try
            {
                // A file holding the JSON text null, or one with an absent or empty key, falls
                // through to the warning and new keys.
                if (JsonSerializer.Deserialize<EmbeddedServerKeys>(File.ReadAllText(path)) is { } stored && stored.AllSet())
                    return stored;
                Log.Warning($"[GameServer] {path} lacks a key; making new keys (signed-in sessions start again)");
            }
            catch (JsonException exception)
            {
                // Only malformed JSON is handled here; an I/O error from the read reaches the
                // caller.
                Log.Warning($"[GameServer] {path} could not be read ({exception.Message}); making new keys (signed-in sessions start again)");
            }
        }
        var keys = new EmbeddedServerKeys(Random(), Random(), Random(), Random(), Random());
        var aside = path + ".new";
        File.WriteAllText(aside, JsonSerializer.Serialize(keys));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(aside, OwnerOnly);
        // The finished file takes its final name in one move, replacing an old one, so a write
        // that stops halfway leaves the earlier keys.json in place.
        File.Move(aside, path, overwrite: true);
        return keys;
    }

    private bool AllSet() => new[] { ServerKey, HttpKey, SessionSigningKey, RefreshSigningKey, IdentityTokenKey }.All(static k => !string.IsNullOrEmpty(k));

    /// <summary>
    /// 32 random bytes become 64 lowercase hex characters.
    /// </summary>
    private static string Random() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
}
