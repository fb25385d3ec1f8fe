/*
 * Turns a wardrobe slot into fixed English text, which DressUpViewAll writes in its page header.
 */
namespace Fashion;

/// <summary>The names the wardrobe shows for its slots.</summary>
public static class SlotNames
{
    /// <summary>
    /// A slot without an arm shows its enum name instead of throwing.
    /// </summary>
    public static string Plural(FashionPieceSlot slot) => slot switch
    {
        FashionPieceSlot.Top => "Tops",
        FashionPieceSlot.Bottom => "Bottoms",
        FashionPieceSlot.Dress => "Dresses",
        FashionPieceSlot.Shoes => "Shoes",
        FashionPieceSlot.Wig => "Hair",
        FashionPieceSlot.Eyes => "Eyes",
        FashionPieceSlot.Lips => "Lips",
        FashionPieceSlot.Background => "Backdrops",
        _ => slot.ToString(),
    };
}
