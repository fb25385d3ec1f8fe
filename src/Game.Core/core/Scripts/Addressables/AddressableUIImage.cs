using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Shows a sprite loaded by address on the image of its object, counted by the <see cref="AddressableReferenceManager"/>;
/// it lets go of its sprite when it switches to another one, when released and when destroyed. A failed load keeps the sprite shown before.</summary>
public class AddressableUIImage : Component
{
    private readonly HashSet<string> _unknown = [];
    private AssetHandle<Sprite>? _pending;

    /// <summary>The address the image shows or is loading.</summary>
    public string? LoadedSpriteReference { get; private set; }

    public Image Image => GameObject.GetOrAddComponent<Image>();

    /// <summary>A counted image of an address on the rectangle, shown at once; null when no reference manager runs.</summary>
    public static Image? ShowCounted(RectTransform rect, string address)
    {
        if (rect.Runtime.Singletons.Get<AddressableReferenceManager>() is null)
            return null;
        var counted = rect.GameObject.AddComponent<AddressableUIImage>();
        counted.LoadAddressableSpriteSync(address);
        return counted.Image;
    }

    public void LoadAddressableSpriteAsync(string reference) => Load(reference, wait: false);

    /// <summary>As the asynchronous load, but a sprite shipped with the game is shown before this returns.</summary>
    public void LoadAddressableSpriteSync(string reference) => Load(reference, wait: true);

    public void ReleaseAssetReference(bool clearSprite)
    {
        if (clearSprite && !Image.IsDestroyed)
            Image.Sprite = null;
        LetGo();
    }

    protected override void OnDestroy() => LetGo();

    private void Load(string reference, bool wait)
    {
        if (reference == LoadedSpriteReference)
            return;
        if (AddressableReferenceManager.Instance is not { } manager)
        {
            Log.Warning($"[AddressableUIImage] no AddressableReferenceManager runs; '{reference}' is not loaded on '{GameObject.Name}'");
            return;
        }
        var assets = GameAssets.For(Runtime);
        if (!assets.Catalogue.TryGet(reference, out _))
        {
            if (_unknown.Add(reference))
                Log.Warning($"[AddressableUIImage] '{reference}' is not in the asset catalogue; '{GameObject.Name}' keeps its sprite");
            return;
        }
        LetGo();
        LoadedSpriteReference = reference;
        if (manager.IsAssetValid(reference))
        {
            Image.Sprite = manager.SpriteOf(reference);
            manager.IncrementReference(reference);
            return;
        }
        var handle = wait ? assets.Load<Sprite>(reference) : assets.LoadAsync<Sprite>(reference);
        _pending = handle;
        handle.Completed += done => OnLoaded(done, reference);
    }

    private void OnLoaded(AssetHandle<Sprite> handle, string reference)
    {
        if (_pending != handle || IsDestroyed)
        {
            handle.Release();
            return;
        }
        _pending = null;
        if (handle.Status != AssetStatus.Succeeded || handle.Result is null || AddressableReferenceManager.Instance is not { } manager)
        {
            Log.Error($"[AddressableUIImage] Addressable Sprite load failed: '{reference}' on '{GameObject.Name}' ({handle.Error ?? "no manager"})");
            LoadedSpriteReference = null;
            handle.Release();
            return;
        }
        Image.Sprite = handle.Result;
        manager.AddAsset(reference, handle);
    }

    private void LetGo()
    {
        if (LoadedSpriteReference is null)
            return;
        if (_pending is not null)
            _pending = null;
        else
            AddressableReferenceManager.Instance?.DecrementReference(LoadedSpriteReference);
        LoadedSpriteReference = null;
    }
}
