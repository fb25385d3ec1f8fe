/*
 * Numbers the piece kinds and sorts them into families such as colours, powerups and obstacles.
 * The static tests mostly compare enum values, so the order of the numbers carries meaning and a
 * kind joins a family by its place. The instance versions ask the same questions about the piece's
 * current type.
 */
namespace Match3;

public sealed partial class Piece
{
    /// <summary>Every kind of piece and every colour; level files name them, ignoring case.</summary>
    public enum PieceType
    {
        NONE = 0,
        /// <summary>
        /// BLUE to PURPLE must stay contiguous, because IsColorPiece tests the range 1 to 5.
        /// </summary>
        BLUE = 1,
        GREEN = 2,
        YELLOW = 3,
        RED = 4,
        PURPLE = 5,
        ROCKET_VERTICAL = 6,
        ROCKET_HORIZONTAL = 7,
        BOMB = 8,
        HELICOPTER = 9,
        DISCO = 10,
        BALLOON = 11,
        COIN = 12,
        DUCK = 13,
        BIGDUCK = 14,
        VASE = 15,
        PIGGYBANK = 16,
        OYSTER = 17,
        POTTEDPLANT = 18,
        ROCKGEM = 19,
        FROG = 20,
        BOWTIE = 21,
        PUMPKIN = 22,
        POUCH = 23,
        LANTERN = 24,
        GUMMY_CONTAINER_VERTICAL = 25,
        GUMMY_CONTAINER_HORIZONTAL = 26,
        SOAP = 27,
        TREASUREBOTTLE = 28,
        HONEYPOT = 29,
        POLARBEAR = 30,
        /// <summary>
        /// Must stay the highest value: it sizes MatchedStatNames and closes the obstacle range.
        /// </summary>
        SUPER_DISCO = 31,
    }

    /// <summary>
    /// Indexed by the enum value itself, so 32 slots for 0 to 31; a slot stays null until its name
    /// is first asked for.
    /// </summary>
    private static readonly string?[] MatchedStatNames = new string?[(int)PieceType.SUPER_DISCO + 1];

    /// <summary>The in-game stat counting matched pieces of the type, made once per type: it is counted for every piece broken.</summary>
    public static string MatchedStatName(PieceType type)
    {
        // The cast turns a negative value into a huge one, so one comparison catches both ends;
        // such a type gets its name uncached.
        if ((uint)type >= (uint)MatchedStatNames.Length)
            return StatDescriptions.GetPieceMatchedStat(type);
        return MatchedStatNames[(int)type] ??= StatDescriptions.GetPieceMatchedStat(type);
    }

    public static bool IsColorPiece(PieceType type) => type is >= PieceType.BLUE and <= PieceType.PURPLE;

    /// <summary>
    /// Reads as 6 to 10, or 31, since "and" binds tighter than "or".
    /// </summary>
    public static bool IsPowerup(PieceType type) => type is >= PieceType.ROCKET_VERTICAL and <= PieceType.DISCO or PieceType.SUPER_DISCO;

    public static bool IsDiscoType(PieceType type) => type is PieceType.DISCO or PieceType.SUPER_DISCO;

    /// <summary>
    /// Both ends are excluded, which leaves 11 to 30; a kind numbered in between becomes an
    /// obstacle without further code.
    /// </summary>
    public static bool IsObstaclePiece(PieceType type) => type is > PieceType.DISCO and < PieceType.SUPER_DISCO;

    /// <summary>
    /// OnExplodedByPowerup turns these away before their variant hears of the hit.
    /// </summary>
    public static bool IsIndestructibleObstaclePiece(PieceType type) => type is PieceType.DUCK or PieceType.BIGDUCK or PieceType.FROG;

    public static bool IsFlyingGoalPiece(PieceType type) => IsColorPiece(type) || type is PieceType.BOWTIE or PieceType.SOAP;

    /// <summary>ROCKET_HORIZONTAL or ROCKET_VERTICAL with even odds.</summary>
    public static PieceType GetRandomRocket() =>
        Runtime.Current.Random.Range(0, 2) == 1 ? PieceType.ROCKET_HORIZONTAL : PieceType.ROCKET_VERTICAL;

    public bool IsColorPiece() => IsColorPiece(GetPieceType());

    public bool IsPowerup() => IsPowerup(GetPieceType());

    public bool IsDiscoType() => IsDiscoType(GetPieceType());

    public bool IsObstaclePiece() => IsObstaclePiece(GetPieceType());

    public bool IsIndestructibleObstaclePiece() => IsIndestructibleObstaclePiece(GetPieceType());

    /// <summary>Animator booleans of the piece.</summary>
    public static class AnimatorParams
    {
        public const string STOP_FALLING = "StopFalling";
        public const string MATCHED = "Matched";
        public const string DISCO = "Disco";
    }

    /// <summary>State indexes the piece's animator reports to its state listeners.</summary>
    public enum AnimationState
    {
        NONE = 0,
        EXPLODED = 1,
        STOPPED_FALLING = 2,
        EXPLODING = 3,
    }
}
