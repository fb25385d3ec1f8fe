namespace QVDMigrations;

/// <summary>The data migrations of the fashion save, in the order the start-up module runs them after the cloud load.</summary>
public static class FashionMigrations
{
    public static IReadOnlyList<ISaveData_DataMigration> Data { get; } =
        [new QVDFashionMigration_Data1_GiveCrownRewards(), new QVDFashionMigration_Data2_RebalanceCrownRewards()];
}
