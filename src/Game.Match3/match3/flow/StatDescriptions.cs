/*
 * Supplies the keys under which level counts are kept, either fixed or built by putting a piece
 * type's enum name into a pattern.
 */
namespace Match3;

/// <summary>The names of the level statistics the match-3 level flow writes.</summary>
public static class StatDescriptions
{
    public const string MATCH3_LEVELS_COMPLETED = Common.StatDescriptions.DEFAULT_GAME_MODE + Common.StatDescriptions.LEVELS_COMPLETED_SUFFIX;
    public const int NUM_TYPES_OF_BOOSTS = 3;
    public const string BONUS_LEVEL_GAME_MODE_VARIANT = "Bonus";
    public const string FREE_COINS_FOR_EXTRA_MOVES_NAME = "FreeCoinsForExtraMoves";
    public const string FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT = "FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT";
    public const string PIECE_MATCHED_KEY = "PIECE_MATCHED_{0}";
    public const string POWERUP_CREATED_KEY = "POWERUP_CREATED_{0}";
    public const string COMPLETE_LEVELS = "CompleteLevels";

    /// <summary>
    /// The enum formats as its member name, so renaming a member changes the key its counts are
    /// found under.
    /// </summary>
    public static string GetPieceMatchedStat(Piece.PieceType pieceType) => string.Format(PIECE_MATCHED_KEY, pieceType);

    /// <summary>
    /// BOMB, for instance, gives "POWERUP_CREATED_BOMB".
    /// </summary>
    public static string GetPowerupCreatedStat(Piece.PieceType pieceType) => string.Format(POWERUP_CREATED_KEY, pieceType);
}
