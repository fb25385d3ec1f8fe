/*
 * Checks which sprite LoadFashionPieceIcon delivers as icon packs become local: the exact icon,
 * the medium icon, or the piece's own sprite. The worlds use a short download time and fetch a
 * pack through RequestIconAssets, so the same request can be tried without and with the pack.
 * IconFound is true only for the exact icon that was asked for, even when a usable sprite came
 * back.
 */
using Engine.Hosting;
using Engine.Logging;
using Fashion;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class PieceIconTests
{
    [Fact]
    public void An_icon_not_yet_local_falls_back_to_the_piece_sprite_and_is_found_once_its_pack_arrived()
    {
        using var world = new ClothingWorld(downloadSeconds: 0.01f);
        var piece = Piece("Shoes_StrappySandals", level: 2);
        var body = Outfit().Avatar with { Size = FashionAvatarSize.S };

        var before = world.Result(() => world.Manager.LoadFashionPieceIcon(piece, body), "the icon is asked for");
        // The address ends in the body size and the level minus one, so level 2 on size S gives
        // _S_1.
        Assert.Equal("Fasion/Icons/Shoes_StrappySandals_S_1", before.Request);
        Assert.False(before.IconFound);
        Assert.NotNull(before.Icon);
        Assert.Equal(1, world.Logs.Count(LogLevel.Warning, "ICON REQUEST> could not find Icon for asset Fasion/Icons/Shoes_StrappySandals_S_1, trying dress piece..."));
        // The handle from a result belongs to the caller, fallback or not, and is given back
        // before the icon is asked for again.
        before.Handle!.Release();

        var done = false;
        world.Manager.RequestIconAssets(["Preload_Icons_S"], null, _ => done = true, this);
        world.Host.RunUntil(() => done, timeout: HeadlessHost.HangBound, because: "the small icon pack downloads");

        var after = world.Result(() => world.Manager.LoadFashionPieceIcon(piece, body), "the icon is asked for again");
        Assert.True(after.IconFound);
        Assert.Equal("Fasion/Icons/Shoes_StrappySandals_S_1", after.Icon!.Name);
        after.Handle!.Release();
    }

    [Fact]
    public void A_missing_small_icon_uses_the_medium_one_when_that_is_local()
    {
        using var world = new ClothingWorld(downloadSeconds: 0.01f);
        var done = false;
        world.Manager.RequestIconAssets(["Preload_Icons_M"], null, _ => done = true, this);
        world.Host.RunUntil(() => done, timeout: HeadlessHost.HangBound, because: "the medium icon pack downloads");

        var icon = world.Result(() => world.Manager.LoadFashionPieceIcon(Piece("Top_CottonTee"), Outfit().Avatar with { Size = FashionAvatarSize.L }), "the icon is asked for");

        // The request was for size L, so the medium icon is a substitute and IconFound stays false
        // although Icon is set.
        Assert.False(icon.IconFound);
        Assert.Equal("Fasion/Icons/Top_CottonTee_M_0", icon.Icon!.Name);
    }
}
