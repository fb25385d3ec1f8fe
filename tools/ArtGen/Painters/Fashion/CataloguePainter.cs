using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>
/// The clothing catalogue's art under the addresses the game computes: every piece of the shipped piece dictionary worn
/// per body size ("Fashion/Items/{Slot}_{Name}_{S|M|L}", backgrounds "_Full" and "_Icon") with its wardrobe icons
/// ("Fasion/Icons/..."), written to the content host folder that the game downloads from. The built-in "fashion" folder
/// gets the body templates per size and skin, the base hair styles, the bare eyes with their tintable irises, the torso and hips pictures of the avatar editor and the level sparkle.
/// </summary>
public static class CataloguePainter
{
    public const string Folder = "fashion";

    private static readonly (string Name, Tone Tone)[] Skins =
        [("light", Palette.SkinLight), ("medium", Palette.SkinMedium), ("tan", Palette.SkinTan), ("deep", Palette.SkinDeep)];

    private static readonly string[] HairStyles = ["bob", "bun", "curly", "long", "pixie", "ponytail"];

    /// <summary>Paints the built-in bodies into the set and writes the content host; call after the wardrobe painters ran.</summary>
    public static void Paint(string contentFolder, SpriteSet set)
    {
        var wardrobe = set.All.Where(s => s.Folder == WardrobeKit.Folder).ToDictionary(s => s.Name, StringComparer.Ordinal);
        var avatar = set.All.Where(s => s.Folder == AvatarBodyPainter.Folder).ToDictionary(s => s.Name, StringComparer.Ordinal);
        foreach (var (size, widen) in BodySizeWarp.Sizes)
        {
            foreach (var (skin, _) in Skins)
            {
                set.Add(Folder, $"body_{size}_{skin}", BodySizeWarp.Apply(avatar[$"body_{skin}"].Image, widen), WardrobeKit.PixelsPerUnit);
            }
        }

        foreach (var style in HairStyles)
        {
            set.Add(Folder, $"hair_{style}", wardrobe[$"wig_{style}_blonde"].Image, WardrobeKit.PixelsPerUnit);
        }

        var (eyes, irises) = Avatar.EyesPainter.Tintable();
        set.Add(Folder, "eyes", eyes, WardrobeKit.PixelsPerUnit);
        set.Add(Folder, "eyes_iris", irises, WardrobeKit.PixelsPerUnit);
        Avatar.BodyShapeIconPainter.Paint(set, Folder);
        set.Add(Folder, "sparkle", Sparkle(), WardrobeKit.PixelsPerUnit);

        var pieces = CataloguePiece.Read(contentFolder);
        var host = new ContentHostWriter(Path.Combine(contentFolder, ContentHostWriter.HostFolder));
        foreach (var piece in pieces)
        {
            if (!CatalogueLooks.ByIdentifier.TryGetValue(piece.Identifier, out var look) || !wardrobe.TryGetValue(look, out var layer))
            {
                throw new InvalidOperationException($"Catalogue piece {piece.Identifier} has no painted look; add it to {nameof(CatalogueLooks)}.");
            }

            var image = CataloguePatterns.Apply(piece.Identifier, layer.Image);
            if (piece.IsBackground)
            {
                host.AddPiece(piece, "Full", image, WardrobeKit.FramedIcon(image));
                continue;
            }

            foreach (var (size, widen) in BodySizeWarp.Sizes)
            {
                var worn = BodySizeWarp.Apply(image, widen);
                host.AddPiece(piece, size, worn, WardrobeKit.Icon(worn));
            }
        }

        host.Write(pieces);
        Console.WriteLine($"Wrote {pieces.Count} catalogue pieces to {host.Root}");
    }

    /// <summary>A four-pointed gold twinkle that upgraded pieces wear.</summary>
    private static Canvas Sparkle()
    {
        var canvas = new Canvas(64, 64);
        var star = new PolygonShape(Outlines.Star(new Vec2(32, 32), 28, 7, 4), 1f);
        canvas.Fill(new CircleShape(new Vec2(32, 32), 16), Palette.Gold.Light, 0.5f, feather: 12f);
        canvas.Fill(star.Grow(2f), Palette.Gold.Dark);
        canvas.Fill(star, Palette.Gold.Light);
        canvas.Fill(new CircleShape(new Vec2(29, 29), 4), Palette.White, 0.9f, feather: 2f);
        return canvas;
    }
}
