using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>
/// The clothing catalogue's art under the addresses the game computes: every piece of the shipped piece dictionary worn
/// per body size ("Fashion/Items/{Slot}_{Name}_{S|M|L}", backgrounds "_Full" and "_Icon") with its wardrobe icons
/// ("Fasion/Icons/..."), written to the content host folder that the game downloads from. The built-in "fashion" folder
/// gets the body templates per size and skin (bare above the waist) with the base top per size and the body-size icons, the base hair styles, the bare eyes with their tintable irises, the torso and hips pictures of the avatar editor, the level sparkle and the dressing room's scatter of sparkles.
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
        var baseTop = AvatarBodyPainter.BaseTop();
        foreach (var (size, widen) in BodySizeWarp.Sizes)
        {
            foreach (var (skin, tone) in Skins)
            {
                set.Add(Folder, $"body_{size}_{skin}", BodySizeWarp.Apply(AvatarBodyPainter.Bare(tone), widen), WardrobeKit.PixelsPerUnit);
            }

            var top = BodySizeWarp.Apply(baseTop, widen);
            set.Add(Folder, $"base_top_{size}", top, WardrobeKit.PixelsPerUnit);
            set.Add(Folder, $"body_size_{size}", SizeIcon(BodySizeWarp.Apply(AvatarBodyPainter.Bare(Palette.SkinMedium), widen), top), WardrobeKit.PixelsPerUnit);
        }

        foreach (var style in HairStyles)
        {
            set.Add(Folder, $"hair_{style}", wardrobe[$"wig_{style}_blonde"].Image, WardrobeKit.PixelsPerUnit);
        }

        foreach (var (style, layer) in Avatar.WigPainter.BodyOnlyStyles())
        {
            set.Add(Folder, $"hair_{style}", layer, WardrobeKit.PixelsPerUnit);
        }

        var (eyes, irises) = Avatar.EyesPainter.Tintable();
        set.Add(Folder, "eyes", eyes, WardrobeKit.PixelsPerUnit);
        set.Add(Folder, "eyes_iris", irises, WardrobeKit.PixelsPerUnit);
        Avatar.BodyShapeIconPainter.Paint(set, Folder);
        set.Add(Folder, "sparkle", SparklePainter.Level(), WardrobeKit.PixelsPerUnit);
        set.Add(Folder, "outfit_sparkle", SparklePainter.Scatter(), WardrobeKit.PixelsPerUnit);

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

    /// <summary>The avatar editor's picture of a body size: the undressed body at half size.</summary>
    private static Canvas SizeIcon(Canvas body, Canvas baseTop)
    {
        var whole = WardrobeKit.NewLayer();
        whole.Draw(body);
        whole.Draw(baseTop);
        var icon = new Canvas(whole.Width / 2, whole.Height / 2);
        icon.Draw(whole, 0, 0, icon.Width, icon.Height);
        return icon;
    }
}
