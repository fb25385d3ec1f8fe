using Engine.Logging;

namespace Fashion;

/// <summary>The address of every kind of clothing asset. A piece whose name could leave its folder gets no address:
/// it is refused, and logged, before any text is built from it.</summary>
public static class FashionAssetAddresses
{
    public const string ITEMS_FOLDER = "Fashion/Items/";
    public const string ICONS_FOLDER = "Fasion/Icons/";
    public const string BACKGROUNDS_FOLDER = "Fashion/Backgrounds/";
    public const string FULL_SUFFIX = "Full";
    public const string ICON_SUFFIX = "_Icon";
    public const string CLOTHING_CATALOG_ADDRESS = ITEMS_FOLDER + "ClothingCatalog";

    /// <summary>"Fashion/Items/{Slot}_{Name}_{S|M|L}", or "_Full" for a background; none for an unsafe name.</summary>
    public static string? GetFashionPieceViewAddress(FashionPieceData piece, FashionAvatarData body)
    {
        if (!IsAddressable(piece.Identifier))
            return null;
        var size = piece.Identifier.Slot == FashionPieceSlot.Background ? FULL_SUFFIX : body.Size.ToString();
        return ITEMS_FOLDER + piece.Identifier.StringID + "_" + size;
    }

    public static string? GetBackgroundIconAddress(FashionPieceData piece) =>
        piece.Identifier.Slot == FashionPieceSlot.Background && IsAddressable(piece.Identifier)
            ? ITEMS_FOLDER + piece.Identifier.StringID + ICON_SUFFIX
            : null;

    public static string GetBackgroundAddress(string category, string name) => BACKGROUNDS_FOLDER + category + "_" + name;

    /// <summary>"Fasion/Icons/" + the view's last path part + "_" + (level − 1, at least 0).</summary>
    public static string? GetPieceIconAddress(FashionPieceData piece, FashionAvatarData body)
    {
        var view = GetFashionPieceViewAddress(piece, body);
        if (view is null)
            return null;
        return ICONS_FOLDER + view[(view.LastIndexOf('/') + 1)..] + "_" + Math.Max(piece.Level - 1, 0);
    }

    public static string GetMediumIconAddress(string iconAddress) => iconAddress.Replace("_S_", "_M_").Replace("_L_", "_M_");

    private static readonly string[] SizeSuffixes = ["_S", "_M", "_L"];
    private static readonly string[] FullSuffix = ["_" + FULL_SUFFIX];

    /// <summary>The view suffixes a stem has: one per body size, or "_Full" for a background.</summary>
    public static IReadOnlyList<string> ViewSuffixes(string stem) =>
        stem.StartsWith(nameof(FashionPieceSlot.Background) + "_", StringComparison.Ordinal) ? FullSuffix : SizeSuffixes;

    /// <summary>The stem's worn view of one size: "Fashion/Items/" + stem + "_" + size.</summary>
    public static string ItemAddress(string stem, string sizeSuffix) => ITEMS_FOLDER + stem + sizeSuffix;

    public static bool IsAddressable(FashionPieceIdentifier identifier)
    {
        if (FashionPieceNames.IsSafeForAddress(identifier.Name) && identifier.Slot.GetName().Length > 0)
            return true;
        Log.Error($"[Fashion] Piece '{identifier.Slot}_{identifier.Name}' cannot form an asset address: its name holds path characters or its slot is not one slot");
        return false;
    }

    /// <summary>A download stem ("Top_CottonTee") is safe when it reads as a slot and a safe piece name.</summary>
    public static bool IsAddressableStem(string stem) =>
        FashionPieceIdentifier.FromStringID(stem) is { } identifier && IsAddressable(identifier);
}
