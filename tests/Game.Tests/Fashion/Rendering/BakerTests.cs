/*
 * Checks the atlas arithmetic and lending limits of the icon baker and the profile icon bakery.
 * The first theories call pure functions or a single tile and compare rectangles and scales. The
 * later tests borrow until the stock runs out, return one, and step frames until the queued bakes
 * end. Bake counts and callbacks then show that returned requests were skipped.
 */
using System.Drawing;
using Engine.Hosting;
using Engine.UI;
using Fashion;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class BakerTests
{
    /// <summary>
    /// Small cells lie 8 to a row in the half with y from 0.5 up, large ones 2 to a row in the half
    /// below. Small index 9 is column 1, row 1: x = 0.125 and y = 1 - 2 * 0.0625 = 0.875. Large
    /// index 2 is column 0, row 1: y = 0.5 - 2 * 0.25 = 0.
    /// </summary>
    public static TheoryData<int, bool, RectangleF> Cells => new()
    {
        { 0, false, new RectangleF(0, 0.9375f, 0.125f, 0.0625f) },
        { 9, false, new RectangleF(0.125f, 0.875f, 0.125f, 0.0625f) },
        { 63, false, new RectangleF(0.875f, 0.5f, 0.125f, 0.0625f) },
        { 0, true, new RectangleF(0, 0.25f, 0.5f, 0.25f) },
        { 2, true, new RectangleF(0, 0, 0.5f, 0.25f) },
        { 3, true, new RectangleF(0.5f, 0, 0.5f, 0.25f) },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Icon_cells_cover_their_part_of_the_atlas(int index, bool large, RectangleF expected) =>
        Assert.Equal(expected, BakedIconContainer.CellRect(index, large));

    /// <summary>
    /// The first two rows equal 3.5 divided by the larger half extent: 3.5 / 2 = 1.75 and 3.5 /
    /// 0.7777778 = 4.5. The next two would give 6 and 5 but are held at 4, though 4.5 stands, so
    /// the cap is not a plain minimum with 4. The lips and eyes row gives 3 where the division
    /// gives 3.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, false, 1.75f)]
    [InlineData(0.7777778f, 0.5f, false, 4.5f)]
    [InlineData(0.5f, 0.5833333f, false, 4f)]
    [InlineData(0.7f, 0.3f, false, 4f)]
    [InlineData(1f, 0.5f, true, 3f)]
    public void A_piece_is_scaled_to_fill_the_icon_and_small_pieces_are_capped(float halfWidth, float halfHeight, bool lipsEyes, float scale) =>
        Assert.Equal(scale, AvatarIconHandler.FitScale(halfWidth, halfHeight, lipsEyes), 3);

    /// <summary>
    /// Four tiles to a row, with the bottom edge counted down from the top: index 5 is column 1,
    /// row 1, so left = 0.25 and bottom = 1 - 2 * 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1, 0.25f, 0.5f)]
    [InlineData(15, 3, 3, 0.75f, 0f)]
    [InlineData(0, 0, 0, 0f, 0.75f)]
    public void Profile_icon_tiles_show_their_rectangle_of_the_atlas(int index, int column, int row, float left, float bottom)
    {
        using var world = new ClothingWorld();
        var tile = new GameObject(world.Host.Runtime, "Tile").AddComponent<BakedProfileNodeInfo>();
        tile.Initialize(index, world.Host.Runtime.Renderer.Device.CreateRenderTexture("atlas", 512, 512), "AvatarIconBakeNode");
        Assert.Equal((column, row), (tile.TileX, tile.TileY));
        Assert.Equal(new RectangleF(left, bottom, 0.25f, 0.25f), tile.AtlasRect);
        Assert.Equal($"AvatarIconBakeNode<{column}, {row}>", tile.GameObject.Name);
    }

    [Fact]
    public void The_65th_small_icon_gets_no_container_until_one_is_returned_and_a_returned_request_never_calls_back()
    {
        using var world = new ClothingWorld();
        new GameObject(world.Host.Runtime, "IconBaker").AddComponent<IconBaker>();
        var called = new List<int>();
        var body = Outfit().Avatar;
        // ToList makes the lazy query run inside the main-thread call; otherwise the requests
        // would be made later, outside that context.
        var containers = world.OnMainThread(() => Enumerable.Range(0, IconBaker.MAX_SMALL_ICON_COUNT)
            .Select(i => IconBaker.RequestIcon(Piece("Top_CottonTee"), body, true, () => called.Add(i))).ToList());
        Assert.All(containers, Assert.NotNull);
        Assert.Null(IconBaker.RequestIcon(Piece("Top_CottonTee"), body, true, null));

        // Returned before any frame is stepped, so request 5 is still waiting to bake when its
        // container is lent out again.
        IconBaker.ReturnIcon(containers[5]);
        var again = world.OnMainThread(() => IconBaker.RequestIcon(Piece("Lips_RubyMatte"), body, true, () => called.Add(99)));
        Assert.Same(containers[5], again);
        world.Host.RunUntil(() => called.Count == IconBaker.MAX_SMALL_ICON_COUNT, timeout: HeadlessHost.HangBound, because: "every icon still lent out is baked");

        Assert.DoesNotContain(5, called);
        Assert.Contains(99, called);
        // 63 of the first requests plus number 99 make 64, so the returned request was not baked
        // at all.
        Assert.Equal(IconBaker.MAX_SMALL_ICON_COUNT, IconBaker.Existing!.BakeryOven!.BakesCompleted);
    }

    [Fact]
    public void A_profile_icon_bakes_the_saved_profile_look_and_the_17th_portrait_gets_no_tile()
    {
        using var world = new ClothingWorld();
        // The profile look is saved before the portrait handler exists, since its first bake is
        // expected to show it.
        world.OnMainThread(() =>
        {
            FashionSaveData.Instance!.ApplyPieceSet(nameof(FashionOutfitSaveContext.PROFILE), Outfit("Dress_SundressDaisy", "Wig_BouncyCurls").PieceSet);
            return 0;
        });
        var bakery = new GameObject(world.Host.Runtime, "Bakery").AddComponent<ProfileIconBakery>();
        var canvas = new GameObject(world.Host.Runtime, "Canvas").AddComponent<Canvas>();
        var handler = new GameObject(world.Host.Runtime, "Portrait", canvas.Transform).AddComponent<ProfileIconUiHandler>();
        world.Host.RunUntil(() => bakery.BakesCompleted == 1, timeout: HeadlessHost.HangBound, because: "the player's portrait bakes");
        Assert.NotNull(handler.MyProfileIcon!.OwnedIcon);
        var puppet = handler.MyProfileIcon.SelectedOutfit!.PieceSet.Pieces.Select(p => p.Identifier.StringID).Order();
        Assert.Equal(["Dress_SundressDaisy", "Wig_BouncyCurls"], puppet);

        // With the handler's own portrait these use up the 16 tiles, so the next proxy comes back
        // without one.
        var others = world.OnMainThread(() => Enumerable.Range(0, 15).Select(_ => ProfileIconBakery.GetProfileIconInstance()!).ToList());
        Assert.All(others, p => Assert.NotNull(p.OwnedIcon));
        var seventeenth = world.OnMainThread(() => ProfileIconBakery.GetProfileIconInstance()!);
        Assert.Null(seventeenth.OwnedIcon);

        ProfileIconBakery.ReturnProfileIconInstance(others[0]);
        world.Host.RunUntil(() => bakery.BakeRequestQueue.Count == 0, timeout: HeadlessHost.HangBound, because: "the queued bakes run, the returned proxy's is skipped");
        // The player's portrait plus 14 of the 15 others; the returned proxy and the one without a
        // tile add no bake.
        Assert.Equal(15, bakery.BakesCompleted);
    }
}
