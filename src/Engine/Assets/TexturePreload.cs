using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Image files decoded on a pool thread ahead of their first load, e.g. the title art while the window opens, or the
/// file of a load over frames while those frames go on. The asset system takes a decoded image instead of decoding the file
/// itself; the texture is the same either way, so nothing depends on when the pool thread finishes. A file that cannot be read
/// here is left to the asset system, which reports it.</summary>
public sealed class TexturePreload : IDisposable
{
    private readonly Task<Dictionary<string, Task<DecodedImage?>>> _decoding;
    private readonly IImageDecoder _decoder;

    private TexturePreload(Task<Dictionary<string, Task<DecodedImage?>>> decoding, IImageDecoder decoder)
    {
        _decoding = decoding;
        _decoder = decoder;
    }

    /// <summary>How long a load waits for the pool thread before it decodes the file itself.</summary>
    public static TimeSpan WaitBound { get; } = TimeSpan.FromSeconds(10);

    /// <summary>Decodes the files of <paramref name="addresses"/> once the catalogue is scanned, each on its own pool thread, so
    /// that a small one needed first is not held up behind a large one.</summary>
    public static TexturePreload Start(string contentRoot, Task<AssetCatalogue> catalogue, IImageDecoder decoder, params string[] addresses) =>
        new(catalogue.ContinueWith(scanned => DecodeAll(contentRoot, scanned.Result, decoder, addresses),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default), decoder);

    /// <summary>Starts decoding the file at <paramref name="path"/> on a pool thread (only its drawn area when
    /// <paramref name="drawnArea"/>), unless it is decoding or decoded and not yet taken; the task ends when <see cref="Take"/> no
    /// longer waits for it. A completed task when nothing can be decoded ahead.</summary>
    public Task DecodeAhead(string file, string path, bool drawnArea = false)
    {
        if (!_decoding.Wait(WaitBound) || _decoding.Status != TaskStatus.RanToCompletion)
            return Task.CompletedTask;
        var decodes = _decoding.Result;
        var key = Key(path, drawnArea);
        lock (decodes)
        {
            if (!decodes.TryGetValue(key, out var decode))
                decodes.Add(key, decode = Task.Run(() => DecodeOrLeave(_decoder, file, path, drawnArea)));
            return decode;
        }
    }

    /// <summary>Where the decoding of a file's drawn area is kept: apart from that of the whole file.</summary>
    public static string Key(string path, bool drawnArea) => drawnArea ? path + "#drawn" : path;

    /// <summary>The decoded image under <paramref name="path"/> (a <see cref="Key"/>), handed over once; null when it was not asked
    /// for, could not be decoded or is not done within <see cref="WaitBound"/>.</summary>
    public DecodedImage? Take(string path)
    {
        if (!_decoding.Wait(WaitBound) || _decoding.Status != TaskStatus.RanToCompletion)
            return null;
        var decodes = _decoding.Result;
        Task<DecodedImage?>? decode;
        lock (decodes)
            decode = decodes.Remove(path, out var found) ? found : null;
        if (decode is null)
            return null;
        if (decode.Wait(WaitBound))
            return decode.Result;
        decode.ContinueWith(static late => late.Result?.Dispose(), TaskScheduler.Default);
        return null;
    }

    /// <summary>Lets go of the decoding of <paramref name="path"/>, if any, without waiting for it: its image is freed once done.</summary>
    public void Drop(string path)
    {
        if (!_decoding.IsCompletedSuccessfully)
            return;
        var decodes = _decoding.Result;
        Task<DecodedImage?>? decode;
        lock (decodes)
            decode = decodes.Remove(path, out var found) ? found : null;
        decode?.ContinueWith(static done => done.Result?.Dispose(), TaskScheduler.Default);
    }

    public void Dispose()
    {
        if (!_decoding.Wait(WaitBound) || _decoding.Status != TaskStatus.RanToCompletion)
            return;
        var decodes = _decoding.Result;
        lock (decodes)
        {
            foreach (var decode in decodes.Values)
                decode.ContinueWith(static done => done.Result?.Dispose(), TaskScheduler.Default);
            decodes.Clear();
        }
    }

    private static Dictionary<string, Task<DecodedImage?>> DecodeAll(string contentRoot, AssetCatalogue catalogue, IImageDecoder decoder, string[] addresses)
    {
        var decodes = new Dictionary<string, Task<DecodedImage?>>(StringComparer.Ordinal);
        foreach (var address in addresses)
        {
            if (!catalogue.TryGet(address, out var entry) || entry.IsRemote)
                continue;
            var path = ContentPath.Inside(contentRoot, entry.File);
            if (!decodes.ContainsKey(path))
                decodes.Add(path, Task.Run(() => DecodeOrLeave(decoder, entry.File, path)));
        }
        return decodes;
    }

    private static DecodedImage? DecodeOrLeave(IImageDecoder decoder, string file, string path, bool drawnArea = false)
    {
        try
        {
            var png = File.ReadAllBytes(path);
            return drawnArea ? decoder.DecodeDrawnArea(file, png) : decoder.Decode(file, png);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Left to the load on the main thread, which fails the same way and reports it.
            return null;
        }
    }
}
