/*
 * Resolves an address against the runtime's content root and reads that file as text, logging an
 * address outside the root, a read failure or an empty file and returning null for it, so a
 * non-null result has at least one character.
 */
using Engine.Logging;
using Engine.Threading;

namespace Common;

/// <summary>Reads text assets shipped under the content folder by address, logging each failure as the config loader does.</summary>
public static class ContentText
{
    private const string LogPrefix = "[AddressableConfigData] ";

    public static async Task<string?> LoadAsync(string address)
    {
        var root = Path.GetFullPath(Runtime.Current.ContentRoot);
        var path = Path.GetFullPath(Path.Combine(root, address));
        // Compared after ".." segments are resolved; the added separator keeps a sibling such as
        // "content2" from passing as "content".
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"{LogPrefix}Failed to load {address}: the address leaves the content folder");
            return null;
        }
        string text;
        try
        {
            text = await File.ReadAllTextAsync(path).Tracked();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{LogPrefix}Failed to load {address}", exception);
            return null;
        }
        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"{LogPrefix}String is null or empty: {address}");
            return null;
        }
        return text;
    }
}
