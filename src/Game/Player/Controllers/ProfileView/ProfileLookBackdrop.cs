using Engine.Assets;
using Fashion;

namespace Game.App;

/// <summary>The backdrop behind a look on a profile: the picture of the look's background piece, hidden when it has none.</summary>
public static class ProfileLookBackdrop
{
    /// <summary>Shows the piece's picture and returns its address, or hides the backdrop and returns none.</summary>
    public static string? Show(BackgroundImage? backdrop, FashionPieceData? background)
    {
        var address = background is { } piece ? Collection.CollectionItemPicture.AddressOf(new FashionPieceReward { Identifier = piece.Identifier }) : null;
        if (backdrop is null)
            return address;
        backdrop.GameObject.SetActive(address is not null);
        if (address is not null)
            backdrop.SetImage(GameAssets.For(backdrop.Runtime).LoadSprite(address, out _));
        return address;
    }
}
