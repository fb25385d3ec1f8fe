using Fashion;

namespace Events2;

/// <summary>The game's ballot cache: before a batch counts as ready, every contestant gets an outfit (a random one, kept in its payload,
/// when its entry carries none, so that every display shows the same) and the clothing art the outfits need is downloaded.</summary>
public sealed class QVDVotingEventBallotManager : VotingEventBallotManager
{
    public override void VerifyBatch()
    {
        if (FashionOutfitViewManager.Existing is not { IsInitialized: true } || FashionManager.Instance is not { } fashion)
        {
            _state = BatchState.DONE;
            return;
        }
        _state = BatchState.PROCESSING_OUTFITS;
        var missing = new List<string>();
        foreach (var contestant in CachedContestants())
        {
            var payload = contestant.Payload is "" or LeaderboardInfo.DEFAULT_METADATA_STRING ? null : ZelpAndZadoDataPayload.CreateFromJson(contestant.Payload);
            var outfit = FashionOutfitData.TryCreate(payload?.FashionData is { Length: > 0 } look && look != LeaderboardInfo.DEFAULT_METADATA_STRING ? look : null, false);
            if (payload is null || string.IsNullOrEmpty(payload.FashionData))
                contestant.Payload = new ZelpAndZadoDataPayload { FashionData = outfit.ExportToJson() }.ToJson();
            missing.AddRange(outfit.PieceSet.Pieces.Select(p => p.Identifier.StringID).Where(id => !fashion.DressAssetsExist(id)));
        }
        _state = BatchState.DOWNLOADING_ASSETS;
        fashion.RequestDressAssets(missing.Distinct().ToList(), null, _ => _state = BatchState.DONE, this, true);
    }
}
