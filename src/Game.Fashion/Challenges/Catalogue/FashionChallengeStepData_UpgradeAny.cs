using Newtonsoft.Json;

namespace Fashion;

/// <summary>Offers the next level of up to <see cref="MaxCount"/> pieces the challenge avatar wears.</summary>
public sealed class FashionChallengeStepData_UpgradeAny : FashionChallengeStepData_Choose
{
    [JsonProperty("maxCount")]
    public int MaxCount { get; init; } = 3;

    public override FashionChallengeStepType Type => FashionChallengeStepType.UpgradeAny;

    public override FashionPieceSlot Slot => FashionPieceSlotExtensions.EVERYTHING;

    /// <summary>Worn pieces that can still gain a level; when none can, the first worn piece as it is.</summary>
    public override IEnumerable<FashionPieceData> Options
    {
        get
        {
            if (ChallengeLook() is not { } look)
                yield break;
            var worn = look.GetPieces(copy: true);
            var count = 0;
            foreach (var piece in worn)
            {
                var offered = OfferedLevel(piece.Identifier);
                if (piece.Level >= offered)
                    continue;
                count++;
                yield return new FashionPieceData(piece.Identifier, offered);
                if (count >= MaxCount)
                    yield break;
            }
            if (count == 0 && worn.Count > 0)
                yield return worn[0];
        }
    }
}
