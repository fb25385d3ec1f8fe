using Common;
using Engine.Hosting;
using Engine.Rendering;
using static Common.SpriteAutotiler;

namespace Game.Tests.core.Animations;

public sealed class SpriteAutotilerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SpriteAutotiler _tiler;
    private readonly Sprite _corner = Sprite.WholeTexture(new Texture("corner", 8, 8));
    private readonly GameObject _upperLeftMask;

    public SpriteAutotilerTests()
    {
        var tile = new GameObject(_host.Runtime, "Tile");
        SpriteRenderer Quarter(string name) => new GameObject(_host.Runtime, name, tile.Transform).AddComponent<SpriteRenderer>();
        _upperLeftMask = new GameObject(_host.Runtime, "UpperLeftMask", tile.Transform);
        var data = new AutoTileMetaDataScriptableObject();
        foreach (var (sector, code) in new[] { (TileQuadSector.UP_LEFT, 104), (TileQuadSector.UP_RIGHT, 208), (TileQuadSector.BOT_LEFT, 11), (TileQuadSector.BOT_RIGHT, 22) })
            data.TileMetaData.Add(new AutoTileQuadData
            {
                QuadSector = sector,
                SectorMetaData = [new AutoTileMetaData { DirectionalValues = [0, code], SegmentType = SegmentType.INNER, SpriteSegment = _corner, EnableMask = true, FlipX = true }],
            });
        _tiler = tile.AddComponent<SpriteAutotiler>(t =>
        {
            t.AutotileMetaData = data;
            t.UpperLeftRend = Quarter("UL");
            t.UpperRightRend = Quarter("UR");
            t.BotLeftRend = Quarter("BL");
            t.BotRightRend = Quarter("BR");
            t.UpperLeftMask = _upperLeftMask;
        });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_isolated_or_surrounded_tile_finds_every_quarter_by_its_code(bool surrounded)
    {
        var matrix = new bool[3, 3];
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3; y++)
                matrix[x, y] = surrounded;

        _tiler.BuildTileQuad8Directions(matrix);

        Assert.All(new[] { _tiler.UpperLeftRend!, _tiler.UpperRightRend!, _tiler.BotLeftRend!, _tiler.BotRightRend! }, r => Assert.Same(_corner, r.Sprite));
        Assert.Equal(SegmentType.INNER, _tiler.GetQuadSegmentType(TileQuadSector.BOT_RIGHT));
        Assert.True(_upperLeftMask.ActiveSelf);
        Assert.True(_tiler.UpperLeftRend!.FlipX);
    }

    [Fact]
    public void A_code_the_data_does_not_list_empties_the_quarter_and_hides_its_mask()
    {
        _tiler.BuildTileQuad8Directions(new bool[3, 3]);
        var onlyLeft = new bool[3, 3];
        onlyLeft[0, 1] = true;

        _tiler.BuildTileQuad8Directions(onlyLeft);

        Assert.Null(_tiler.UpperLeftRend!.Sprite);
        Assert.False(_upperLeftMask.ActiveSelf);
        Assert.Equal(SegmentType.INNER, _tiler.GetQuadSegmentType(TileQuadSector.UP_LEFT));
        Assert.Same(_corner, _tiler.UpperRightRend!.Sprite);

        _tiler.HideAllSectors();
        Assert.Equal(SegmentType.NONE, _tiler.GetQuadSegmentType(TileQuadSector.UP_RIGHT));
        Assert.Null(_tiler.UpperRightRend!.Sprite);
    }
}
