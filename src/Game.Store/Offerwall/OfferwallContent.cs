using Engine.Logging;
using Engine.Storage;
using Platform.Network;

namespace Common;

/// <summary>The offerwall's files from its content release: "offer-wall-config.json" and the currency pictures. Each file that
/// downloads is kept as the last good copy of its release; when a download fails, that copy answers, else the built-in one.</summary>
public sealed class OfferwallContent(Runtime runtime, Uri server)
{
    public const string BUILTIN_FOLDER = "BuiltinConfigData/OfferWall";
    public const string COPIES_FOLDER = "OfferWall";
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Where the files came from.</summary>
    public enum Origin
    {
        None,
        Downloaded,
        LastGoodCopy,
        BuiltIn,
    }

    /// <summary><c>BucketPath</c> + <c>DataTag</c> + "/entry_by_path/content/?path=", resolved against the game server when relative;
    /// none for empty or malformed settings.</summary>
    public static Uri? BaseAddress(Uri server, OfferWallSettings? settings)
    {
        if (settings is null || settings.BucketPath.Length == 0 || settings.DataTag.Length == 0)
            return null;
        return Uri.TryCreate(server, settings.BucketPath + settings.DataTag + "/entry_by_path/content/?path=", out var address) ? address : null;
    }

    public Uri? BaseAddress(OfferWallSettings? settings) => BaseAddress(server, settings);

    /// <summary>Downloads a file of the release; a failure is logged under <paramref name="failureLog"/> with the error.</summary>
    public async Task<(byte[]? Bytes, Origin Origin)> FetchAsync(OfferWallSettings settings, string fileName, string failureLog, bool builtInFallback)
    {
        var address = BaseAddress(settings);
        if (address is not null && runtime.Singletons.Get<IWebDownloader>() is { } downloader)
        {
            var download = await downloader.DownloadAsync(new Uri(address + Uri.EscapeDataString(fileName)), DownloadTimeout);
            if (download.Succeeded)
            {
                KeepCopy(settings.DataTag, fileName, download.Body);
                return (download.Body, Origin.Downloaded);
            }
            Log.Warning(failureLog + download.Error);
        }
        if (CopyPath(settings.DataTag, fileName) is { } copyPath && Read(copyPath) is { } copy)
            return (copy, Origin.LastGoodCopy);
        if (builtInFallback && IsPlainName(fileName) && Read(Path.Combine(runtime.ContentRoot, BUILTIN_FOLDER, fileName)) is { } builtIn)
            return (builtIn, Origin.BuiltIn);
        return (null, Origin.None);
    }

    /// <summary>Tags and file names come from outside, so only plain names ever become a path here.</summary>
    private string? CopyPath(string tag, string fileName) =>
        IsPlainName(tag) && IsPlainName(fileName) ? Path.Combine(runtime.DataFolder, COPIES_FOLDER, tag, fileName) : null;

    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name[0] != '.' && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private void KeepCopy(string tag, string fileName, byte[] body)
    {
        try
        {
            if (CopyPath(tag, fileName) is not { } path)
                return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFileWriter.WriteAllBytes(path, body);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("OFFER WALL> The copy of '" + fileName + "' could not be kept: " + exception.Message);
        }
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("OFFER WALL> '" + path + "' could not be read: " + exception.Message);
            return null;
        }
    }
}
