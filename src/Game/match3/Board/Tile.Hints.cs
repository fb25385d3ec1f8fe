/*
 * Passes hint effects on to the tile's TileHintController while the game mode has its hint system
 * enabled; with hints off, no game mode or no controller, the calls do nothing.
 */
namespace Match3;

public sealed partial class Tile
{
    private TileHintController? hintController;
    /// <summary>
    /// Set before the lookup, so a tile without a controller is searched only once.
    /// </summary>
    private bool hintControllerLooked;

    public TileHintController? HintController
    {
        get
        {
            if (!hintControllerLooked)
            {
                hintControllerLooked = true;
                hintController = GetComponent<TileHintController>();
            }
            return hintController;
        }
    }

    public void BuildHintBorders(List<Tile> tiles) => WithHints()?.BuildHintBorders(tiles);

    public void TogglePieceHighlight(bool turnOn) => WithHints()?.TogglePieceHighlight(turnOn);

    public void ShimmyPiece(Directions direction) => WithHints()?.ShimmyPiece(direction);

    public void TurnOffHintEffects() => WithHints()?.TurnOffHintEffects();

    private TileHintController? WithHints() => HintsEnabled() ? HintController : null;

    internal static bool HintsEnabled() => Match3Services.Find<IMatch3GameMode>()?.HintSystemEnabled == true;
}
