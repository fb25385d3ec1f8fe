using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>
/// Dressed avatars side by side, layers stacked in the game's order, with a close-up of each face below,
/// to check that the layers line up and go together.
/// </summary>
public static class OutfitSheet
{
    /// <summary>The order the game stacks avatar layers in, bottom first.</summary>
    public static readonly string[] SlotOrder = ["Background", "Body", "Bottom", "Top", "Dress", "Shoes", "Lips", "Eyes", "Wig"];

    private const int Column = 256;
    private const int FaceTop = 80;

    public static Canvas Compose(IReadOnlyList<Sprite> sprites, IReadOnlyList<string[]> outfits)
    {
        var sheet = new Canvas(Column * outfits.Count, Column * 3);
        for (var i = 0; i < outfits.Count; i++)
        {
            var layers = outfits[i].Select(name => sprites.FirstOrDefault(s => s.Name == name)
                ?? throw new InvalidOperationException($"The outfit needs {name}, which is not painted.")).ToList();
            var first = layers[0].Image;
            var dressed = new Canvas(first.Width, first.Height);
            foreach (var layer in layers.OrderBy(l => Array.IndexOf(SlotOrder, l.Wardrobe!.Slot)))
            {
                dressed.Draw(layer.Image);
            }

            sheet.Draw(dressed, i * Column, 0, Column, Column * 2);
            sheet.Draw(dressed.Crop((first.Width - Column) / 2, FaceTop, Column, Column), i * Column, Column * 2, Column, Column);
        }

        return sheet;
    }
}
