/*
 * Pays for the step, starts the avatar's status animation when there is a view, then records the
 * new status and the step's completion in the save.
 */
using Engine.Threading;

namespace Fashion;

/// <summary>Gets the challenge avatar ready for the show.</summary>
public sealed class FashionChallengeStepData_GetZazoReady : FashionChallengeStepData
{
    public override FashionChallengeStepType Type => FashionChallengeStepType.GetZazoReady;

    public override bool PerformStep(FashionOutfitView? outfitView)
    {
        // Payment fails without a fashion save, so past this point Instance is there.
        if (!ChallengeStepPurchase.TryPay(this))
            return false;
        var save = FashionSaveData.Instance!;
        outfitView?.ApplyAvatarChange_Animated(static (ref FashionAvatarData avatar) => avatar.Status = FashionAvatarStatus.InZazo,
            FashionAvatarAttribute.Status).Forget("the zazo-ready animation");
        save.SetChallengeAvatarZazoReady();
        save.MarkChallengeStepComplete(Index);
        ChallengeStepPurchase.Paid(this);
        return true;
    }
}
