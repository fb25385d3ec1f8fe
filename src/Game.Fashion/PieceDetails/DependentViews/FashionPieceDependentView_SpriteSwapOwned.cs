/*
 * Picks a sprite by whether the saved level is at least 1 and loads it into the image; without
 * save data the piece counts as unowned.
 */
using Engine.UI;

namespace Fashion;

/// <summary>One picture while the player owns the piece, another while they do not.</summary>
public sealed class FashionPieceDependentView_SpriteSwapOwned : FashionPieceDependentView
{
    public string? OwnedSprite { get; set; }
    public string? UnownedSprite { get; set; }
    public Image? Image { get; set; }

    public override void SetView(FashionPieceIdentifier identifier)
    {
        var owned = (FashionSaveData.Instance?.GetFashionPieceLevel(identifier) ?? 0) >= 1;
        // When the chosen state has no sprite set, the image keeps its current picture.
        if (Image is null || (owned ? OwnedSprite : UnownedSprite) is not { } sprite)
            return;
        Image.GameObject.GetOrAddComponent<AddressableUIImage>().LoadAddressableSpriteSync(sprite);
    }
}
