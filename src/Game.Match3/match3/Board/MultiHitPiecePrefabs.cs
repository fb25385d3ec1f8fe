namespace Match3;

/// <summary>The multi-hit special pieces of the default piece template: oysters, soaps, pouches, rock gems, honey pots and potted plants,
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

    /// <summary>Adds the builder of each multi-hit variant, by type.</summary>
    public static void AddBuilders(Dictionary<Piece.PieceType, Func<GameObject, PieceVariant>> builders)
    {
        builders[Piece.PieceType.OYSTER] = root => Add<OysterPieceVariant>(root, Piece.PieceType.OYSTER);
        builders[Piece.PieceType.SOAP] = root => Add<SoapPieceVariant>(root, Piece.PieceType.SOAP);
        builders[Piece.PieceType.POUCH] = root => Add<PouchPieceVariant>(root, Piece.PieceType.POUCH);
        builders[Piece.PieceType.ROCKGEM] = root => Add<RockGemPieceVariant>(root, Piece.PieceType.ROCKGEM);
        builders[Piece.PieceType.HONEYPOT] = root => Add<HoneyPotPieceVariant>(root, Piece.PieceType.HONEYPOT);
        builders[Piece.PieceType.POTTEDPLANT] = root => Add<PottedPlantPieceVariant>(root, Piece.PieceType.POTTEDPLANT);
    }

    private static T Add<T>(GameObject root, Piece.PieceType type) where T : MultiHitPieceVariant, new()
    {
        var whole = SpriteAddressOf(type);
        var view = BoardPrefabs.InactiveVariantView(root, type);
        view.AddComponent<BoardSprite>(s => s.SpriteAddress = whole);
        return view.AddComponent<T>(v =>
        {
            v.PieceType = type;
            v.SpriteAddress = whole;
            v.MatchOnAdjacent = true;
            v.VisualsList = [whole, whole + HitSuffix];
        });
    }
}
