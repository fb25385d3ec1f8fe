using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>Offers the next level of the piece the challenge avatar wears in one slot (or in a slot overlapping it).</summary>
public sealed class FashionChallengeStepData_UpgradePiece : FashionChallengeStepData_Choose
{
    [JsonProperty("_slot")]
    public FashionPieceSlot PieceSlot { get; init; }

    public override FashionChallengeStepType Type => FashionChallengeStepType.UpgradePiece;

    public override FashionPieceSlot Slot => PieceSlot;

    /// <summary>The worn piece at its next level (as it is when at its maximum). With nothing worn there: the options of the
    /// first completed choice step of the slot, else the first option of an upgrade of any worn piece.</summary>
    public override IEnumerable<FashionPieceData> Options
    {
        get
        {
            if (ChallengeLook() is not { } look)
                yield break;
            var worn = look.GetPieceInSlot(Slot) ?? Slot.GetOverlaps().Select(look.GetPieceInSlot).FirstOrDefault(piece => piece.HasValue);
            if (worn is { } piece)
            {
                var offered = OfferedLevel(piece.Identifier);
                yield return piece.Level < offered ? new FashionPieceData(piece.Identifier, offered) : piece;
                yield break;
            }
            var earlierChoice = FashionManager.Instance?.GetActiveChallenge()?.GetCompletedSteps()
                .OfType<FashionChallengeStepData_ChoosePiece>().FirstOrDefault(step => step.Slot == Slot);
            if (earlierChoice is not null)
            {
                foreach (var option in earlierChoice.Options)
                    yield return option;
                yield break;
            }
            Log.Error("Could not find option for challenge upgrade step, using upgrade any");
            foreach (var option in new FashionChallengeStepData_UpgradeAny { MaxCount = 3 }.Options.Take(1))
                yield return option;
        }
    }
}
