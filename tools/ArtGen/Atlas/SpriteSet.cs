/*
 * Collects sprites through Add, which refuses a folder and name pair already present, and serves
 * them whole or grouped by folder.
 */
using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Sprites in the order painters add them; names are unique per folder.</summary>
public sealed class SpriteSet
{
    private readonly List<Sprite> _sprites = [];

    public IReadOnlyList<Sprite> All => _sprites;

    public void Add(string folder, string name, Canvas image, int pixelsPerUnit, NineSlice? border = null, WardrobeTag? wardrobe = null)
    {
        if (_sprites.Any(s => s.Folder == folder && s.Name == name))
        {
            throw new InvalidOperationException($"Sprite {folder}/{name} is painted twice.");
        }

        _sprites.Add(new Sprite(folder, name, image, pixelsPerUnit, border, wardrobe));
    }

    /// <summary>
    /// Evaluated on enumeration, so it reflects sprites added since the call; folders come in order
    /// of their first sprite.
    /// </summary>
    public IEnumerable<IGrouping<string, Sprite>> ByFolder() => _sprites.GroupBy(s => s.Folder);
}
