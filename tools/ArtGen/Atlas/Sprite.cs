using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>One generated picture and what the game needs to know to draw it; wardrobe pieces carry their tag and icon.</summary>
public sealed record Sprite(string Folder, string Name, Canvas Image, int PixelsPerUnit, NineSlice? Border = null, WardrobeTag? Wardrobe = null)
{
    public const string IconFolder = "icons";

    public string FileName => Name + ".png";

    public string? IconFileName => Wardrobe?.Icon is null ? null : IconFolder + "/" + FileName;
}
