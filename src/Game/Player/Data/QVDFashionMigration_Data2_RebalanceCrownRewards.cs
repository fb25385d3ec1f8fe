/*
 * Sums over the owned pieces what each level is worth at the definition's CrownReward, less the
 * crowns already counted for it, then adds the total with a single AddExperience call and leaves
 * the figures as a breadcrumb.
 */
using Fashion;

namespace QVDMigrations;

/// <summary>Data version 1 to 2: grants, in one go, what the rebalanced crown rewards add over one crown per level.</summary>
public sealed class QVDFashionMigration_Data2_RebalanceCrownRewards : FashionCrownMigration
{
    public override int OutputDataVersion => 2;

    protected override string MigrationName => "2_RebalanceCrownReward";

    protected override ISaveData.MigrationResult GrantCrowns(FashionSaveData saveData, FashionManager manager, ProgressionHandler progression)
    {
        int crowns = 0, uniquePieces = 0, totalLevels = 0;
        foreach (var identifier in saveData.GetOwnedPieces())
        {
            var level = saveData.GetFashionPieceLevel(identifier);
            if (level < 1)
                continue;
            totalLevels += level;
            uniquePieces++;
            // A piece without a definition earns nothing but stays in the breadcrumb's counts, and
            // the step still succeeds.
            if (manager.GetFashionPieceDefinition(identifier) is not { } definition)
                continue;
            var bonus = level < definition.GetLevelMax() ? 0 : definition.UnwornBonus;
            // At level 5 of 5, CrownReward 3 and UnwornBonus 2 give 15 - 5 - 2 = 8.
            var difference = level * definition.CrownReward - level - bonus;
            // A negative difference is left out, so it cannot reduce what other pieces earn.
            if (difference >= 0)
                crowns += difference;
        }
        progression.AddExperience(crowns);
        progression.BreadcrumbBug("Fashion Migration 2_RebalanceCrownRewards", new Dictionary<string, object>
        {
            ["CrownsGiven"] = crowns,
            ["UniquePieceCount"] = uniquePieces,
            ["TotalPieceCount"] = totalLevels,
        });
        return ISaveData.MigrationResult.Success;
    }
}
