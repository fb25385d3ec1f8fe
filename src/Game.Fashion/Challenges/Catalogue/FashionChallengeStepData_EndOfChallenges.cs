using Engine.Threading;

namespace Fashion;

/// <summary>The end-of-content marker: shows the profile look ready for the show; it costs nothing and never completes.</summary>
public sealed class FashionChallengeStepData_EndOfChallenges : FashionChallengeStepData
{
    public override FashionChallengeStepType Type => FashionChallengeStepType.EndOfChallenges;

    public override bool PerformStep(FashionOutfitView? outfitView)
    {
        if (FashionSaveData.Instance is not { } save)
            return false;
        outfitView?.Initialize(save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo)).Forget("the end-of-content look");
        return true;
    }
}
