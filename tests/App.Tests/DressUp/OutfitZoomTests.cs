using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The dressing room frames the avatar per slot by moving and scaling its picture inside the stage; the sparkle over
/// the avatar follows the picture.</summary>
public sealed class OutfitZoomTests
{
    private static (float Scale, float Y) Framing(DressUpUIController room)
    {
        var picture = room.OutfitZoomTransformer!.GameObject;
        return (picture.Transform.LocalScale.X, picture.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }

    /// <summary>The sparkle over the avatar, which follows the picture's framing.</summary>
    private static (float Scale, float Y) Sparkle(DressUpUIController room)
    {
        var follower = room.OutfitZoomTransformer!.GameObject.Transform.Parent!.Find("OutfitSparkle")!.GameObject;
        Assert.Same(room.OutfitZoomTransformer!.GetComponent<RectTransform>(), follower.GetComponent<Common.Transformer_CopyTarget>()!.Target);
        return (follower.Transform.LocalScale.X, follower.GetComponent<RectTransform>()!.AnchoredPosition.Y);
    }

    private static void Settle(HeadlessGame game) => game.Step(45);

    /// <summary>The room opens on the tops with the whole look, bottoms and shoes in view; a slot eases the picture to its framing; a slot
    /// picked halfway through a move starts from where the picture is and ends on its own framing; a slot without a framing of its own
    /// (the clothes, the backdrop) shows the whole look.</summary>
    [Fact]
    public async Task The_room_eases_the_avatar_to_each_slots_framing_and_a_new_slot_starts_from_where_the_last_move_left_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var room = OpenFromLooksPage(game, menu);
        Settle(game);
        Assert.Equal((1f, 0f), Framing(room));

        ShowSlot(game, FashionPieceSlot.Wig);
        game.Step(4);
        var halfway = Framing(room);
        Assert.InRange(halfway.Scale, 1.01f, 2.19f);
        Assert.InRange(halfway.Y, -184f, -1f);
        Assert.Equal(halfway, Sparkle(room));

        ShowSlot(game, FashionPieceSlot.Dress);
        var turned = Framing(room);
        Assert.InRange(turned.Scale, 1.01f, halfway.Scale + 0.05f);
        Settle(game);
        Assert.Equal((1f, 0f), Framing(room));

        ShowSlot(game, FashionPieceSlot.Lips);
        Settle(game);
        Assert.Equal((2.6f, -175f), Framing(room));
        Assert.Equal((2.6f, -175f), Sparkle(room));
        ShowSlot(game, FashionPieceSlot.Top);
        Settle(game);
        Assert.Equal((1f, 0f), Framing(room));
        ShowSlot(game, FashionPieceSlot.Background);
        Settle(game);
        Assert.Equal((1f, 0f), Framing(room));
        Assert.True(room.OutfitZoomTransformer!.GetComponent<RawImage>()!.Texture is not null, "the avatar's picture is empty");
    }
}
