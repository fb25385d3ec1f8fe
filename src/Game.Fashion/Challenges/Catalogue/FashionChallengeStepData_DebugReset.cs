using Engine.Threading;

namespace Fashion;

/// <summary>A tool step that sends the player back to the first challenge with nothing done.</summary>
public sealed class FashionChallengeStepData_DebugReset : FashionChallengeStepData
{
    public override FashionChallengeStepType Type => FashionChallengeStepType.DebugReset;

    public override bool PerformStep(FashionOutfitView? outfitView)
    {
        if (!ChallengeStepPurchase.TryPay(this))
            return false;
        var save = FashionSaveData.Instance!;
        save.DebugResetChallenge(0);
        outfitView?.Initialize(save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.CHALLENGE), save.GetAvatarData().Status)).Forget("the reset challenge look");
        ChallengeStepPurchase.Paid(this);
        return true;
    }
}
