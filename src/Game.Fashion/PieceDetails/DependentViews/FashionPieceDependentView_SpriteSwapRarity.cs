using Engine.UI;

namespace Fashion;

/// <summary>The picture of the piece's rarity (Common for a piece without a definition); a rarity without a picture leaves the
/// image as it is.</summary>
public sealed class FashionPieceDependentView_SpriteSwapRarity : FashionPieceDependentView
{
    public List<(FashionPieceRarity Rarity, string Sprite)> RaritySprites { get; } = [];

    public Image? Image { get; set; }

    public override void SetView(FashionPieceIdentifier identifier)
    {
        var rarity = FashionManager.Instance?.GetFashionPieceDefinition(identifier)?.Rarity ?? FashionPieceRarity.Common;
        if (Image is null || RaritySprites.FirstOrDefault(entry => entry.Rarity == rarity).Sprite is not { } sprite)
            return;
        Image.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteSync(sprite);
    }
}
