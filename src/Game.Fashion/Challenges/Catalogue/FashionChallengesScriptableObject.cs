using Newtonsoft.Json;

namespace Fashion;

/// <summary>The challenge catalogue, the data asset "FashionChallenges": the challenges in play order (the last one an
/// end-of-content marker), the wrong-choice warning limit and the all-star chest price.</summary>
public sealed class FashionChallengesScriptableObject
{
    public const string AssetName = "FashionChallenges";

    [JsonProperty("MaxWrongChoiceWarnings")]
    public int MaxWrongChoiceWarnings { get; init; } = 3;

    /// <summary>A challenge that cannot be read is left out, with its name in the log.</summary>
    [JsonProperty("_challenges", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    [JsonConverter(typeof(FashionChallengeListConverter))]
    public List<FashionChallengeData> Challenges { get; init; } = [];

    [JsonProperty("_allStarChestCost")]
    public int AllStarChestCost { get; init; } = 20;

    public int GetChallengeCount() => Challenges.Count;

    public FashionChallengeData? GetChallenge(int challengeIndex) =>
        challengeIndex >= 0 && challengeIndex < Challenges.Count ? Challenges[challengeIndex] : null;

    public FashionChallengeData? GetActiveChallenge() =>
        FashionSaveData.Instance is { } save ? GetChallenge(save.GetCurrentChallengeIndex()) : null;

    public int GetAllStarChestCost() => AllStarChestCost;

    /// <summary>Whether another wrong-choice warning may be given; with no save loaded, none has been given.</summary>
    public bool WrongChoiceWarningAllowed() => (FashionSaveData.Instance?.GetWrongChoiceWarningsGiven() ?? 0) < MaxWrongChoiceWarnings;
}
