using Engine.Logging;

namespace Match3;

/// <summary>The combo patterns of the board: the default table names every pair of powerup types, and a loaded table is
/// checked for pairs it leaves out.</summary>
public static class ComboTable
{
    public static readonly Piece.PieceType[] PowerupTypes =
    [
        Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB,
        Piece.PieceType.HELICOPTER, Piece.PieceType.DISCO, Piece.PieceType.SUPER_DISCO,
    ];

    public static List<ComboPattern> CreateDefault()
    {
        var table = new List<ComboPattern>();
        foreach (var pair in AllPairs())
            table.Add(new ComboPattern(DefaultCombo(pair.FirstPowerup, pair.SecondPowerup), pair.FirstPowerup, pair.SecondPowerup));
        return table;
    }

    /// <summary>Every unordered pair of powerup types, equal pairs included.</summary>
    public static IEnumerable<PowerupPair> AllPairs()
    {
        for (var i = 0; i < PowerupTypes.Length; i++)
            for (var j = i; j < PowerupTypes.Length; j++)
                yield return new PowerupPair(PowerupTypes[i], PowerupTypes[j]);
    }

    public static List<PowerupPair> FindMissingPairs(IReadOnlyList<ComboPattern> table) =>
        AllPairs().Where(pair => !table.Any(p => p.PowerupPair.SortAndComparePairs(pair))).ToList();

    /// <summary>Logs one error per pair the table leaves out; such a pair fires both powerups on their own.</summary>
    public static void Validate(IReadOnlyList<ComboPattern> table)
    {
        foreach (var pair in FindMissingPairs(table))
            Log.Error($"Combo table has no entry for {pair.FirstPowerup} with {pair.SecondPowerup}");
    }

    private static ComboType DefaultCombo(Piece.PieceType a, Piece.PieceType b)
    {
        if (Piece.IsDiscoType(a) && Piece.IsDiscoType(b))
            return ComboType.DOUBLE_DISCO;
        if (Piece.IsDiscoType(a) || Piece.IsDiscoType(b))
            return ComboType.DISCO_COMBO;
        if (a == Piece.PieceType.HELICOPTER && b == Piece.PieceType.HELICOPTER)
            return ComboType.DOUBLE_HELICOPTER;
        if (a == Piece.PieceType.HELICOPTER || b == Piece.PieceType.HELICOPTER)
            return ComboType.HELICOPTER_FERRY;
        if (a == Piece.PieceType.BOMB && b == Piece.PieceType.BOMB)
            return ComboType.DOUBLE_BOMB;
        return a == Piece.PieceType.BOMB || b == Piece.PieceType.BOMB ? ComboType.ROCKET_BOMB : ComboType.DOUBLE_ROCKET;
    }
}
