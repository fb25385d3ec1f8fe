using Collection;
using Engine.Logging;
using Engine.Threading;
using Fashion.Services;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>A step that gives or upgrades one clothing piece, picked by the player among <see cref="Options"/>.</summary>
public abstract class FashionChallengeStepData_Choose : FashionChallengeStepData
{
    private const string ChallengeContext = nameof(FashionOutfitSaveContext.CHALLENGE);

    [JsonIgnore]
    public abstract FashionPieceSlot Slot { get; }

    /// <summary>The pieces offered, each at the level it will have once chosen; computed afresh (random draws included) at
    /// every enumeration.</summary>
    [JsonIgnore]
    public abstract IEnumerable<FashionPieceData> Options { get; }

    /// <summary>Takes the first option; a step with no option only completes, for nothing.</summary>
    public override bool PerformStep(FashionOutfitView? outfitView)
    {
        foreach (var first in Options)
            return ChoosePiece(outfitView, first);
        if (FashionSaveData.Instance is not { } save)
            return false;
        save.MarkChallengeStepComplete(Index);
        return true;
    }

    /// <summary>Buys the step with the chosen piece: the piece gains a level in the wardrobe (and pays its crowns), its
    /// collection counts it, the step completes and the challenge look wears it. False, with nothing changed, when the step
    /// cannot be bought.</summary>
    public bool ChoosePiece(FashionOutfitView? outfitView, FashionPieceData pieceData)
    {
        if (!ChallengeStepPurchase.TryPay(this))
            return false;
        var save = FashionSaveData.Instance!;
        var identifier = pieceData.Identifier;
        var newLevel = save.GetUpgradedOrMaxFashionPieceLevel(identifier);
        save.UpgradeFashionPieceLevel(identifier);
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(identifier);
        FashionServices.Analytics?.SendIdleUnlockItem(SPEND_SOURCE, identifier.Slot.GetName().ToLowerInvariant(), identifier.Name,
            FashionManager.Instance?.GetActiveChallenge()?.Name ?? string.Empty, string.Empty,
            definition?.Rarity.ToString().ToLowerInvariant() ?? string.Empty, newLevel, definition?.GetLevelMax() ?? 0);
        var reward = FashionPieceReward.ForPiece(identifier);
        CollectionManager.Existing?.OnRewardPurchased(reward, ChallengeRewardSource.SOURCE_TYPE);
        save.MarkChallengeStepComplete(Index);
        save.ApplyPiece(ChallengeContext, pieceData);
        if (reward.GetRemoteSaveKey() is { } piecesRecord)
            save.SaveToRemote(piecesRecord);
        outfitView?.ApplyPiece(pieceData, animate: true, applyDefault: true).Forget("the chosen piece's animation");
        if (save.GetFashionPieceLevel(identifier) != pieceData.Level)
            Log.Error("[Challenges] upgrading piece didn't result in expected level");
        ChallengeStepPurchase.Paid(this);
        return true;
    }

    /// <summary>The level a piece has once chosen: one above the owned level, at most its maximum; 1 when not owned.</summary>
    protected static int OfferedLevel(FashionPieceIdentifier identifier) =>
        FashionSaveData.Instance?.GetUpgradedOrMaxFashionPieceLevel(identifier) ?? 1;

    protected static FashionPieceSetData? ChallengeLook() => FashionSaveData.Instance?.GetPieceSet(ChallengeContext, copy: false);
}
