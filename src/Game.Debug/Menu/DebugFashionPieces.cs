using Fashion;

namespace Common;

/// <summary>Gives every clothing piece the player does not own yet, one level each, as a piece reward grants it (its crowns
/// paid, its collection told), then saves the fashion save and pushes the touched slot records and the progress record.</summary>
public static class DebugFashionPieces
{
    public static DebugOutcome GiveAllFashionPieces()
    {
        if (FashionManager.Instance is not { } fashion || FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("The fashion save is not running");
        var missing = fashion.GetAllFashionPiecesWithDefinition().Where(id => save.GetFashionPieceLevel(id) == 0).ToList();
        if (missing.Count == 0)
            return DebugOutcome.Refused("Every piece is owned already: nothing changed");
        var records = new HashSet<string>();
        foreach (var reward in missing.Select(FashionPieceReward.ForPiece))
        {
            reward.Purchase(DebugCounter.Source, DebugCounter.Source, "", 0, "", "");
            if (reward.GetRemoteSaveKey() is { } record)
                records.Add(record);
        }
        save.SaveIfDirty();
        save.SaveToRemote([.. records]);
        DebugSaves.PushProgress();
        return DebugOutcome.Done("Gave " + missing.Count + " pieces; " + save.GetOwnedPieces().Count() + " owned");
    }
}
