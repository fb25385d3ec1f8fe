/*
 * Checks how SpriteAutotiler dresses the four quarters of a tile from a 3x3 matrix of neighbours.
 * The constructor gives each quarter one metadata entry with two accepted codes and a shared
 * corner sprite, then wires up four renderers and the upper left mask. Each test passes a matrix
 * to BuildTileQuad8Directions and reads back the sprites, the mask and the segment types.
 */
using Common;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using static Common.SpriteAutotiler;

namespace Game.Tests.core.Animations;

public sealed class SpriteAutotilerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SpriteAutotiler tiler;
    private readonly Sprite corner = Sprite.WholeTexture(new Texture("corner", 8, 8));
    private readonly GameObject upperLeftMask;

    public SpriteAutotilerTests()
    {
        var tile = new GameObject(host.Runtime, "Tile");
        SpriteRenderer Quarter(string name) => new GameObject(host.Runtime, name, tile.Transform).AddComponent<SpriteRenderer>();
        upperLeftMask = new GameObject(host.Runtime, "UpperLeftMask", tile.Transform);
        var data = new AutoTileMetaDataScriptableObject();
        // A matrix with no neighbours gives each quarter code 0, and a full one gives the number
        // listed here, such as 104 for the upper left. A code outside these two finds no entry.
        foreach (var (sector, code) in new[] { (TileQuadSector.UP_LEFT, 104), (TileQuadSector.UP_RIGHT, 208), (TileQuadSector.BOT_LEFT, 11), (TileQuadSector.BOT_RIGHT, 22) })
            data.TileMetaData.Add(new AutoTileQuadData
            {
                QuadSector = sector,
                SectorMetaData = [new AutoTileMetaData { DirectionalValues = [0, code], SegmentType = SegmentType.INNER, SpriteSegment = corner, EnableMask = true, FlipX = true }],
            });
        tiler = tile.AddComponent<SpriteAutotiler>(t =>
        {
            t.AutotileMetaData = data;
            t.UpperLeftRend = Quarter("UL");
            t.UpperRightRend = Quarter("UR");
            t.BotLeftRend = Quarter("BL");
            t.BotRightRend = Quarter("BR");
            t.UpperLeftMask = upperLeftMask;
        });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_isolated_or_surrounded_tile_finds_every_quarter_by_its_code(bool surrounded)
    {
        var matrix = new bool[3, 3];
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
                matrix[x, y] = surrounded;

        tiler.BuildTileQuad8Directions(matrix);

        Assert.All(new[] { tiler.UpperLeftRend!, tiler.UpperRightRend!, tiler.BotLeftRend!, tiler.BotRightRend! }, r => Assert.Same(corner, r.Sprite));
        Assert.Equal(SegmentType.INNER, tiler.GetQuadSegmentType(TileQuadSector.BOT_RIGHT));
        // The mask and the flip come from the matched entry's EnableMask and FlipX.
        Assert.True(upperLeftMask.ActiveSelf);
        Assert.True(tiler.UpperLeftRend!.FlipX);
    }

    [Fact]
    public void A_code_the_data_does_not_list_empties_the_quarter_and_hides_its_mask()
    {
        // Fills the quarters first, so that the next build has a sprite and a mask to take away.
        tiler.BuildTileQuad8Directions(new bool[3, 3]);
        var onlyLeft = new bool[3, 3];
        // Only the neighbour at x 0, y 1 is set. The upper left quarter then gets a code that is
        // neither 0 nor 104, while the upper right still gets 0 and keeps its sprite.
        onlyLeft[0, 1] = true;

        tiler.BuildTileQuad8Directions(onlyLeft);

        Assert.Null(tiler.UpperLeftRend!.Sprite);
        Assert.False(upperLeftMask.ActiveSelf);
        // A missed code clears the sprite but leaves the segment type from the build before.
        Assert.Equal(SegmentType.INNER, tiler.GetQuadSegmentType(TileQuadSector.UP_LEFT));
        Assert.Same(corner, tiler.UpperRightRend!.Sprite);

        // Unlike a missed code, this resets the segment type as well.
        tiler.HideAllSectors();
        Assert.Equal(SegmentType.NONE, tiler.GetQuadSegmentType(TileQuadSector.UP_RIGHT));
        Assert.Null(tiler.UpperRightRend!.Sprite);
    }
}
