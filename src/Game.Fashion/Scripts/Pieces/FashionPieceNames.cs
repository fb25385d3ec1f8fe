namespace Fashion;

/// <summary>Piece names become parts of asset addresses; a name that could leave its folder is refused.</summary>
public static class FashionPieceNames
{
    public static bool IsSafeForAddress(string name) =>
        name.Length > 0
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);
}
