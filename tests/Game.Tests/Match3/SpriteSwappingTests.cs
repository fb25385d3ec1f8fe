/*
 * Covers two ways a piece's look changes: a sprite loaded by address, and a whole sprite library
 * swapped by key. The loading tests step a headless host and follow the asset's reference count,
 * the renderer's enabled flag and the log. The swapping tests build small libraries from text
 * entries, call SetLibrary and check which library the object ends up with. All share one host per
 * test instance, which Dispose closes.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Match3;

namespace Game.Tests.Match3;

public sealed class SpriteSwappingTests : IDisposable
{
    private const string GemAddress = "art/gems/gem_blue";
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read afresh from the runtime's assets at each use, so it gives the count at that moment.
    /// </summary>
    private int References => GameAssets.For(_host.Runtime).ReferenceCount<Sprite>(GemAddress);

    /// <summary>
    /// The false case destroys the piece before any step has run, while the sprite is still on its
    /// way. The load must then leave no reference behind, just as when the sprite had arrived and
    /// held one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_loaded_by_address_is_released_when_its_piece_is_destroyed(bool destroyAfterArrival)
    {
        var piece = new GameObject(_host.Runtime, "Piece");
        var look = new GameObject(_host.Runtime, "Look", piece.Transform);
        var sprite = look.AddComponent<AddressableSprite>(s => s.SpriteAddress = GemAddress);
        var renderer = look.GetComponent<SpriteRenderer>()!;
        // The renderer stays off until the sprite arrives, which is why its enabled flag can serve
        // as the arrival signal below.
        Assert.False(renderer.Enabled);
        if (destroyAfterArrival)
        {
            _host.RunUntil(() => renderer.Enabled, 10, "the sprite did not arrive");
            Assert.NotNull(renderer.Sprite);
            Assert.Equal(1, References);
        }

        // Destroys the parent, so the sprite component on the child has to release its reference
        // through the hierarchy's destruction.
        Component.Destroy(piece);
        _host.Step(3);

        Assert.True(sprite.IsDestroyed);
        Assert.Equal(0, References);
        Assert.Equal(0, _host.LogSink.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void A_missing_sprite_is_logged_and_stays_hidden()
    {
        var look = new GameObject(_host.Runtime, "Look");
        look.AddComponent<AddressableSprite>(s => s.SpriteAddress = "art/gems/no_such_gem");

        _host.Step(3);

        Assert.False(look.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Failed to load AddressableSprite for: Look"));
    }

    /// <summary>
    /// Each target is compared with "body:a,b" and "eyes:c", and a null error means the swap goes
    /// through. Order and letter case both count: "body:b,a" and "body:A,b" are refused although
    /// they hold similar labels.
    /// </summary>
    public static TheoryData<string, string[], string?> Shapes() => new()
    {
        { "same categories and labels", ["body:a,b", "eyes:c"], null },
        { "categories in another order", ["eyes:c", "body:a,b"], "Category names do not match" },
        { "labels in another order", ["body:b,a", "eyes:c"], "Label names do not match" },
        { "a label more", ["body:a,b,x", "eyes:c"], "Categories do not have same amount of Labels" },
        { "a category fewer", ["body:a,b"], "Sprite Libraries do not have same amount of Categories." },
        { "label case differs", ["body:A,b", "eyes:c"], "Label names do not match" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Libraries_swap_only_when_their_categories_and_labels_match(string change, string[] target, string? error)
    {
        var swapper = SwapperWith(Library("current", "body:a,b", "eyes:c"));
        var next = Library("next", target);
        swapper.LibraryAssets.Add(new(Piece.PieceType.RED, next));

        swapper.SetLibrary(Piece.PieceType.RED);

        // Compares two truths, so it checks both directions: the new library is in place when no
        // error is expected, and is not when one is.
        Assert.True((error is null) == ReferenceEquals(next, swapper.Library!.SpriteLibraryAsset), change);
        if (error is not null)
        {
            // A refused swap logs two errors, once each: the particular mismatch and the general
            // message.
            Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, error));
            Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "Sprite Libraries are not swappable"));
        }
    }

    [Fact]
    public void An_object_without_a_library_takes_the_first_library_of_the_key_without_a_check()
    {
        var swapper = SwapperWith(null);
        var first = Library("first", "body:a");
        // Two entries share the BLUE key, and the first must win. With no current library there is
        // no shape to compare against, so "body:a" is taken as it is.
        swapper.LibraryAssets.AddRange([new(Piece.PieceType.BLUE, first), new(Piece.PieceType.BLUE, Library("second", "other:z"))]);

        // A key with no entry leaves the object without a library.
        swapper.SetLibrary(Piece.PieceType.GREEN);
        Assert.Null(swapper.Library!.SpriteLibraryAsset);
        swapper.SetLibrary(Piece.PieceType.BLUE);

        Assert.Same(first, swapper.Library.SpriteLibraryAsset);
    }

    [Fact]
    public void A_random_key_of_an_empty_list_is_the_none_key()
    {
        var holder = new GameObject(_host.Runtime, "Tray");
        Assert.Equal(0, holder.AddComponent<IntSpriteLibrarySwapper>().GetRandomKey());
        Assert.Equal(Piece.PieceType.NONE, holder.AddComponent<PieceTypeSpriteLibrarySwapper>().GetRandomKey());
    }

    private PieceTypeSpriteLibrarySwapper SwapperWith(SpriteLibraryAsset? current)
    {
        var holder = new GameObject(_host.Runtime, "Duck");
        holder.AddComponent<SpriteLibrary>().SpriteLibraryAsset = current;
        return holder.AddComponent<PieceTypeSpriteLibrarySwapper>();
    }

    /// <summary>A library from "category:label,label" entries, every label showing the placeholder sprite.</summary>
    private SpriteLibraryAsset Library(string name, params string[] categories)
    {
        var library = new SpriteLibraryAsset(name);
        var sprite = GameAssets.For(_host.Runtime).PlaceholderSprite;
        foreach (var entry in categories)
        {
            // Splits "body:a,b" into the category body and the labels a and b. They are added in
            // the order written, which lets the cases above differ by order alone.
            var (category, labels) = (entry.Split(':')[0], entry.Split(':')[1].Split(','));
            foreach (var label in labels)
                library.Add(category, label, sprite);
        }
        return library;
    }
}
