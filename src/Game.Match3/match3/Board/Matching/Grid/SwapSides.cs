namespace Match3;

/// <summary>The sides of a cell a piece may be swapped in from.</summary>
[Flags]
public enum SwapSides
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 4,
    Down = 8,
}
