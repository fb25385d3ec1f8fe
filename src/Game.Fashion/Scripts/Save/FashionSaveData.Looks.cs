/*
 * Keeps one look per context name and a single avatar shared by all contexts. A change goes
 * through the same steps: alter the stored data, mark the save changed, queue the cloud record if
 * the context has one, and then, for looks and avatar changes, call the listeners. None of these
 * methods writes the file; that waits for SaveIfDirty.
 */
namespace Fashion;

/// <summary>The saved looks of each context and the player's avatar.</summary>
public sealed partial class FashionSaveData
{
    private readonly List<Action<string, FashionPieceSetData>> _pieceSetUpdatedListeners = [];

    /// <summary>The stored look of the context, created empty when missing; with <paramref name="copy"/> a repaired copy.</summary>
    public FashionPieceSetData GetPieceSet(string context, bool copy)
    {
        // Adding the empty look does not mark the save changed, so merely reading a context causes
        // no file write.
        if (!FashionPieceSets.TryGetValue(context, out var pieceSet))
            FashionPieceSets[context] = pieceSet = new FashionPieceSetData();
        // Without copy the caller holds the live look, and changes made through it bypass the
        // dirty mark, the cloud push and the listeners.
        return copy ? FashionPieceSetData.TryCreate(pieceSet) : pieceSet;
    }

    public FashionPieceData? GetPieceInSlot(string context, FashionPieceSlot slot) => GetPieceSet(context, copy: false).GetPieceInSlot(slot);

    public void ApplyPiece(string context, FashionPieceData newPiece)
    {
        var pieceSet = GetPieceSet(context, copy: false);
        pieceSet.ApplyPiece(newPiece);
        MarkChanged();
        SaveToRemoteFromContext(context);
        // Listeners run last, so a listener that reads the save already sees the new piece.
        NotifyPieceSetUpdated(context, pieceSet);
    }

    public void ApplyPieceSet(string context, FashionPieceSetData pieceSet)
    {
        // Copies into the stored look instead of replacing it, so references to the live look stay
        // valid.
        GetPieceSet(context, copy: false).CopyFrom(pieceSet);
        MarkChanged();
        SaveToRemoteFromContext(context);
        NotifyPieceSetUpdated(context, pieceSet);
    }

    public FashionOutfitData GetFashionOutfitData(string context, FashionAvatarStatus status) =>
        FashionOutfitData.TryCreate(GetAvatarData(status), GetPieceSet(context, copy: false));

    /// <summary>The outfit JSON of the saved avatar, with its own status, and the context's look.</summary>
    public string GetFashionOutfitDataAsString(string context)
    {
        var outfit = new FashionOutfitData { Avatar = AvatarData, PieceSet = GetPieceSet(context, copy: false) };
        return outfit.ExportToJson();
    }

    public FashionAvatarData GetAvatarData() => AvatarData;

    /// <summary>
    /// Marks nothing as changed; SetChallengeAvatarZazoReady assigns the result back to AvatarData
    /// to keep the new status.
    /// </summary>
    public FashionAvatarData GetAvatarData(FashionAvatarStatus status)
    {
        var avatar = AvatarData;
        avatar.Status = status;
        return avatar;
    }

    /// <summary>Runs the change on the saved avatar; the status stays what it was.</summary>
    public void ApplyAvatarChange(AvatarChange change)
    {
        var avatar = AvatarData;
        var status = avatar.Status;
        avatar.ApplyChange(change);
        avatar.Status = status;
        AvatarData = avatar;
        MarkChanged();
        SaveToRemote(PROFILE_LOOK_KEY_NAME);
        var profile = nameof(FashionOutfitSaveContext.PROFILE);
        // An avatar change is announced as an update of the "PROFILE" look, though its pieces are
        // the same.
        NotifyPieceSetUpdated(profile, GetPieceSet(profile, copy: false));
    }

    /// <summary>
    /// Stores the InZazo status and pushes the record, but calls no listener.
    /// </summary>
    public void SetChallengeAvatarZazoReady()
    {
        AvatarData = GetAvatarData(FashionAvatarStatus.InZazo);
        MarkChanged();
        SaveToRemote(PROFILE_LOOK_KEY_NAME);
    }

    /// <summary>
    /// A listener added twice is called twice, and each removal takes away one registration.
    /// </summary>
    public void AddPieceSetUpdatedListener(Action<string, FashionPieceSetData> listener) => _pieceSetUpdatedListeners.Add(listener);

    public void RemovePieceSetUpdatedListener(Action<string, FashionPieceSetData> listener) => _pieceSetUpdatedListeners.Remove(listener);

    private void NotifyPieceSetUpdated(string context, FashionPieceSetData pieceSet)
    {
        // Runs over a copy, since a listener may add or remove listeners during the call, which
        // would break the enumeration of the list itself. One removed in mid-round is still called
        // in that round.
        foreach (var listener in _pieceSetUpdatedListeners.ToArray())
            listener(context, pieceSet);
    }
}
