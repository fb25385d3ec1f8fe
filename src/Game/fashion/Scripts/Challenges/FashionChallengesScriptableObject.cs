/*
 * Holds the challenge settings read from JSON and picks the active challenge by the index in
 * FashionSaveData.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The authored challenges, the wrong-choice warning limit and the all-star chest cost; the data asset "FashionChallenges".</summary>
public sealed class FashionChallengesScriptableObject
{
    public const string AssetName = "FashionChallenges";

    /// <summary>
    /// The initial value stays in force when the JSON has no such key.
    /// </summary>
    [JsonProperty("MaxWrongChoiceWarnings")]
    public int MaxWrongChoiceWarnings { get; set; } = 3;

    [JsonProperty("_challenges")]
    public List<FashionChallengeData> Challenges { get; set; } = [];

    [JsonProperty("_allStarChestCost")]
    public int AllStarChestCost { get; set; } = 20;

    public int GetChallengeCount() => Challenges.Count;

    /// <summary>
    /// An index outside the list gives null instead of throwing.
    /// </summary>
    public FashionChallengeData? GetChallenge(int challengeIndex) =>
        challengeIndex >= 0 && challengeIndex < Challenges.Count ? Challenges[challengeIndex] : null;

    public FashionChallengeData? GetActiveChallenge() =>
        FashionSaveData.Instance is { } save ? GetChallenge(save.GetCurrentChallengeIndex()) : null;

    /// <summary>
    /// With a limit of 3, warnings are allowed after 0, 1 or 2 given and refused from 3 on; without
    /// a save the count is 0.
    /// </summary>
    public bool WrongChoiceWarningAllowed() => (FashionSaveData.Instance?.GetWrongChoiceWarningsGiven() ?? 0) < MaxWrongChoiceWarnings;
}
