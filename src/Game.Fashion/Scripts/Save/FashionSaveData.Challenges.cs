/*
 * Tracks the current challenge, its finished steps, the narratives played and the all-star
 * balance. Finished steps are held as an unbroken run from step 0 plus a list of steps done beyond
 * the first gap. Challenge changes end in ChallengeProgressChanged, which marks the save changed
 * and sends the challenges record; all-star changes only mark the save changed.
 */
using Fashion.Services;

namespace Fashion;

/// <summary>Progress through the fashion challenges and the all-star balance.</summary>
public sealed partial class FashionSaveData
{
    private const string DefaultCurrencySource = "level";

    public int GetCurrentChallengeIndex() => CurrentChallenge;

    /// <summary>
    /// The run index is -1 when no step is done, so adding 1 gives the run's length. A run up to 1
    /// with step 3 waiting counts 2 + 1 = 3.
    /// </summary>
    public int GetCompletedChallengeStepCount() => ContiguousCompletedChallengeStepIndex + 1 + DiscontiguousCompletedChallengeSteps.Count;

    public bool IsChallengeStepComplete(int stepIndex) =>
        stepIndex <= ContiguousCompletedChallengeStepIndex || DiscontiguousCompletedChallengeSteps.Contains(stepIndex);

    /// <summary>Completes a step; out-of-order steps wait in a list until the gap before them closes.</summary>
    public void MarkChallengeStepComplete(int stepIndex)
    {
        // Keeps a step from entering the list twice, which would inflate the completed count.
        if (IsChallengeStepComplete(stepIndex))
            return;
        if (stepIndex == ContiguousCompletedChallengeStepIndex + 1)
            ContiguousCompletedChallengeStepIndex = stepIndex;
        else
            DiscontiguousCompletedChallengeSteps.Add(stepIndex);
        // Absorbs waiting steps that now follow the run. With the run at 1 and 3 and 4 waiting,
        // completing 2 moves the run to 2, then 3, then 4, and empties the list.
        for (var next = ContiguousCompletedChallengeStepIndex + 1;
             DiscontiguousCompletedChallengeSteps.Count > 0 && DiscontiguousCompletedChallengeSteps.Remove(next);
             next++)
            ContiguousCompletedChallengeStepIndex = next;
        ChallengeProgressChanged();
    }

    public bool HasClaimedChallengeChest() => ChallengeChestClaimed;

    public void MarkChallengeChestClaimed()
    {
        ChallengeChestClaimed = true;
        ChallengeProgressChanged();
    }

    /// <summary>Moves on to the next challenge with no steps done, an empty challenge look and the bare avatar.</summary>
    public void MarkChallengeComplete()
    {
        CurrentChallenge++;
        // -1 makes step 0 the next one to extend the run.
        ContiguousCompletedChallengeStepIndex = -1;
        DiscontiguousCompletedChallengeSteps.Clear();
        // Asks for the stored set, not a copy, because Reset must empty the saved look itself.
        GetPieceSet(nameof(FashionOutfitSaveContext.CHALLENGE), copy: false).Reset();
        StartNarrativePlayed = false;
        AvatarData = GetAvatarData(FashionAvatarStatus.OutOfZazo);
        ChallengeChestClaimed = false;
        FashionServices.Progression?.AddProfileStatValue(ProfileStatType.EVENTS_COMPLETED, 1);
        ChallengeProgressChanged();
    }

    public bool HasPlayedChallengeNarrative_Start() => StartNarrativePlayed;

    public void MarkChallengeNarrativePlayed_Start()
    {
        if (StartNarrativePlayed)
            return;
        StartNarrativePlayed = true;
        ChallengeProgressChanged();
    }

    public bool HasPlayedChallengeNarrative_ThemeStart(string theme) => ChallengeThemeStartNarrativesPlayed.Contains(theme);

    public void MarkChallengeNarrativePlayed_ThemeStart(string theme)
    {
        // Add returns false for a theme already recorded, so a repeat triggers no save.
        if (ChallengeThemeStartNarrativesPlayed.Add(theme))
            ChallengeProgressChanged();
    }

    public int GetWrongChoiceWarningsGiven() => WrongChoiceWarningsGiven;

    public void IncrementWrongChoiceWarningsGiven()
    {
        WrongChoiceWarningsGiven++;
        ChallengeProgressChanged();
    }

    /// <summary>Sets the count of wrong-choice warnings given in the current challenge (the debug menu's tool).</summary>
    public void DebugSetWrongChoiceWarningsGiven(int count)
    {
        WrongChoiceWarningsGiven = Math.Max(count, 0);
        ChallengeProgressChanged();
    }

    /// <summary>Restarts the current challenge, or jumps to the given one (past the end only when the last challenge is no end marker).</summary>
    public void DebugResetChallenge(int? currentChallenge = null)
    {
        WrongChoiceWarningsGiven = 0;
        // Reuses the normal completion to clear steps, look and chest; it also raises the index by
        // one, which both branches below then overwrite or undo.
        MarkChallengeComplete();
        if (currentChallenge is not { } target)
            CurrentChallenge--;
        else
        {
            var manager = FashionManager.Instance;
            var count = manager?.GetChallengeCount() ?? 0;
            // Limits the target to existing challenges, or 0 when there are none.
            CurrentChallenge = count == 0 ? 0 : Math.Clamp(target, 0, count - 1);
            // With 5 challenges and target 9, the index is first 4; if challenge 4 is no end
            // marker, it becomes 5, meaning all are finished. Targets from 0 to 4 stay as they
            // are.
            if (manager?.GetChallenge(CurrentChallenge) is { } challenge && !challenge.IsEndOfChallenges())
                CurrentChallenge = Math.Clamp(target, 0, count);
        }
        ChallengeProgressChanged();
    }

    public int GetAllStars() => AllStarCount;

    public void AddAllStars(int count, string source, string subsource)
    {
        if (string.IsNullOrEmpty(source))
            source = DefaultCurrencySource;
        // The balance changes before the analytics call, so the event reports the new total.
        AllStarCount += count;
        FashionServices.Analytics?.SendEarnVirtualCurrency(ALL_STARS, source, subsource, count, AllStarCount,
            string.Empty, string.Empty, string.Empty, 0, string.Empty, string.Empty);
        MarkChanged();
    }

    /// <summary>
    /// Returns false and changes nothing when the balance is too small; spending exactly the whole
    /// balance succeeds and leaves 0.
    /// </summary>
    public bool SpendAllStars(int count, string source, string subsource)
    {
        if (AllStarCount < count)
            return false;
        AllStarCount -= count;
        FashionServices.Analytics?.SendSpendVirtualCurrency(ALL_STARS, source, subsource, count, AllStarCount,
            string.Empty, string.Empty, string.Empty, 0, string.Empty, string.Empty);
        MarkChanged();
        return true;
    }

    /// <summary>
    /// Call this after the fields are updated, since it sends the record at once.
    /// </summary>
    private void ChallengeProgressChanged()
    {
        MarkChanged();
        SaveToRemote(CHALLENGES_KEY_NAME);
    }
}
