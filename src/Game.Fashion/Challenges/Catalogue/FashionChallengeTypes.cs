namespace Fashion;

/// <summary>Registers the type tags of the challenge steps, so the catalogue can name each step's kind.</summary>
public static class FashionChallengeTypes
{
    private static readonly Type[] Types =
    [
        typeof(FashionChallengeStepData_GetZazoReady), typeof(FashionChallengeStepData_ChoosePiece),
        typeof(FashionChallengeStepData_UpgradePiece), typeof(FashionChallengeStepData_UpgradeAny),
        typeof(FashionChallengeStepData_EndOfChallenges), typeof(FashionChallengeStepData_DebugReset),
        typeof(FashionPieceReward), typeof(FashionCrownReward),
    ];

    public static void Register()
    {
        foreach (var type in Types)
            Common.SubclassConverter.AddSubclassMapping(type);
    }
}
