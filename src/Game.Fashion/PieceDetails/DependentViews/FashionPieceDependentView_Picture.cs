using Collection;
using Engine.UI;

namespace Fashion;

/// <summary>The piece's own picture, as its button in the room shows it.</summary>
public sealed class FashionPieceDependentView_Picture : FashionPieceDependentView
{
    public Image? Image { get; set; }

    public override void SetView(FashionPieceIdentifier identifier)
    {
        if (Image is null)
            return;
        var address = CollectionItemPicture.AddressOf(new FashionPieceReward { Identifier = identifier }) ?? CollectionItemPicture.FallbackAddress;
        Image.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteSync(address);
    }
}
