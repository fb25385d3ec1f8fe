using Newtonsoft.Json;

namespace Fashion;

/// <summary>One step of a challenge: what stars buy, its price and the steps that must be done first.</summary>
public abstract class FashionChallengeStepData
{
    public const string SPEND_SOURCE = "challenges";

    /// <summary>Stars the step costs.</summary>
    [JsonProperty("_cost")]
    public int Cost { get; init; } = 1;

    /// <summary>The step's position in its challenge; set when the challenge is read or written.</summary>
    [JsonIgnore]
    public int Index { get; internal set; } = -1;

    /// <summary>Indexes of the steps that must be complete before this one is offered; the step's own index counts as none.</summary>
    [JsonProperty("_parents", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<int> Parents { get; init; } = [0];

    [JsonIgnore]
    public abstract FashionChallengeStepType Type { get; }

    /// <summary>Buys and performs the step on the saved challenge progress and, when given, the avatar on screen. False, with
    /// nothing spent or changed, when the step cannot be bought (too few stars, no progression store or fashion save).</summary>
    public abstract bool PerformStep(FashionOutfitView? outfitView);
}
