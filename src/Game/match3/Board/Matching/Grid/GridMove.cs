namespace Match3;

/// <summary>One way to complete a move shape: the cell that gives the colour, the other cells that must hold it (all of them,
/// and the rest after the source), and the cell a neighbouring piece is swapped into, all as array steps from the origin.</summary>
public readonly record struct GridMove(int Source, int[] Others, int[] Rest, int Target);
