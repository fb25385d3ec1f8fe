namespace Match3;

/// <summary>A kind of piece the gummy maker sends: the flying gem that carries it and the cells it covers from its root cell.</summary>
public sealed record SpawnOption(string FlyingGemPrefab, List<GridPos> PieceShape);
