/*
 * Passes hint effects on to the cell's TileHintController, dropping the call when the game mode
 * has hints off or the cell has no controller.
 */
namespace Match3;

public sealed partial class Tile
{
    private TileHintController? _hintController;
    private bool _hintControllerLooked;

    public TileHintController? HintController
    {
        get
        {
            // The flag records that the search was made, so a null result is remembered too; a
            // controller added after the first read is not noticed.
            if (!_hintControllerLooked)
            {
                _hintControllerLooked = true;
                _hintController = GetComponent<TileHintController>();
            }
            return _hintController;
        }
    }

    public void BuildHintBorders(List<Tile> tiles) => WithHints()?.BuildHintBorders(tiles);

    public void TogglePieceHighlight(bool turnOn) => WithHints()?.TogglePieceHighlight(turnOn);

    public void ShimmyPiece(Directions direction) => WithHints()?.ShimmyPiece(direction);

    public void TurnOffHintEffects() => WithHints()?.TurnOffHintEffects();

    private TileHintController? WithHints() => HintsEnabled() ? HintController : null;

    internal static bool HintsEnabled() => Match3Services.Require<IMatch3GameMode>().HintSystemEnabled;
}
