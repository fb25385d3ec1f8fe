using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

namespace Fashion;

/// <summary>Clothing assets by address: every request is recorded in the use history, loaded (downloading it first when it
/// is remote content not yet cached) and handed back with the ownership of its load.</summary>
public sealed partial class FashionManager
{
    public const long LOCAL_ASSET_RECORDED_SIZE = 629;
    public const string SPARKLE_SPRITE_ADDRESS = FashionAvatarTemplates.ART_FOLDER + "sparkle";

    private readonly Dictionary<string, AssetHandle<CroppedSprite>> _builtInSprites = new(StringComparer.Ordinal);
    private FashionHistoricalUseDatabase? _useHistory;

    public FashionHistoricalUseDatabase UseHistory => _useHistory ??= FashionHistoricalUseDatabase.Initialize();

    private AssetSystem Assets => GameAssets.For(Runtime);

    public static string? GetFashionPieceViewAddress(FashionPieceData piece, FashionAvatarData body) => FashionAssetAddresses.GetFashionPieceViewAddress(piece, body);

    public static string? GetBackgroundIconAddress(FashionPieceData piece) => FashionAssetAddresses.GetBackgroundIconAddress(piece);

    public static string GetBackgroundAddress(string category, string name) => FashionAssetAddresses.GetBackgroundAddress(category, name);

    /// <summary>Records the use, then loads the address as a sprite, a text or a piece template; the caller owns the load.</summary>
    public FashionAssetLoad<T> RequestAssetFromDatabase<T>(string address) where T : class
    {
        MarkAssetDownloaded(address, Assets.GetDownloadSize(address));
        return StartLoad<T>(address, Assets.LoadAsync<Sprite>, Assets.LoadAsync<string>);
    }

    /// <summary>The same steps, each finished within this frame (a remote asset downloads at once).</summary>
    public FashionAssetLoad<T> RequestAssetFromDatabaseSynchronously<T>(string address) where T : class
    {
        MarkAssetDownloaded(address, Assets.GetDownloadSize(address));
        return StartLoad<T>(address, Assets.Load<Sprite>, Assets.Load<string>);
    }

    public bool HasAssetOfTypeAtAddress<T>(string address) => Assets.Catalogue.Contains(address);

    public void MarkAssetDownloaded(string address, long sizeOfAsset) =>
        UseHistory.MarkPieceUse(address, sizeOfAsset == 0 ? LOCAL_ASSET_RECORDED_SIZE : sizeOfAsset);

    /// <summary>Records a use of a piece view worn again without a new load, as a request would: its file was local when it loaded.</summary>
    public void MarkAssetReused(FashionPieceView view)
    {
        if (view.GetComponent<AsyncAsset>()?.Handle is { } held)
            MarkAssetDownloaded(held.Address, 0);
    }

    /// <summary>The number of level children of the piece's S-size view template; 0 when it cannot be loaded.</summary>
    public int LoadFashionPieceMaxLevel(FashionPieceIdentifier identifier)
    {
        var address = GetFashionPieceViewAddress(new FashionPieceData(identifier, 0), default);
        if (address is null)
            return 0;
        var load = RequestAssetFromDatabaseSynchronously<FashionItemTemplate>(address);
        var levels = load.Result?.LevelCount ?? 0;
        load.Release();
        return levels;
    }

    /// <summary>Loads the piece's template and builds its view under the parent; the view's object keeps the load.
    /// None, with the error logged, when anything fails.</summary>
    public async Task<FashionPieceView?> LoadFashionPieceView(FashionPieceData pieceData, FashionAvatarData avatarData, Transform parent, string? sortingLayer = null)
    {
        var address = GetFashionPieceViewAddress(pieceData, avatarData);
        if (address is null)
        {
            Log.Error($"Failed to load FashionPieceView for {pieceData.Identifier.Slot}_{pieceData.Identifier.Name} with Error Message: the piece name cannot form an address");
            return null;
        }
        var load = RequestAssetFromDatabase<FashionItemTemplate>(address);
        var template = await load.Task;
        if (template is null || !parent.GameObject.IsAlive())
        {
            load.Release();
            Log.Error($"Failed to load FashionPieceView for {address} with Error Message: {load.Error ?? "the parent was destroyed"}");
            return null;
        }
        var instance = template.Instantiate(parent);
        var view = instance.GetOrAddComponent<FashionPieceView>();
        view.Initialize(pieceData, sortingLayer);
        instance.GetOrAddComponent<AsyncAsset>().Initialize(load);
        return view;
    }

    /// <summary>The body for the avatar's size (the same painted body serves both statuses), initialised under the parent.</summary>
    public FashionAvatarView? LoadFashionAvatarView(FashionAvatarData body, Transform parent, string? sortingLayer)
    {
        if (!Enum.IsDefined(body.Size) || !Enum.IsDefined(body.Status))
        {
            Log.Error($"[Fashion] No body template for {body.Status}_{body.Size}");
            return null;
        }
        var view = FashionAvatarTemplates.BuildBody(body.Size, BuiltInSprite, parent);
        FashionLayers.SetLayerRecursively(view.GameObject, FashionLayers.GAME_CHARACTER_LAYER);
        view.Initialize(body, sortingLayer);
        return view;
    }

    /// <summary>The default piece of a slot the outfit leaves empty; none for slots without one.</summary>
    public FashionPieceView? InstantiateDefaultFashionPiece(FashionPieceSlot slot, FashionAvatarData body, Transform parent)
    {
        foreach (var (defaultSlot, sprite) in FashionAvatarTemplates.DefaultPieces)
        {
            if (defaultSlot == slot)
                return FashionAvatarTemplates.BuildDefaultPiece(slot, BuiltInSprite(sprite), parent);
        }
        return null;
    }

    /// <summary>The piece's worn sprite with the load that keeps it; an empty pair when it cannot be found.</summary>
    public async Task<(IFashionAssetHandle? Handle, Sprite? Sprite)> LoadFashionPieceSprite(FashionPieceData piece, FashionAvatarData body)
    {
        var address = GetFashionPieceViewAddress(piece, body);
        if (address is null)
            return (null, null);
        var load = RequestAssetFromDatabase<FashionItemTemplate>(address);
        if (await load.Task is not { } template)
        {
            load.Release();
            Log.Error("[Fashion] could not find piece asset at " + address);
            return (null, null);
        }
        return (load, template.Sprite);
    }

    /// <summary>The icon when it is local already, else the medium icon, else the piece's own sprite (IconFound false).</summary>
    public async Task<FashionIconResult> LoadFashionPieceIcon(FashionPieceData piece, FashionAvatarData body)
    {
        var address = FashionAssetAddresses.GetPieceIconAddress(piece, body);
        if (address is null)
            return new FashionIconResult(string.Empty, null, false, piece, body, null);
        var candidate = address;
        if (!IsLocal(candidate))
        {
            candidate = FashionAssetAddresses.GetMediumIconAddress(address);
            if (!IsLocal(candidate))
            {
                Log.Warning("ICON REQUEST> could not find Icon for asset " + address + ", trying dress piece...");
                var (handle, sprite) = await LoadFashionPieceSprite(piece, body);
                return new FashionIconResult(address, sprite, false, piece, body, handle);
            }
        }
        var load = FashionAssetLoad<Sprite>.Over(Assets.LoadAsync<Sprite>(candidate), s => s);
        var icon = await load.Task;
        return new FashionIconResult(address, icon, icon is not null && candidate == address, piece, body, load);
    }

    /// <summary>The background piece's icon template built under the parent; fails for any other slot or a missing icon.</summary>
    public async Task<GameObject> LoadFashionBackgroundIcon(FashionPieceData pieceData, Transform parent)
    {
        var address = GetBackgroundIconAddress(pieceData) ?? throw new InvalidOperationException($"{pieceData.Identifier.StringID} is not a background piece");
        var load = RequestAssetFromDatabase<FashionItemTemplate>(address);
        var template = await load.Task;
        if (template is null)
        {
            load.Release();
            throw new InvalidOperationException(load.Error);
        }
        var instance = template.Instantiate(parent);
        instance.GetOrAddComponent<AsyncAsset>().Initialize(load);
        return instance;
    }

    /// <summary>A built-in sprite of the avatar templates, loaded once and kept while the manager lives; one still loading over
    /// frames is loaded at once instead. The avatar's layers are large and mostly transparent: only their drawn area is kept.</summary>
    public Sprite BuiltInSprite(string address)
    {
        if (!_builtInSprites.TryGetValue(address, out var handle) || !handle.IsDone)
        {
            if (handle is not null)
                ReleaseWhenDone(handle);
            _builtInSprites[address] = handle = Assets.Load<CroppedSprite>(address);
        }
        return handle.Result?.Sprite ?? Assets.PlaceholderSprite;
    }

    /// <summary>Loads the built-in sprites a body for <paramref name="body"/> shows over frames, their files decoded off the main
    /// thread, so that building the body then takes them from memory instead of decoding them in its frame.</summary>
    public Task LoadBuiltInSpritesFor(FashionAvatarData body)
    {
        var loads = new List<Task>();
        foreach (var address in FashionAvatarTemplates.SpritesShownBy(body))
        {
            if (!_builtInSprites.TryGetValue(address, out var handle))
                _builtInSprites[address] = handle = Assets.LoadAsync<CroppedSprite>(address);
            if (!handle.IsDone)
                loads.Add(handle.Task);
        }
        return Task.WhenAll(loads);
    }

    private bool IsLocal(string address) => Assets.Catalogue.Contains(address) && Assets.GetDownloadSize(address) == 0;

    private FashionAssetLoad<T> StartLoad<T>(string address, Func<string, AssetHandle<Sprite>> loadSprite, Func<string, AssetHandle<string>> loadText) where T : class
    {
        if (typeof(T) == typeof(FashionItemTemplate))
            return (FashionAssetLoad<T>)(object)FashionAssetLoad<FashionItemTemplate>.Over(loadSprite(address), MakeTemplate(address));
        if (typeof(T) == typeof(Sprite))
            return (FashionAssetLoad<T>)(object)FashionAssetLoad<Sprite>.Over(loadSprite(address), s => s);
        if (typeof(T) == typeof(string))
            return (FashionAssetLoad<T>)(object)FashionAssetLoad<string>.Over(loadText(address), s => s);
        return FashionAssetLoad<T>.Failed(address, $"clothing assets are not loaded as {typeof(T).Name}");
    }

    /// <summary>A template over the worn sprite, with the level count the clothing catalogue gives for that view.</summary>
    private Func<Sprite, FashionItemTemplate> MakeTemplate(string address) => sprite =>
    {
        var stem = address[FashionAssetAddresses.ITEMS_FOLDER.Length..];
        var slot = FashionPieceIdentifier.FromStringID(stem)?.Slot ?? FashionPieceSlot.Background;
        return new FashionItemTemplate(address, slot, sprite, ClothingCatalogue?.TotalLevels(stem) ?? 1, BuiltInSprite(SPARKLE_SPRITE_ADDRESS));
    };

    private void ReleaseBuiltInSprites()
    {
        foreach (var handle in _builtInSprites.Values)
            ReleaseWhenDone(handle);
        _builtInSprites.Clear();
    }

    /// <summary>A load still under way is released when it ends, so that what it loads is not kept.</summary>
    private static void ReleaseWhenDone(AssetHandle<CroppedSprite> handle) => handle.Completed += static done => done.Release();
}
