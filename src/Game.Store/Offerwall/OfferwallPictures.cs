/*
 * Finds a picture for an offerwall currency and puts it on a UI image. SetUiTextureForCurrency
 * checks its input and asks Picture, which answers from the cache, then from the release's
 * content, and last from the game's own icon through BuiltInIcon. Textures and icon handles
 * gathered on the way are held here until Release gives them back.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The currency pictures of the offerwall ("offerwall-" + the currency in lower case + ".png" of its content release),
/// loaded once per currency; without a download or a kept copy, the game's own icon of that currency stands in until one arrives.</summary>
public sealed class OfferwallPictures(Runtime runtime, OfferwallContent content)
{
    /// <summary>
    /// Keyed by file name, so spellings of a currency that differ only in case share one entry.
    /// Built-in icons are not entered, which lets a later request try the download again.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<Texture> _textures = [];
    /// <summary>
    /// One handle per load, so the same icon can be listed several times, and each load is matched
    /// by one release.
    /// </summary>
    private readonly List<AssetHandle<Sprite>> _icons = [];

    /// <summary>
    /// "Coins" gives "offerwall-coins.png"; invariant lowering keeps the name the same under every
    /// device language.
    /// </summary>
    public static string FileName(string currency) => "offerwall-" + currency.ToLowerInvariant() + ".png";

    /// <summary>Hides the image's object, then shows it with the currency's picture once there is one.</summary>
    public async void SetUiTextureForCurrency(OfferWallSettings? settings, string currency, Image? image)
    {
        if (image is null)
            return;
        image.GameObject.SetActive(false);
        if (settings is null || content.BaseAddress(settings) is null)
        {
            Log.Warning("OFFER WALL> Texture download failed! No base URL");
            return;
        }
        if (currency.Length == 0)
        {
            Log.Warning("OFFER WALL> Texture download error: No currency given");
            return;
        }
        var sprite = await Picture(settings, currency);
        // The image may have been destroyed during the wait; with no sprite it simply stays
        // hidden.
        if (sprite is null || !image.IsAlive())
            return;
        image.Sprite = sprite;
        image.GameObject.SetActive(true);
    }

    private async Task<Sprite?> Picture(OfferWallSettings settings, string currency)
    {
        var name = FileName(currency);
        if (_sprites.TryGetValue(name, out var known))
            return known;
        Log.Info("OFFER WALL> Downloading Texture named: '" + name);
        var (bytes, origin) = await content.FetchAsync(settings, name, "OFER WALL>: texture Error\n", builtInFallback: false);
        Sprite? sprite = null;
        if (bytes is not null)
        {
            try
            {
                var texture = runtime.Renderer.Device.LoadTexture(name, bytes);
                // Recorded before the sprite is made, so Release frees the texture even if the
                // next step throws.
                _textures.Add(texture);
                sprite = Sprite.WholeTexture(texture);
                Log.Info("OFER WALL>: texture recieved!\n" + (origin == OfferwallContent.Origin.Downloaded ? "" : "(the last good copy)"));
            }
            catch (Exception exception) when (exception is InvalidDataException or ArgumentException)
            {
                // Bytes that cannot be read as a picture leave the sprite null, so the built-in
                // icon is used below.
                Log.Warning("OFER WALL>: texture Error\n" + name + " is not a picture: " + exception.Message);
            }
        }
        if (sprite is null)
            return BuiltInIcon(currency);
        // Two requests for one currency can both be waiting for the content. The first to finish
        // sets the entry and the other returns that same sprite; its own texture stays listed for
        // Release.
        _sprites.TryAdd(name, sprite);
        return _sprites[name];
    }

    private Sprite? BuiltInIcon(string currency)
    {
        var type = OfferwallRewards.Resolve(currency);
        if (type == CurrencyType.NONE)
            return null;
        var address = CurrencyPurchaseCost.IconFor(type);
        Log.Info("OFFER WALL> Showing the game's own picture for '" + currency + "'");
        var sprite = GameAssets.For(runtime).LoadSprite(address, out var handle);
        _icons.Add(handle);
        return sprite;
    }

    /// <summary>
    /// Images must stop drawing these sprites before this call. Clearing the cache as well keeps
    /// sprites of released textures from being handed out again, and a repeated call finds nothing
    /// to release.
    /// </summary>
    public void Release()
    {
        foreach (var texture in _textures)
            runtime.Renderer.Device.ReleaseTexture(texture);
        foreach (var icon in _icons)
            GameAssets.For(runtime).Release(icon);
        _textures.Clear();
        _icons.Clear();
        _sprites.Clear();
    }
}
