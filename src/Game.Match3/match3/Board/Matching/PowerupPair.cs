/*
 * Holds two powerup types and compares pairs regardless of order, through an array of their
 * numeric values kept smaller first.
 */
namespace Match3;

/// <summary>Two powerup types in either order; pairs compare by their sorted types.</summary>
public sealed class PowerupPair
{
    public PowerupPair()
    {
    }

    public PowerupPair(Piece.PieceType first, Piece.PieceType second)
    {
        FirstPowerup = first;
        SecondPowerup = second;
        Sort();
    }

    public Piece.PieceType FirstPowerup { get; set; }
    public Piece.PieceType SecondPowerup { get; set; }
    public int[] SortedArray { get; private set; } = [0, 0];

    /// <summary>
    /// Setting either property leaves SortedArray as it was until this runs; types valued 5 and 3
    /// give [3, 5].
    /// </summary>
    public void Sort()
    {
        var a = (int)FirstPowerup;
        var b = (int)SecondPowerup;
        SortedArray = [Math.Min(a, b), Math.Max(a, b)];
    }

    /// <summary>
    /// Sorts both pairs first, so property changes since the last sort count.
    /// </summary>
    public bool SortAndComparePairs(PowerupPair target)
    {
        Sort();
        target.Sort();
        return SortedArray[0] == target.SortedArray[0] && SortedArray[1] == target.SortedArray[1];
    }
}
