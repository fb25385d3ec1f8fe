namespace Match3;

/// <summary>One step of the win-streak gift table: the pieces given when a level is entered with that streak.</summary>
public sealed class Match3WinStreakRewards
{
    public List<string> reward_list = [];
    public List<string> metagame_reward_list = [];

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
