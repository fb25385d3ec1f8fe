using Engine;

namespace Match3;

/// <summary>The multi-hit special pieces on the default piece template: oysters, soaps, pouches, rock gems, honey pots and potted plants,
/// each with its look before and after its first hit.</summary>
public static class MultiHitPiecePrefabs
{
    public const string Folder = "art/obstacles/";

    public static readonly IReadOnlyDictionary<Piece.PieceType, string> SpriteNames = new Dictionary<Piece.PieceType, string>
    {
        [Piece.PieceType.OYSTER] = "oyster",
        [Piece.PieceType.SOAP] = "soap",
        [Piece.PieceType.POUCH] = "pouch",
        [Piece.PieceType.ROCKGEM] = "rock_gem",
        [Piece.PieceType.HONEYPOT] = "honey_pot",
        [Piece.PieceType.POTTEDPLANT] = "potted_plant",
    };

    /// <summary>The suffix of the look a piece shows once hit.</summary>
    public const string HitSuffix = "_hit";

    public static IEnumerable<Piece.PieceType> BuiltTypes => SpriteNames.Keys;

    public static string SpriteAddressOf(Piece.PieceType type) => Folder + SpriteNames[type];

    public static void Build(GameObject root)
    {
        Add<OysterPieceVariant>(root, Piece.PieceType.OYSTER);
        Add<SoapPieceVariant>(root, Piece.PieceType.SOAP);
        Add<PouchPieceVariant>(root, Piece.PieceType.POUCH);
        Add<RockGemPieceVariant>(root, Piece.PieceType.ROCKGEM);
        Add<HoneyPotPieceVariant>(root, Piece.PieceType.HONEYPOT);
        Add<PottedPlantPieceVariant>(root, Piece.PieceType.POTTEDPLANT);
    }

    private static void Add<T>(GameObject root, Piece.PieceType type) where T : MultiHitPieceVariant, new()
    {
        var whole = SpriteAddressOf(type);
        var view = BoardPrefabs.InactiveVariantView(root, type);
        view.AddComponent<BoardSprite>(s => s.SpriteAddress = whole);
        view.AddComponent<T>(v =>
        {
            v.PieceType = type;
            v.SpriteAddress = whole;
            v.MatchOnAdjacent = true;
            v.VisualsList = [whole, whole + HitSuffix];
        });
    }
}
