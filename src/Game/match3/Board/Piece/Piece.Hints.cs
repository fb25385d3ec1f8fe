/*
 * Passes hint requests on to a PieceHintController found among the piece's children, and drops
 * them while Tile reports hints as disabled.
 */
namespace Match3;

public sealed partial class Piece
{
    private PieceHintController? hintController;
    private bool hintControllerLooked;

    public PieceHintController? HintController
    {
        get
        {
            if (!hintControllerLooked)
            {
                // Set before the search, so a piece without a controller is searched once and not
                // on each access.
                hintControllerLooked = true;
                hintController = GetComponentInChildren<PieceHintController>(includeInactive: true);
            }
            return hintController;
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
