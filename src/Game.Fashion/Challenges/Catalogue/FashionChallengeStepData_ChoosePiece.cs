using Collection;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>Offers pieces of one slot: the authored choices first, then random pieces of a collection until
/// <see cref="RandomOptionsUntilCount"/> are offered.</summary>
public sealed class FashionChallengeStepData_ChoosePiece : FashionChallengeStepData_Choose
{
    private const int RandomDrawUpgradeSteps = 2;

    /// <summary>An authored choice: a piece of the step's slot and whether picking it is a wrong choice.</summary>
    public sealed class ChallengePieceChoice
    {
        public string Name { get; init; } = string.Empty;

        public bool Wrong { get; init; }
    }

    [JsonProperty("_slot")]
    public FashionPieceSlot PieceSlot { get; init; }

    [JsonProperty("_options", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<ChallengePieceChoice> AuthoredOptions { get; init; } = [];

    [JsonProperty("_randomOptionsUntilCount")]
    public int RandomOptionsUntilCount { get; init; } = 3;

    /// <summary>The collection random options are drawn from.</summary>
    [JsonProperty("_collectionDescription")]
    public CollectionDescription CollectionDescription { get; init; } = new();

    public override FashionChallengeStepType Type => FashionChallengeStepType.ChoosePiece;

    public override FashionPieceSlot Slot => PieceSlot;

    public override IEnumerable<FashionPieceData> Options
    {
        get
        {
            var offered = new List<FashionPieceIdentifier>();
            foreach (var choice in AuthoredOptions)
            {
                var identifier = new FashionPieceIdentifier(Slot, choice.Name);
                offered.Add(identifier);
                yield return new FashionPieceData(identifier, OfferedLevel(identifier));
            }
            if (FashionChallengeChooseItem.Existing is not { } chooser)
                yield break;
            for (var count = AuthoredOptions.Count; count < RandomOptionsUntilCount; count++)
            {
                if (chooser.Run(Slot, offered, CollectionDescription, RandomDrawUpgradeSteps) is not { } drawn)
                    yield break;
                offered.Add(drawn);
                yield return new FashionPieceData(drawn, OfferedLevel(drawn));
            }
        }
    }

    /// <summary>The wrong flag of the authored choice of that name (the slot is not compared); false for a random option.</summary>
    public bool IsWrongChoice(FashionPieceIdentifier pieceIdentifier) =>
        AuthoredOptions.FirstOrDefault(choice => choice.Name == pieceIdentifier.Name)?.Wrong ?? false;
}
