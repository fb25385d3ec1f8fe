using System.Collections;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>Loads assets by address from the catalogue, synchronously or over frames, counts the handles of each
/// and unloads an asset when its last handle is released. A failed address fails again at once, without a new log line.
/// Types: string (text), byte[], Sprite, <see cref="CroppedSprite"/>, Texture, SoundData, FontFace, and any other class as JSON data.</summary>
public sealed class AssetSystem
{
    private readonly Runtime _runtime;
    private readonly Dictionary<(string, Type), Loaded> _loaded = [];
    private readonly Dictionary<(string, Type), string> _failures = [];
    // By file path (with the drawn-area mark for a cropped load): the texture, its loads, its file and where it lies in the file's image.
    private readonly Dictionary<string, SharedTexture> _textures = new(StringComparer.Ordinal);
    private (string Path, Color[] Pixels, int Width)? _lastPixels;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private Sprite? _placeholder;
    // The frame in which a load over frames last uploaded a texture decoded ahead.
    private int _uploadFrame = -1;

    public AssetSystem(Runtime runtime, AssetCatalogue catalogue)
    {
        this._runtime = runtime;
        Catalogue = catalogue;
        Residency = runtime.GetOrAddSystem(static r => new TextureResidency(r));
        runtime.Scenes.ActiveSceneChanged += (_, _) => Residency.SceneLeft();
    }

    public AssetCatalogue Catalogue { get; }

    /// <summary>Lets go of the pixels of textures that the screens left behind, and reads them again when they are drawn.</summary>
    public TextureResidency Residency { get; }
    public RemoteContent? Remote { get; set; }

    /// <summary>The magenta square shown where a sprite could not be loaded.</summary>
    public Sprite PlaceholderSprite => _placeholder ??= MakePlaceholder();

    public int ReferenceCount<T>(string address) => _loaded.TryGetValue((address, typeof(T)), out var entry) ? entry.Count : 0;

    public bool IsLoaded<T>(string address) => _loaded.ContainsKey((address, typeof(T)));

    /// <summary>Whether the catalogue holds the address; the first miss of each address is logged once, naming what asked for it.</summary>
    public bool HasOrWarnOnce(string address, string kind, string requester)
    {
        if (Catalogue.Contains(address))
            return true;
        if (_reportedMissing.Add(address))
            Log.Warning($"No {kind} at '{address}' (first asked for by {requester})");
        return false;
    }

    public AssetHandle<T> Load<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(address, this);
        if (TryCompleteAtOnce(handle))
            return handle;
        if (Catalogue.TryGet(address, out var entry) && entry.IsRemote && !IsAvailable(entry))
        {
            var error = Remote is null ? $"'{address}' is remote content and no remote source is set" : Remote.Finish(entry);
            if (error is not null)
                return Fail(handle, error, retryable: true);
        }
        LoadNow(handle);
        return handle;
    }

    /// <summary>Starts a load that completes in a later frame (after the download, for remote content not yet cached).</summary>
    public AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(address, this);
        if (HoldsEvictedTexture<T>(address) || !TryCompleteAtOnce(handle))
            _runtime.StartRoutine(LoadOverFrames(handle));
        return handle;
    }

    /// <summary>A sprite, or the placeholder when it cannot be loaded; the handle still has to be released.</summary>
    public Sprite LoadSprite(string address, out AssetHandle<Sprite> handle)
    {
        handle = Load<Sprite>(address);
        return handle.Result ?? PlaceholderSprite;
    }

    /// <summary>A sprite loaded as its drawn area only (<see cref="CroppedSprite"/>), or the placeholder when it cannot be loaded;
    /// for a large, mostly transparent image of its own file, not a sheet's sprite.</summary>
    public Sprite LoadCroppedSprite(string address) => Load<CroppedSprite>(address).Result?.Sprite ?? PlaceholderSprite;

    /// <summary>Bytes still to download for an address or a pack: 0 when cached, built in or unknown.</summary>
    public long GetDownloadSize(string address)
    {
        if (Catalogue.TryGetPack(address, out var members))
            return members.Sum(GetDownloadSize);
        return Catalogue.TryGet(address, out var entry) && entry.IsRemote && Remote is { } remote ? remote.DownloadSize(entry) : 0;
    }

    /// <summary>Reads a remote content catalogue from the remote source (a file of its folder, one frame later) and adds
    /// its addresses and packs; the handle ends with the file name, or fails when there is no remote source or no readable file.</summary>
    public AssetHandle<string> LoadRemoteCatalogueAsync(string catalogueFile)
    {
        var handle = new AssetHandle<string>(catalogueFile, null);
        _runtime.StartRoutine(LoadRemoteCatalogueOverFrames(handle));
        return handle;
    }

    /// <summary>Downloads remote content (an address, or every address of a pack in turn) ahead of use; the handle reports
    /// progress and ends with the address, or fails.</summary>
    public AssetHandle<string> DownloadAsync(string address)
    {
        var handle = new AssetHandle<string>(address, null);
        if (Catalogue.TryGetPack(address, out var members))
        {
            _runtime.StartRoutine(DownloadPack(handle, members));
            return handle;
        }
        if (!Catalogue.TryGet(address, out var entry))
            return Fail(handle, NotInCatalogue(address));
        if (!entry.IsRemote || Remote is null)
        {
            handle.Succeed(address);
            return handle;
        }
        _runtime.StartRoutine(Remote.Download(entry, _runtime, handle.ReportProgress, error =>
        {
            if (error is null)
                handle.Succeed(address);
            else
                Fail(handle, error, retryable: true);
        }));
        return handle;
    }

    /// <summary>Builds the prefab registered under an address, under a parent; the handle's release destroys the instance.</summary>
    public AssetHandle<GameObject> InstantiateAsync(string address, Transform? parent = null)
    {
        var handle = new AssetHandle<GameObject>(address, this);
        _runtime.StartRoutine(InstantiateOverFrames(handle, parent));
        return handle;
    }

    public void Release<T>(AssetHandle<T> handle)
    {
        if (!handle.MarkReleased())
        {
            Log.Warning($"Asset handle for '{handle.Address}' was released twice");
            return;
        }
        if (handle.Result is GameObject instance)
        {
            Component.Destroy(instance);
            return;
        }
        if (handle.Status != AssetStatus.Succeeded)
            return;
        var key = (handle.Address, typeof(T));
        if (!_loaded.TryGetValue(key, out var entry))
            return;
        if (--entry.Count > 0)
            return;
        _loaded.Remove(key);
        entry.Unload?.Invoke();
    }

    private IEnumerator LoadOverFrames<T>(AssetHandle<T> handle) where T : class
    {
        yield return null;
        if (Catalogue.TryGet(handle.Address, out var entry) && entry.IsRemote && !IsAvailable(entry))
        {
            if (Remote is null)
            {
                Fail(handle, $"'{handle.Address}' is remote content and no remote source is set");
                yield break;
            }
            string? error = null;
            yield return Remote.Download(entry, _runtime, p => handle.ReportProgress(p * 0.9f), e => error = e);
            if (error is not null)
            {
                Fail(handle, error, retryable: true);
                yield break;
            }
        }
        // Pixels let go of are decoded again on a pool thread, as on the first load.
        if (!HoldsEvictedTexture<T>(handle.Address) && TryCompleteAtOnce(handle))
            yield break;
        if (DecodeAhead<T>(handle.Address) is { } decoding)
        {
            if (!decoding.IsCompleted)
                yield return decoding;
            // Files decoded together go to the device one a frame, not all in the frame their decoding ends.
            while (_uploadFrame == _runtime.Time.FrameCount)
                yield return null;
            _uploadFrame = _runtime.Time.FrameCount;
        }
        if (!TryCompleteAtOnce(handle))
            LoadNow(handle);
    }

    /// <summary>For a texture not loaded yet or without its pixels, its file's decoding on a pool thread, so that a later load only
    /// uploads it; null when there is nothing to decode ahead (held with its pixels, not an image, or no decoding ahead in this
    /// runtime, where the load decodes it itself).</summary>
    public Task? DecodeAhead<T>(string address)
    {
        if ((typeof(T) != typeof(Sprite) && typeof(T) != typeof(Texture) && typeof(T) != typeof(CroppedSprite)) || _runtime.TexturePreload is not { } preload
            || !Catalogue.TryGet(address, out var entry) || !IsAvailable(entry))
            return null;
        var path = FilePath(entry);
        var cropped = typeof(T) == typeof(CroppedSprite) && CroppedSprite.CanCut(entry.Sprite);
        return _textures.TryGetValue(TexturePreload.Key(path, cropped), out var shared) && !shared.Texture.IsEvicted ? null : preload.DecodeAhead(entry.File, path, cropped);
    }

    /// <summary>As <see cref="DecodeAhead{T}"/> for the sprites whose addresses start with <paramref name="folder"/>, each file
    /// once; the task ends when every file is decoded (at once when there is nothing to decode ahead).</summary>
    public Task DecodeAheadUnder(string folder)
    {
        var decodes = new HashSet<Task>();
        foreach (var address in Catalogue.Addresses)
            if (address.StartsWith(folder, StringComparison.Ordinal) && DecodeAhead<Sprite>(address) is { } decoding)
                decodes.Add(decoding);
        return decodes.Count == 0 ? Task.CompletedTask : Task.WhenAll(decodes);
    }

    /// <summary>Whether the address is loaded as a sprite or texture whose pixels were let go of.</summary>
    private bool HoldsEvictedTexture<T>(string address) =>
        _loaded.TryGetValue((address, typeof(T)), out var entry) && entry.Value switch
        {
            Sprite sprite => sprite.Texture.IsEvicted,
            CroppedSprite cropped => cropped.Sprite.Texture.IsEvicted,
            Texture texture => texture.IsEvicted,
            _ => false,
        };

    private IEnumerator LoadRemoteCatalogueOverFrames(AssetHandle<string> handle)
    {
        yield return null;
        if (Remote is null)
        {
            Fail(handle, $"the remote catalogue '{handle.Address}' cannot be loaded: no remote source is set", retryable: true);
            yield break;
        }
        try
        {
            var added = Catalogue.AddRemoteCatalogue(JObject.Parse(File.ReadAllText(ContentPath.Inside(Remote.RemoteFolder, handle.Address))));
            Log.Info($"[Assets] Remote catalogue '{handle.Address}' added {added} addresses");
            handle.Succeed(handle.Address);
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            Fail(handle, $"the remote catalogue '{handle.Address}' could not be read: {exception.Message}", retryable: true);
        }
    }

    private IEnumerator DownloadPack(AssetHandle<string> handle, IReadOnlyList<string> members)
    {
        yield return null;
        for (var i = 0; i < members.Count; i++)
        {
            var member = DownloadAsync(members[i]);
            while (!member.IsDone)
            {
                handle.ReportProgress((i + member.PercentComplete) / members.Count);
                yield return null;
            }
            if (member.Status == AssetStatus.Failed)
            {
                Fail(handle, $"pack '{handle.Address}' stopped at '{members[i]}': {member.Error}", retryable: true);
                yield break;
            }
        }
        handle.Succeed(handle.Address);
    }

    private IEnumerator InstantiateOverFrames(AssetHandle<GameObject> handle, Transform? parent)
    {
        yield return null;
        if (!_runtime.Prefabs.TryGet(handle.Address, out var prefab))
        {
            Fail(handle, $"no prefab is registered under the address '{handle.Address}'");
            yield break;
        }
        handle.Succeed(prefab.Instantiate(parent, _runtime));
    }

    private bool TryCompleteAtOnce<T>(AssetHandle<T> handle)
    {
        var key = (handle.Address, typeof(T));
        if (_failures.TryGetValue(key, out var error))
        {
            handle.Fail(error);
            return true;
        }
        if (!_loaded.TryGetValue(key, out var entry))
            return false;
        entry.Count++;
        switch (entry.Value)
        {
            case Sprite sprite:
                Residency.Use(sprite.Texture);
                break;
            case CroppedSprite cropped:
                Residency.Use(cropped.Sprite.Texture);
                break;
            case Texture texture:
                Residency.Use(texture);
                break;
        }
        handle.Succeed((T)entry.Value);
        return true;
    }

    private void LoadNow<T>(AssetHandle<T> handle) where T : class
    {
        if (!Catalogue.TryGet(handle.Address, out var entry))
        {
            Fail(handle, NotInCatalogue(handle.Address));
            return;
        }
        try
        {
            var (value, unload) = Decode<T>(entry);
            _loaded[(handle.Address, typeof(T))] = new Loaded(value, unload);
            handle.Succeed(value);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or JsonException or UnauthorizedAccessException or InvalidCastException)
        {
            Fail(handle, $"'{handle.Address}' could not be loaded as {typeof(T).Name}: {exception.Message}");
        }
    }

    private (T Value, Action? Unload) Decode<T>(AssetEntry entry) where T : class
    {
        var path = FilePath(entry);
        var name = entry.Address;
        object value;
        Action? unload = null;
        if (typeof(T) == typeof(Sprite))
        {
            var texture = AcquireTexture(path, entry.File, cropped: false).Texture;
            value = MakeSprite(name, texture, entry.Sprite);
            unload = () => ReleaseTexture(path);
        }
        else if (typeof(T) == typeof(CroppedSprite))
        {
            var cut = CroppedSprite.CanCut(entry.Sprite);
            var key = TexturePreload.Key(path, cut);
            var shared = AcquireTexture(path, entry.File, cut);
            value = new CroppedSprite(CroppedSprite.Cut(name, shared.Texture, shared.Kept, shared.WholeSize, entry.Sprite));
            unload = () => ReleaseTexture(key);
        }
        else if (typeof(T) == typeof(Texture))
        {
            value = AcquireTexture(path, entry.File, cropped: false).Texture;
            unload = () => ReleaseTexture(path);
        }
        else if (typeof(T) == typeof(string))
            value = File.ReadAllText(path);
        else if (typeof(T) == typeof(byte[]))
            value = File.ReadAllBytes(path);
        else if (typeof(T) == typeof(SoundData))
            value = new SoundData(name, File.ReadAllBytes(path), Path.GetExtension(path).ToLowerInvariant());
        else if (typeof(T) == typeof(FontFace))
        {
            var face = new FontFace(name, File.ReadAllBytes(path), _runtime.Renderer.Device);
            value = face;
            unload = face.Release;
        }
        else
            value = JsonConvert.DeserializeObject<T>(File.ReadAllText(path)) ?? throw new InvalidDataException("the file holds no data");
        return ((T)value, unload);
    }

    private static Sprite MakeSprite(string name, Texture texture, AtlasSprite? atlas)
    {
        if (atlas is null)
            return new Sprite(name, texture, new System.Drawing.RectangleF(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
        var rect = atlas.Rect is { Width: > 0, Height: > 0 } r ? r : new System.Drawing.RectangleF(0, 0, texture.Width, texture.Height);
        return new Sprite(name, texture, rect, atlas.Pivot, atlas.PixelsPerUnit, atlas.Border);
    }

    /// <summary>The pixels of a loaded sprite's rectangle, top row first, read from its texture's file; none, logged, for a sprite
    /// this asset system did not load or a file it cannot read. Only the last file read is kept, for the next sprite cut from it.</summary>
    public Color[]? ReadPixels(Sprite sprite)
    {
        var shared = _textures.Values.FirstOrDefault(t => ReferenceEquals(t.Texture, sprite.Texture));
        var path = shared?.File;
        if (shared is null || path is null)
        {
            Log.Error("[Assets] No file holds the pixels of sprite " + sprite.Name);
            return null;
        }
        if (_lastPixels is not { } image || image.Path != path)
        {
            try
            {
                var pixels = PngFile.Decode(File.ReadAllBytes(path), out var width, out _);
                image = (path, pixels, width);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                Log.Error("[Assets] Cannot read the pixels of " + path + ": " + e.Message);
                return null;
            }
            _lastPixels = image;
        }
        var (x0, y0) = ((int)sprite.Rect.X + shared.Kept.X, (int)sprite.Rect.Y + shared.Kept.Y);
        var (w, h) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        var cut = new Color[w * h];
        for (var y = 0; y < h; y++)
            image.Pixels.AsSpan((y0 + y) * image.Width + x0, w).CopyTo(cut.AsSpan(y * w, w));
        return cut;
    }

    private SharedTexture AcquireTexture(string path, string file, bool cropped)
    {
        var key = TexturePreload.Key(path, cropped);
        if (_textures.TryGetValue(key, out var shared))
        {
            shared.Count++;
            if (shared.Texture.IsEvicted)
                Residency.Use(shared.Texture);
            else
                // A load over frames may have decoded the file again meanwhile.
                _runtime.TexturePreload?.Drop(key);
            return shared;
        }
        var (texture, kept, whole) = Upload(path, file, cropped);
        _textures[key] = shared = new SharedTexture(texture, path, kept, whole);
        Residency.Track(texture, () => Upload(path, file, cropped).Texture);
        return shared;
    }

    /// <summary>The file's pixels on the device (only its drawn area when <paramref name="cropped"/>), from the image decoded ahead
    /// when there is one; answers where they lie in the file's image, and that image's size.</summary>
    private (Texture Texture, System.Drawing.Rectangle Kept, System.Drawing.Size Whole) Upload(string path, string file, bool cropped)
    {
        var device = _runtime.Renderer.Device;
        var decoded = _runtime.TexturePreload?.Take(TexturePreload.Key(path, cropped));
        if (decoded is null && !cropped)
        {
            var texture = device.LoadTexture(file, File.ReadAllBytes(path));
            return (texture, new System.Drawing.Rectangle(0, 0, texture.Width, texture.Height), new System.Drawing.Size(texture.Width, texture.Height));
        }
        decoded ??= device.DecodeDrawnArea(file, File.ReadAllBytes(path));
        var (kept, whole) = (decoded.Kept, decoded.WholeSize);
        return (device.LoadTexture(decoded), kept, whole);
    }

    private void ReleaseTexture(string key)
    {
        if (!_textures.TryGetValue(key, out var shared))
            return;
        if (--shared.Count > 0)
            return;
        _textures.Remove(key);
        if (_lastPixels?.Path == shared.File)
            _lastPixels = null;
        if (Residency.Forget(shared.Texture))
            _runtime.Renderer.Device.ReleaseTexture(shared.Texture);
    }

    private bool IsAvailable(AssetEntry entry) => !entry.IsRemote || Remote?.IsCached(entry) == true;

    private string FilePath(AssetEntry entry) =>
        entry.IsRemote
            ? Remote?.CachedPath(entry) ?? throw new IOException($"'{entry.Address}' is remote content and no remote source is set")
            : ContentPath.Inside(_runtime.ContentRoot, entry.File);

    /// <summary>Fails the load; unless <paramref name="retryable"/> (a download), the address fails at once from now on.</summary>
    private AssetHandle<T> Fail<T>(AssetHandle<T> handle, string error, bool retryable = false)
    {
        if (!retryable && typeof(T) != typeof(GameObject))
            _failures[(handle.Address, typeof(T))] = error;
        Log.Error($"[Assets] {error}");
        handle.Fail(error);
        return handle;
    }

    private static string NotInCatalogue(string address) => $"the address '{address}' is not in the asset catalogue";

    private Sprite MakePlaceholder()
    {
        const int side = 16;
        var pixels = Enumerable.Repeat(Color.Magenta, side * side).ToArray();
        var texture = _runtime.Renderer.Device.CreateTexture("placeholder", side, side, pixels);
        return Sprite.WholeTexture(texture, side);
    }

    private sealed class SharedTexture(Texture texture, string file, System.Drawing.Rectangle kept, System.Drawing.Size wholeSize)
    {
        public Texture Texture { get; } = texture;
        public string File { get; } = file;
        public System.Drawing.Rectangle Kept { get; } = kept;
        public System.Drawing.Size WholeSize { get; } = wholeSize;
        public int Count { get; set; } = 1;
    }

    private sealed class Loaded(object value, Action? unload)
    {
        public object Value { get; } = value;
        public Action? Unload { get; } = unload;
        public int Count { get; set; } = 1;
    }
}
