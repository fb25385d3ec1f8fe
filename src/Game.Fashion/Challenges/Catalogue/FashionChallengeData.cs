using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>One challenge: a titled theme and the steps stars buy, in order. Its completion queries read the save's progress of
/// the active challenge, whichever challenge they are asked on.</summary>
public sealed class FashionChallengeData
{
    private List<FashionChallengeStepData> _steps = [];

    [JsonProperty("_name")]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("_iconKey")]
    public string IconKey { get; init; } = string.Empty;

    [JsonProperty("_steps", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<FashionChallengeStepData> Steps
    {
        get => _steps;
        init
        {
            _steps = value ?? [];
            NumberSteps();
        }
    }

    [JsonProperty("_alwaysWarnWrongChoices")]
    public bool AlwaysWarnWrongChoices { get; init; }

    [JsonProperty("_theme")]
    public string ThemeKey { get; init; } = string.Empty;

    [JsonProperty("_skipUpcomingChallengeDialog")]
    public bool SkipUpcomingChallengeDialog { get; init; }

    /// <summary>The chest opened when the look is complete; none when the challenge has no chest of its own.</summary>
    [JsonProperty("_chestReward")]
    public Reward? ChestReward { get; init; }

    /// <summary>The icon's address in the icon manager; none without a key.</summary>
    [JsonIgnore]
    public string? Icon => string.IsNullOrEmpty(IconKey) ? null : IconManager.Instance?.GetIcon(IconKey);

    [JsonIgnore]
    public string Theme => string.IsNullOrEmpty(ThemeKey) ? Name : ThemeKey;

    [JsonIgnore]
    public int TotalSteps => _steps.Count;

    public int GetCompletedStepCount() => FashionSaveData.Instance?.GetCompletedChallengeStepCount() ?? 0;

    public bool AreAllStepsComplete() => GetCompletedStepCount() >= TotalSteps;

    public IEnumerable<FashionChallengeStepData> GetCompletedSteps()
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            if (FashionSaveData.Instance is not { } save)
                yield break;
            if (save.IsChallengeStepComplete(i))
                yield return _steps[i];
        }
    }

    /// <summary>The steps not yet complete whose parents are all complete (every one with <paramref name="skipRequirements"/>),
    /// in order; the save is read afresh at each step.</summary>
    public IEnumerable<FashionChallengeStepData> GetActiveSteps(bool skipRequirements)
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            if (FashionSaveData.Instance is not { } save)
                yield break;
            if (save.IsChallengeStepComplete(i))
                continue;
            var step = _steps[i];
            var index = i;
            if (skipRequirements || step.Parents.All(parent => parent == index || save.IsChallengeStepComplete(parent)))
                yield return step;
        }
    }

    /// <summary>How many active steps the star balance pays for, taken greedily in order: a step too dear is passed over and
    /// cheaper later ones still count.</summary>
    public int GetCompletableSteps(bool skipRequirements)
    {
        var balance = ProgressionHandler.Existing?.GetNumStars() ?? 0;
        var count = 0;
        foreach (var step in GetActiveSteps(skipRequirements))
        {
            if (balance < step.Cost)
                continue;
            balance -= step.Cost;
            count++;
        }
        return count;
    }

    public bool AreAllStepsCompletable() => GetCompletableSteps(skipRequirements: true) + GetCompletedStepCount() >= TotalSteps;

    public bool IsEndOfChallenges() => _steps.Count > 0 && _steps[0].Type == FashionChallengeStepType.EndOfChallenges;

    public int GetTotalStepCost() => _steps.Sum(step => step.Cost);

    public FashionChallengeStepData_ChoosePiece? GetChoicesForSlot(FashionPieceSlot slot) =>
        _steps.OfType<FashionChallengeStepData_ChoosePiece>().FirstOrDefault(step => step.Slot == slot);

    public static FashionChallengeHeaderType? GetHeaderTypeForStepType(FashionChallengeStepType type) => type switch
    {
        FashionChallengeStepType.GetZazoReady or FashionChallengeStepType.ChoosePiece
            or FashionChallengeStepType.UpgradeAny or FashionChallengeStepType.DebugReset => FashionChallengeHeaderType.StarCount,
        FashionChallengeStepType.UpgradePiece => FashionChallengeHeaderType.UpgradeText,
        _ => null,
    };

    /// <summary>Whether the player's stars pay for the step.</summary>
    public static bool CanAfford(FashionChallengeStepData step) => ChallengeStepPurchase.CanAfford(step);

    [OnSerializing]
    private void BeforeWrite(StreamingContext context) => NumberSteps();

    [OnDeserialized]
    private void AfterRead(StreamingContext context) => NumberSteps();

    private void NumberSteps()
    {
        for (var i = 0; i < _steps.Count; i++)
        {
            if (_steps[i] is { } step)
                step.Index = i;
        }
    }
}
