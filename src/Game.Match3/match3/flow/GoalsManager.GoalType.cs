namespace Match3;

/// <summary>The goal vocabulary and its static rules; the per-attempt counters join this class with the level flow.</summary>
public sealed partial class GoalsManager : Component
{
    public enum GoalType
    {
        NONE = 0, TOTAL_GEMS = 1, GEMS_BLUE = 2, GEMS_RED = 3, GEMS_YELLOW = 4, GEMS_PURPLE = 5, GEMS_GREEN = 6,
        GRASS = 7, CRATE = 8, BALLOON = 9, CUPBOARD = 10, MAILBOX = 11, COIN = 12, BUBBLE = 13, POTIONS = 14,
        DUCK = 15, BIGDUCK = 16, VASE = 17, OWLSTATUE = 18, BUSH = 19, HONEY = 20, SAFE = 21, ICEMACHINE = 22,
        PIGGYBANK = 23, OYSTER = 24, POTTEDPLANT = 25, DYNAMITEBOX = 26, TEACUPSHELF = 27, BIRDHOUSE = 28,
        ROCKGEM = 29, SOIL = 30, LIGHTBULB = 31, FROG = 32, STEELPIPE = 33, COOKIEJAR = 34, BOWTIE = 35,
        PUMPKIN = 36, LANTERN = 37, BOWLINGBOX = 38, ROOFTILE = 39, CRATE_GUMMY = 40, UFO_LAUNCHER = 41,
        JELLY = 42, SOAP = 43, MOLEBOX = 44, TREASUREMAP = 45, HONEYPOT = 46,
    }

    public static bool IsAlwaysColorlessGoal(GoalType goalType) => goalType is GoalType.DUCK or GoalType.BIGDUCK;

    /// <summary>Special pieces by their own name, colour gems as GEMS_ and the colour; NONE when no goal has that name.</summary>
    public static GoalType GetPieceGoal(Piece.PieceType pieceType) =>
        PieceGoals.TryGetValue(pieceType, out var goal) ? goal : FindPieceGoal(pieceType);

    private static readonly Dictionary<Piece.PieceType, GoalType> PieceGoals =
        Enum.GetValues<Piece.PieceType>().Distinct().ToDictionary(type => type, FindPieceGoal);

    private static GoalType FindPieceGoal(Piece.PieceType pieceType)
    {
        var name = Piece.IsColorPiece(pieceType) ? "GEMS_" + pieceType : pieceType.ToString();
        return Enum.TryParse<GoalType>(name, ignoreCase: false, out var goal) ? goal : GoalType.NONE;
    }
}
