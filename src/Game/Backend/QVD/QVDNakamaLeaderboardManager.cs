using Fashion;
using Nakama;
using OstraNakama;

namespace Game.Backend;

/// <summary>The game's leaderboard service: posts the crown score and carries the profile outfit as the default metadata.</summary>
public class QVDNakamaLeaderboardManager : NakamaLeaderboardManager
{
    public static readonly string CrownBoardId = nameof(GlobalLeaderboardId.global_crown_score_leaderboard);

    /// <summary>Writes the crown score as two SET writes (one less, then the score), then refreshes the shown boards.</summary>
    public override async Task UpdateAllGlobalBoards()
    {
        var crownScore = FashionSaveData.Instance is null ? 0 : FashionSaveData.GetCrownScore();
        if (crownScore >= 1)
        {
            await UpdateLeaderboardAsync(CrownBoardId, crownScore - 1, ApiOperator.SET);
            await UpdateLeaderboardAsync(CrownBoardId, crownScore, ApiOperator.SET);
        }
        RefreshLeaderboardAction?.Invoke();
    }

    protected override string? GetDefaultMetadata() =>
        ProgressionHandler.Existing is null ? null : FashionSaveData.Instance?.GetFashionOutfitDataAsString(nameof(FashionOutfitSaveContext.PROFILE));
}
