/*
 * Passes hint effects on to a controller found among the piece's children, but only while
 * Tile.HintsEnabled() returns true.
 */
namespace Match3;

public sealed partial class Piece
{
    private PieceHintController? _hintController;
    /// <summary>
    /// Set before the search, so a piece without a controller remembers the null and is not
    /// searched again.
    /// </summary>
    private bool _hintControllerLooked;

    public PieceHintController? HintController
    {
        get
        {
            if (!_hintControllerLooked)
            {
                _hintControllerLooked = true;
                _hintController = GetComponentInChildren<PieceHintController>(includeInactive: true);
            }
            return _hintController;
        }
    }

    public void ToggleHintHighlight(bool turnOn)
    {
        if (Tile.HintsEnabled())
            HintController?.ToggleHintHighlight(turnOn);
    }

    public void HintShimmy(Directions direction)
    {
        if (Tile.HintsEnabled())
            HintController?.HintShimmy(direction);
    }
}
