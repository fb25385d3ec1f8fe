using Common.TutorialKit;
using Engine;

namespace Match3;

/// <summary>Introduces each powerup family the first time one of its pieces lies on the resting board: the family's HOOK
/// tutorial ("Powerup_ROCKET", ...) runs with the powerup's cell filled into its target names, and a tap on that cell ends it.</summary>
public sealed class PowerupTutorials : Component
{
    public const string NamePrefix = "Powerup_";

    protected override void Update()
    {
        if (TutorialManager.Instance is not { IsTutorialRunning: false } manager || Board.Instance is not { } board || !board.IsBoardAtRest()
            || !IsLevelInPlay())
            return;
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.Piece is not { } piece || !piece.IsPowerup() || TutorialName(piece.GetPieceType()) is not { } name
                || !manager.HasTutorial(name) || manager.IsTutorialCompleted(name))
                continue;
            manager.DynamicConfig.SetTargetWordsForEveryElement(manager.StageCount(name), tile.BoardPos.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
                tile.BoardPos.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
            manager.Load(name, useManagerForMouseOverChecks: true);
            return;
        }
    }

    /// <summary>The end-of-level bonus also puts powerups on the board; those are not introduced.</summary>
    private static bool IsLevelInPlay() =>
        EndGameManager.Instance is null
        && (Match3Services.Find<IMatch3GameMode>() is not { } mode || (mode.HasMovesRemaining() && mode.HasGoalsRemaining()));

    public static string? TutorialName(Piece.PieceType type) => type switch
    {
        Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.ROCKET_VERTICAL => NamePrefix + "ROCKET",
        Piece.PieceType.BOMB => NamePrefix + "BOMB",
        Piece.PieceType.HELICOPTER => NamePrefix + "HELICOPTER",
        Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO => NamePrefix + "DISCO",
        _ => null,
    };
}
