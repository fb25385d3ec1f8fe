/*
 * Turns a goal into the address of its picture, which LevelGoalUI.Show then loads as a sprite. Gem
 * addresses come from BoardPrefabs and the lantern's from its piece variant, so those goals follow
 * the board's own art; the rest are written here or built from the goal type's name.
 */
namespace Match3;

/// <summary>The picture of a goal in the HUD and the dialogs: the gem of its colour, the coin, or the obstacle art of its type.</summary>
public static class GoalSprites
{
    /// <summary>
    /// Only TOTAL_GEMS reads the colour, and it falls back to the star when the piece is not a
    /// coloured one. A type without its own arm uses its lower-cased name, so GRASS gives
    /// "art/obstacles/grass". An arm is needed where the file name differs, as with HONEYPOT, whose
    /// picture is "honey_pot" and not "honeypot". The fallback does not check that the picture
    /// exists, so a new goal type needs either matching art or an arm.
    /// </summary>
    public static string AddressOf(GoalsManager.GoalType goalType, Piece.PieceType colour) => goalType switch
    {
        GoalsManager.GoalType.GEMS_BLUE => BoardPrefabs.SpriteAddressOf(Piece.PieceType.BLUE),
        GoalsManager.GoalType.GEMS_RED => BoardPrefabs.SpriteAddressOf(Piece.PieceType.RED),
        GoalsManager.GoalType.GEMS_YELLOW => BoardPrefabs.SpriteAddressOf(Piece.PieceType.YELLOW),
        GoalsManager.GoalType.GEMS_PURPLE => BoardPrefabs.SpriteAddressOf(Piece.PieceType.PURPLE),
        GoalsManager.GoalType.GEMS_GREEN => BoardPrefabs.SpriteAddressOf(Piece.PieceType.GREEN),
        GoalsManager.GoalType.TOTAL_GEMS => Piece.IsColorPiece(colour) ? BoardPrefabs.SpriteAddressOf(colour) : "art/icons/star",
        GoalsManager.GoalType.COIN => "art/icons/coin",
        GoalsManager.GoalType.CRATE => "art/obstacles/crate_1",
        GoalsManager.GoalType.HONEYPOT => "art/obstacles/honey_pot",
        GoalsManager.GoalType.POTTEDPLANT => "art/obstacles/potted_plant",
        GoalsManager.GoalType.ROCKGEM => "art/obstacles/rock_gem",
        GoalsManager.GoalType.OWLSTATUE => "art/obstacles/owl_statue",
        GoalsManager.GoalType.BOWTIE => "art/obstacles/bow_tie",
        GoalsManager.GoalType.LANTERN => LanternPieceVariant.LitSpriteAddress,
        GoalsManager.GoalType.TREASUREMAP => "art/obstacles/treasure_map",
        GoalsManager.GoalType.COOKIEJAR => "art/obstacles/cookie_jar",
        GoalsManager.GoalType.ICEMACHINE => "art/obstacles/ice_machine",
        GoalsManager.GoalType.DYNAMITEBOX => "art/obstacles/dynamite_box",
        GoalsManager.GoalType.TEACUPSHELF => "art/obstacles/teacup_shelf",
        GoalsManager.GoalType.STEELPIPE => "art/obstacles/steel_pipe",
        GoalsManager.GoalType.ROOFTILE => "art/obstacles/roof_tile",
        GoalsManager.GoalType.MOLEBOX => "art/obstacles/mole_box",
        GoalsManager.GoalType.LIGHTBULB => "art/obstacles/lightbulb_cabinet",
        GoalsManager.GoalType.BOWLINGBOX => "art/obstacles/bowling_box",
        GoalsManager.GoalType.UFO_LAUNCHER => "art/obstacles/ufo_launcher",
        _ => "art/obstacles/" + goalType.ToString().ToLowerInvariant(),
    };
}
