using Engine.Logging;
using Fashion;

namespace QVDMigrations;

/// <summary>Data version 0 to 1: grants the crowns that the owned pieces would have earned. All grants are worked out first,
/// so a piece without definition fails the step before any crown is given and the next start can run it again.</summary>
public sealed class QVDFashionMigration_Data1_GiveCrownRewards : FashionCrownMigration
{
    public override int OutputDataVersion => 1;

    protected override string MigrationName => "1_GiveCrownRewards";

    protected override ISaveData.MigrationResult GrantCrowns(FashionSaveData saveData, FashionManager manager, ProgressionHandler progression)
    {
        var grants = new List<int>();
        foreach (var identifier in saveData.GetOwnedPieces())
        {
            var definition = manager.GetFashionPieceDefinition(identifier);
            if (definition is null)
            {
                Log.Error($"{LogPrefix}Could not give crown rewards for piece {identifier.StringID} due to missing definition");
                return ISaveData.MigrationResult.Failure;
            }
            var level = saveData.GetFashionPieceLevel(identifier);
            grants.Add(level < definition.GetLevelMax() ? level : level + definition.UnwornBonus - 1);
        }
        foreach (var crowns in grants)
            progression.AddExperience(crowns);
        return ISaveData.MigrationResult.Success;
    }
}
