namespace Match3;

/// <summary>One step of the win-streak gift table: the pieces given when a level is entered with that streak.</summary>
public sealed class Match3WinStreakRewards
{
    /// <summary>The pieces a streak can give: the power pieces the board places and the streak's bars draw.</summary>
    public static readonly IReadOnlyList<Piece.PieceType> GiftPieces =
        [Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.BOMB, Piece.PieceType.HELICOPTER, Piece.PieceType.DISCO, Piece.PieceType.SUPER_DISCO];

    public List<string> reward_list = [];
    public List<string> metagame_reward_list = [];

    /// <summary>Each name of the step's gifts that is not a piece a streak gives, naming its place in the table.</summary>
    public IEnumerable<string> Problems(int step) =>
        reward_list.Select(static (name, i) => (name, i)).Where(static e => !GiftPieces.Contains(LevelConfigFile.GetPieceType(e.name)))
            .Select(e => $"rewards[{step}].reward_list[{e.i}] \"{e.name}\" is not a piece the streak gives ({string.Join(", ", GiftPieces)})");

    public List<Piece.PieceType> GetPieceTypeRewards()
    {
        var superDisco = ProgressionHandler.Existing?.IsSuperDiscoBallActive == true;
        return reward_list.Select(LevelConfigFile.GetPieceType)
            .Select(type => type == Piece.PieceType.DISCO && superDisco ? Piece.PieceType.SUPER_DISCO : type)
            .ToList();
    }

    /// <summary>The built-in table: a rocket, then a bomb beside it, then a disco ball as well.</summary>
    public static List<Match3WinStreakRewards> DefaultTable() =>
    [
        new() { reward_list = ["ROCKET_HORIZONTAL"] },
        new() { reward_list = ["ROCKET_HORIZONTAL", "BOMB"] },
        new() { reward_list = ["ROCKET_HORIZONTAL", "BOMB", "DISCO"] },
    ];
}
