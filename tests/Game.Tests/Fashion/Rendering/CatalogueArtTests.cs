/*
 * Checks the shipped piece dictionaries against the clothing catalogue and the art itself. The
 * identifiers are read straight from the CSV files, so they serve both as theory rows and as an
 * independent list to compare the catalogue with. For each piece, one world loads its view on each
 * body size in turn, renders it through a stage camera and looks for its texture among the
 * recorded draws.
 */
using Engine.Rendering;
using Fashion;

namespace Game.Tests.Fashion.Rendering;

/// <summary>Every piece of the shipped catalogue (the remote dictionary and the built-in one) resolves to art on every
/// body size, is drawn by a camera, and has its wardrobe icon in an icon pack.</summary>
public sealed class CatalogueArtTests
{
    public static TheoryData<string> ShippedPieces() => new(ShippedIdentifiers());

    /// <summary>
    /// Takes the text before the first comma of each non-empty line after the header, so an
    /// identifier must not contain a comma itself. A piece listed in both dictionaries is returned
    /// once.
    /// </summary>
    private static List<string> ShippedIdentifiers()
    {
        var content = Engine.Data.ContentFolder.Locate();
        return new[] { "ConfigData/FashionPieceDictionary.csv", "BuiltinConfigData/FashionPieceDictionary.csv" }
            .SelectMany(file => File.ReadLines(Path.Combine(content, file)).Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',')[0]))
            .Distinct().ToList();
    }

    [Fact]
    public void Both_dictionaries_ship_pieces_and_the_clothing_catalogue_lists_every_one()
    {
        using var world = new ClothingWorld();
        var listed = world.Manager.ClothingCatalogue!.AllPieces.Select(p => p.StringID).ToHashSet();
        var shipped = ShippedIdentifiers();
        // Keeps the next check from passing on an empty or nearly empty list, as Assert.All
        // accepts a list without items.
        Assert.True(shipped.Count >= 50);
        Assert.All(shipped, id => Assert.Contains(id, listed));
        // Both sides are free of duplicates, so equal counts, together with the containment above,
        // mean the two sets are the same.
        Assert.Equal(shipped.Count, listed.Count);
    }

    [Theory]
    [MemberData(nameof(ShippedPieces))]
    public void Every_shipped_piece_resolves_to_art_and_renders_on_every_body_size(string stringId)
    {
        using var world = new ClothingWorld(downloadSeconds: 0f);
        var piece = ClothingWorld.Piece(stringId);
        var camera = FashionStage.AddCamera(new GameObject(world.Host.Runtime, "Stage"), "Camera", FashionStage.FullBodySize, FashionLayers.GAME_CHARACTER_LAYER);
        var target = world.Host.Runtime.Renderer.Device.CreateRenderTexture("target", 384, 640);
        camera.TargetTexture = target;
        foreach (var size in Enum.GetValues<FashionAvatarSize>())
        {
            var body = ClothingWorld.Outfit().Avatar with { Size = size };
            var parent = new GameObject(world.Host.Runtime, "Parent" + size).Transform;
            var view = world.Result(() => world.Manager.LoadFashionPieceView(piece, body, parent), $"{stringId} loads on {size}");
            Assert.NotNull(view);
            var address = FashionManager.GetFashionPieceViewAddress(piece, body)!;
            // The view is named after the last part of its address:
            // Fashion/Items/Top_SilkCamisole_S would give Top_SilkCamisole_S.
            Assert.Equal(address[(address.LastIndexOf('/') + 1)..], view.GameObject.Name);

            camera.Render();
            // Reads the draws recorded for the current frame, so the piece must really reach the
            // camera; a loaded view on a layer it does not show would fail here.
            var drawn = world.Host.Render.CurrentFrame.Where(d => d.Kind == "texture").Select(d => d.Texture).ToList();
            Assert.Contains(view.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Texture.Name, drawn);
            // Removed, and a frame stepped, before the next size loads, so the earlier sprite
            // cannot appear in the next size's draws.
            Component.Destroy(parent.GameObject);
            world.Host.Step();

            // Looks up the icon's address in the asset catalogue without loading the icon.
            var icon = FashionAssetAddresses.GetPieceIconAddress(piece, body)!;
            Assert.True(world.Assets.Catalogue.Contains(icon), icon);
        }
        // Checked once after the loop, so a warning about item art on one size fails the piece
        // even if its view loaded and drew.
        Assert.DoesNotContain(world.Logs.Entries, e => e.Level >= Engine.Logging.LogLevel.Warning && e.Message.Contains("Fashion/Items/", StringComparison.Ordinal));
    }
}
