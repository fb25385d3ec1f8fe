namespace Match3;

/// <summary>One way to complete a move shape, as array steps from the cell that gives the colour: the cells after it that must
/// hold the colour too, and the cell a neighbouring piece is swapped into, with the sides of that cell (<see cref="SwapSides"/>)
/// whose neighbour is not itself a cell of the shape.</summary>
public readonly record struct GridMove(int[] Rest, int Target, SwapSides Sides);
