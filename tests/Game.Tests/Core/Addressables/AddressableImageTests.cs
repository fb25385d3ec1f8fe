/*
 * Checks how addressable images share sprites: the manager counts the images holding an address,
 * and the loaded asset goes away with the last of them. Each scenario is a row with a delegate
 * that acts on two images and the host, plus the end state expected for the coin address and the
 * first image. The theory runs the delegate and then compares count, load state, address and
 * sprite. A separate fact covers unknown addresses and decrements without a holder.
 */
using Common;
using Engine.Assets;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;

namespace Game.Tests.core.Addressables;

public sealed class AddressableImageTests : IDisposable
{
    private const string Coin = "art/icons/coin";
    private const string Star = "art/icons/star";

    private readonly HeadlessHost _host = new();
    private readonly AddressableReferenceManager _manager;
    private readonly AddressableUIImage[] _images;

    public AddressableImageTests()
    {
        // Made current before the first object is built.
        _host.Runtime.MakeCurrent();
        _manager = new GameObject(_host.Runtime, "AddressableReferenceManager").AddComponent<AddressableReferenceManager>();
        _images = [.. Enumerable.Range(0, 2).Select(i => new GameObject(_host.Runtime, "Image" + i).AddComponent<AddressableUIImage>())];
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// CoinImages and CoinLoaded describe the coin address alone, while FirstShows is the address
    /// held by the first image, null when it holds none. Switching from a pending coin load to the
    /// star therefore expects 0, false and Star.
    /// </summary>
    public sealed record Scenario(string Name, Action<AddressableUIImage, AddressableUIImage, HeadlessHost> Run, int CoinImages, bool CoinLoaded, string? FirstShows)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Asynchronous rows step the host twice before the checks, so a pending load has frames to
    /// land in. Destroying an image also needs a step before its share is counted.
    /// </summary>
    public static TheoryData<Scenario> Scenarios() =>
    [
        new("two images on one address count 2 over one load", (a, b, _) => { a.LoadAddressableSpriteSync(Coin); b.LoadAddressableSpriteSync(Coin); }, 2, true, Coin),
        new("switching one to another sprite keeps the first loaded", (a, b, _) => { a.LoadAddressableSpriteSync(Coin); b.LoadAddressableSpriteSync(Coin); b.LoadAddressableSpriteSync(Star); }, 1, true, Coin),
        new("switching to the address shown changes nothing", (a, _, _) => { a.LoadAddressableSpriteSync(Coin); a.LoadAddressableSpriteSync(Coin); }, 1, true, Coin),
        new("released twice never frees the other holder's sprite", (a, b, _) =>
        {
            a.LoadAddressableSpriteSync(Coin);
            b.LoadAddressableSpriteSync(Coin);
            b.ReleaseAssetReference(clearSprite: true);
            // The second release has nothing left to give back: the count goes 2, 1, 1, and the
            // first image keeps its sprite.
            b.ReleaseAssetReference(clearSprite: true);
        }, 1, true, Coin),
        new("a destroyed image lets go of its share only", (a, b, h) => { a.LoadAddressableSpriteSync(Coin); b.LoadAddressableSpriteSync(Coin); Component.Destroy(b.GameObject); h.Step(); }, 1, true, Coin),
        new("the last release frees the load", (a, _, _) => { a.LoadAddressableSpriteSync(Coin); a.ReleaseAssetReference(clearSprite: true); }, 0, false, null),
        new("an asynchronous load lands in a later frame", (a, _, h) => { a.LoadAddressableSpriteAsync(Coin); h.Step(2); }, 1, true, Coin),
        new("two loads of one address before either lands share one load", (a, b, h) => { a.LoadAddressableSpriteAsync(Coin); b.LoadAddressableSpriteAsync(Coin); h.Step(2); }, 2, true, Coin),
        new("switching away while loading drops the pending load", (a, _, h) => { a.LoadAddressableSpriteAsync(Coin); a.LoadAddressableSpriteSync(Star); h.Step(2); }, 0, false, Star),
        new("an unknown address keeps the sprite and its count", (a, _, h) => { a.LoadAddressableSpriteSync(Coin); a.LoadAddressableSpriteAsync("art/icons/nothing"); h.Step(2); }, 1, true, Coin),
    ];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Images_count_their_sprites_and_the_load_is_freed_with_the_last_holder(Scenario scenario)
    {
        scenario.Run(_images[0], _images[1], _host);

        Assert.Equal(scenario.CoinImages, _manager.ReferenceCount(Coin));
        Assert.Equal(scenario.CoinLoaded, GameAssets.For(_host.Runtime).IsLoaded<Sprite>(Coin));
        Assert.Equal(scenario.FirstShows, _images[0].LoadedSpriteReference);
        // Runs after the IsLoaded check because this Load could itself bring an asset in.
        Assert.Equal(scenario.FirstShows is null ? null : GameAssets.For(_host.Runtime).Load<Sprite>(scenario.FirstShows).Result, _images[0].Image.Sprite);
    }

    [Fact]
    public void An_unknown_address_warns_once_and_a_failed_count_never_goes_below_zero()
    {
        _images[0].LoadAddressableSpriteSync("art/icons/nothing");
        _images[0].LoadAddressableSpriteSync("art/icons/nothing");
        // Nothing holds the coin here, so neither this call nor the null one may throw or push the
        // count down.
        _manager.DecrementReference(Coin);
        _manager.DecrementReference(null);

        // Two failed loads of one address must leave exactly one warning.
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Warning, "'art/icons/nothing' is not in the asset catalogue"));
        Assert.Null(_images[0].LoadedSpriteReference);
        Assert.Equal(0, _manager.LoadedCount);
    }
}
