using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>One generated picture and what the game needs to know to draw it.</summary>
public sealed record Sprite(string Folder, string Name, Canvas Image, int PixelsPerUnit, NineSlice? Border = null)
{
    public string FileName => Name + ".png";
}
