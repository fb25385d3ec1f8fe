using System.Collections;
using Engine.Logging;

namespace Engine.Assets;

/// <summary>Stands in for a content server: remote addresses are files of a local folder that "download" into a cache folder
/// over <see cref="DelaySeconds"/> of game time, failing with probability <see cref="FailureRate"/> (drawn from its own seeded random source).</summary>
public sealed class RemoteContent(string remoteFolder, string cacheFolder, int seed = 1)
{
    private readonly Random _random = new(seed);

    public string RemoteFolder { get; } = Path.GetFullPath(remoteFolder);
    public string CacheFolder { get; } = Path.GetFullPath(cacheFolder);
    public float DelaySeconds { get; set; } = 0.5f;

    /// <summary>0 never fails, 1 always fails.</summary>
    public float FailureRate { get; set; }

    /// <summary>False for an entry whose file would lie outside the cache folder; its download then fails.</summary>
    internal bool IsCached(AssetEntry entry) => ContentPath.TryInside(CacheFolder, entry.File, out var path, out _) && File.Exists(path);

    internal string CachedPath(AssetEntry entry) => ContentPath.Inside(CacheFolder, entry.File);

    /// <summary>Bytes still to download: 0 when cached.</summary>
    internal long DownloadSize(AssetEntry entry)
    {
        if (IsCached(entry) || !ContentPath.TryInside(RemoteFolder, entry.File, out var source, out _))
            return 0;
        return File.Exists(source) ? new FileInfo(source).Length : 0;
    }

    /// <summary>Downloads over the delay, reporting progress from 0 to 1; the routine's result is an error message or null.</summary>
    internal IEnumerator Download(AssetEntry entry, Runtime runtime, Action<float> progress, Action<string?> done)
    {
        if (IsCached(entry))
        {
            done(null);
            yield break;
        }
        if (Refusal(entry) is { } refused)
        {
            done(refused);
            yield break;
        }
        var start = runtime.Time.Time;
        while (runtime.Time.Time - start < DelaySeconds)
        {
            progress((float)((runtime.Time.Time - start) / DelaySeconds));
            yield return null;
        }
        done(Finish(entry));
    }

    internal string? Finish(AssetEntry entry)
    {
        if (FailureRate > 0 && _random.NextDouble() < FailureRate)
            return $"download of '{entry.Address}' failed (the remote content is set to fail {FailureRate:P0} of downloads)";
        if (Refusal(entry) is { } refused)
            return refused;
        var source = ContentPath.Inside(RemoteFolder, entry.File);
        if (!File.Exists(source))
            return $"remote file for '{entry.Address}' does not exist";
        var target = CachedPath(entry);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(source, target + ".part", overwrite: true);
        File.Move(target + ".part", target, overwrite: true);
        Log.Info($"Downloaded '{entry.Address}' ({new FileInfo(target).Length} bytes)");
        return null;
    }

    /// <summary>Why an entry cannot be downloaded because its file would lie outside the remote or the cache folder; none when it can.</summary>
    private string? Refusal(AssetEntry entry)
    {
        if (!ContentPath.TryInside(RemoteFolder, entry.File, out _, out var error) || !ContentPath.TryInside(CacheFolder, entry.File, out _, out error))
            return $"remote content '{entry.Address}' refused: {error}";
        return null;
    }
}
