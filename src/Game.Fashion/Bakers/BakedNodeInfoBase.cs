using System.Drawing;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>One tile of a baked atlas: a UI image that shows its cell of the atlas texture. Row 0 is the top row.</summary>
public abstract class BakedNodeInfoBase : Component
{
    public RawImage? Image { get; private set; }
    public int TileX { get; private set; }
    public int TileY { get; private set; }

    /// <summary>The tile's cell in texture coordinates with the origin at the bottom left.</summary>
    public RectangleF AtlasRect => new((float)TileX / GetTileCols(), (float)(GetTileRows() - 1 - TileY) / GetTileRows(), 1f / GetTileCols(), 1f / GetTileRows());

    public virtual void InitTilePosition(int index, out int tileX, out int tileY)
    {
        tileX = index % GetTileCols();
        tileY = index / GetTileCols();
    }

    public abstract int GetTileRows();

    public abstract int GetTileCols();

    public void Initialize(int index, RenderTexture targetTexture, string name)
    {
        InitTilePosition(index, out var x, out var y);
        (TileX, TileY) = (x, y);
        GameObject.Name = $"{name}<{TileX}, {TileY}>";
        Image = GameObject.GetOrAddComponent<RawImage>();
        Image.RaycastTarget = false;
        Image.Texture = targetTexture.Texture;
        var rect = AtlasRect;
        Image.UvRect = new RectangleF(rect.X, 1f - rect.Y - rect.Height, rect.Width, rect.Height);
    }

    public int GetTextureX() => TileX;

    public int GetTextureY() => -TileY;
}
