/*
 * Checks the managers, the piece and the count before the first grant, so a refusal leaves the
 * save untouched; after the grants it writes the local save, then sends the piece's own record and
 * the progression records.
 */
namespace Fashion;

/// <summary>Grants one clothing piece <see cref="_count"/> times with source and subsource "debug", then saves as play does.</summary>
public sealed class DebugUnlockRewardDuplicates : DebugRunnable
{
    public FashionPieceReward? _reward;
    public int _count = 1;

    public override DebugOutcome Run()
    {
        if (FashionManager.Instance is not { } fashion || FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("The fashion save is not running");
        // An unset reward and a piece without a definition get the same refusal.
        if (_reward is not { } reward || !fashion.GetAllFashionPiecesWithDefinition().Contains(reward.Identifier))
            return DebugOutcome.Refused("No such clothing piece: nothing changed");
        if (_count <= 0)
            return DebugOutcome.Refused("Grant a piece a positive number of times: nothing changed");
        // Read before the loop, because the answer reports the level on both sides of the grants.
        var before = save.GetFashionPieceLevel(reward.Identifier);
        for (var i = 0; i < _count; i++)
            reward.Purchase(DebugCounter.Source, DebugCounter.Source, "", 0, "", "");
        save.SaveIfDirty();
        if (reward.GetRemoteSaveKey() is { } record)
            save.SaveToRemote(record);
        DebugSaves.PushProgress();
        return DebugOutcome.Done(reward.Identifier.Name + " granted " + _count + " times: level " + before + " -> " + save.GetFashionPieceLevel(reward.Identifier));
    }
}
