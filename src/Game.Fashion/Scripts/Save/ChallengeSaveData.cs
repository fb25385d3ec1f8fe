/*
 * Carries challenge state as plain JSON properties in a fixed written order, with value equality
 * so that two records can be compared by content. The lists and the piece set may be null, and
 * equality treats null as empty.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The "challenges" cloud record: challenge progress, the challenge look, the all-star balance and the data version.</summary>
public sealed class ChallengeSaveData : IEquatable<ChallengeSaveData>
{
    [JsonProperty("CurrentChallenge", Order = 1)]
    public int CurrentChallenge { get; set; }

    [JsonProperty("StartNarrativePlayed", Order = 2)]
    public bool StartNarrativePlayed { get; set; }

    [JsonProperty("ContiguousCompletedChallengeStepIndex", Order = 3)]
    public int ContiguousCompletedChallengeStepIndex { get; set; }

    /// <summary>
    /// Steps finished ahead of the unbroken run that ContiguousCompletedChallengeStepIndex ends.
    /// </summary>
    [JsonProperty("DiscontiguousCompletedChallengeSteps", Order = 4)]
    public List<int>? DiscontiguousCompletedChallengeSteps { get; set; } = [];

    [JsonProperty("ChallengeChestClaimed", Order = 5)]
    public bool ChallengeChestClaimed { get; set; }

    [JsonProperty("WrongChoiceWarningsGiven", Order = 6)]
    public int WrongChoiceWarningsGiven { get; set; }

    [JsonProperty("ChallengeThemeStartNarrativesPlayed", Order = 7)]
    public List<string>? ChallengeThemeStartNarrativesPlayed { get; set; } = [];

    [JsonProperty("FashionPieceSet", Order = 8)]
    public FashionPieceSetData? FashionPieceSet { get; set; } = new();

    [JsonProperty("AllStarCount", Order = 9)]
    public int AllStarCount { get; set; }

    [JsonProperty("DataVersion", Order = 10)]
    public int DataVersion { get; set; }

    /// <summary>
    /// Both lists must match in order, so [3, 5] differs from [5, 3], while the piece set compares
    /// without regard to order. A new property has to be added here too, or a change in it alone
    /// would leave two records equal.
    /// </summary>
    public bool Equals(ChallengeSaveData? other) =>
        other is not null
        && CurrentChallenge == other.CurrentChallenge
        && StartNarrativePlayed == other.StartNarrativePlayed
        && ContiguousCompletedChallengeStepIndex == other.ContiguousCompletedChallengeStepIndex
        && (DiscontiguousCompletedChallengeSteps ?? []).SequenceEqual(other.DiscontiguousCompletedChallengeSteps ?? [])
        && ChallengeChestClaimed == other.ChallengeChestClaimed
        && WrongChoiceWarningsGiven == other.WrongChoiceWarningsGiven
        && (ChallengeThemeStartNarrativesPlayed ?? []).SequenceEqual(other.ChallengeThemeStartNarrativesPlayed ?? [], StringComparer.Ordinal)
        && (FashionPieceSet ?? new()) == (other.FashionPieceSet ?? new())
        && AllStarCount == other.AllStarCount
        && DataVersion == other.DataVersion;

    public override bool Equals(object? obj) => obj is ChallengeSaveData other && Equals(other);

    /// <summary>
    /// Uses four of the compared properties, so equal records share a hash; records that differ
    /// elsewhere merely collide. The properties are mutable, so a record used as a hash key must
    /// not change.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(CurrentChallenge, ContiguousCompletedChallengeStepIndex, AllStarCount, DataVersion);
}
