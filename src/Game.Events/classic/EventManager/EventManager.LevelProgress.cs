using Engine.Logging;

namespace Common;

public sealed partial class EventManager : Match3.ILevelResultListener
{
    /// <summary>A decided level: the streak's multiplier doubles the level's goals while it runs, and a won level's counts of the
    /// running events' goals go into the record written at its start.</summary>
    public void OnLevelResult(Match3.LevelResult result)
    {
        WinStreakMultiplierActive = result.StreakMultiplier;
        if (result.Won)
            SaveLastLevelEventProgress(result);
    }

    /// <summary>Before a level: an empty record with the level's start time, and whether the level's game mode feeds a running event.</summary>
    public void PrepareForInGameEvents()
    {
        var record = new EventLastGameProgressData();
        record.SetLevelStartTimestamp();
        Progression.SetString(LAST_GAME_EVENT_PROGRESS, ProgressionHandler.ToJson(record));
        _isCurrentGameModeInRunningCollectionEvents = CheckGameModeHasRunningCollectionEvents();
        LastGameProgressDataInstance = null;
    }

    /// <summary>A won level: its counts of the running events' goals go into the record written at its start, with its difficulty.</summary>
    private void SaveLastLevelEventProgress(Match3.LevelResult result)
    {
        if (GetLastLevelEventProgress() is not { } record)
            return;
        var store = Progression;
        var doubled = !store.HasInfiniteTimeExpired(StatDescriptions.X2_MULTIPLIER_END_TIME) || WinStreakMultiplierActive;
        record.CreateSaveData(result.Difficulty.ToString(), doubled, GetRunningCollectionEventGoalTypes(null), result.GoalCounts);
        store.SetString(LAST_GAME_EVENT_PROGRESS, ProgressionHandler.ToJson(record));
    }

    public EventLastGameProgressData? GetLastLevelEventProgress()
    {
        var text = Progression.GetString(LAST_GAME_EVENT_PROGRESS, null);
        if (string.IsNullOrEmpty(text))
            return null;
        var record = ReadLastLevelRecord(text);
        if (record is null || !BaseEventSaveData.TryParse(record.LevelStartTimeUTC, out _))
        {
            Log.Error(Tag + "The stored " + LAST_GAME_EVENT_PROGRESS + " " + (record is null ? "does not read" : "has the start time \"" + record.LevelStartTimeUTC + "\", which does not read")
                + "; it is dropped and the last level counts for no event");
            DeleteLastLevelEventProgress();
            return null;
        }
        return record;
    }

    private static EventLastGameProgressData? ReadLastLevelRecord(string text)
    {
        try
        {
            return Newtonsoft.Json.JsonConvert.DeserializeObject<EventLastGameProgressData>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    public void DeleteLastLevelEventProgress() => Progression.Remove(LAST_GAME_EVENT_PROGRESS);

    /// <summary>Hands each event that counts the last level's game mode its own copy of the level's record, when the event's run was
    /// open at the level's start (a level started before the run ended still counts); with no record, events that still owe automatic
    /// rewards are made to update.</summary>
    public void FastForwardGameEventProgress(List<BaseEventOrganizer> organizers)
    {
        var record = GetLastLevelEventProgress();
        var disableInput = false;
        if (record is { LastGameProgress.Count: > 0 })
        {
            var lastMode = Progression.GetLastGameMode() ?? "";
            var levelStart = record.GetLevelStartTimeFormatted();
            foreach (var organizer in organizers.ToList())
            {
                if (organizer.BaseEventData.IsDormant || !(organizer.CanUpdateGameEventProgress(lastMode) || organizer.CanUpdateGameEventProgress(nameof(EventGameModeTypes.Meta))))
                    continue;
                if (levelStart > organizer.EndTime || levelStart < organizer.StartTime)
                    continue;
                if (organizer.UpdateEventProgress_Automatic(record.DeepCopy()) && organizer.BaseEventInstance.AutomaticallyGiveRewards)
                    disableInput = true;
            }
        }
        else
        {
            foreach (var organizer in organizers.Where(static o => !o.GetLastStepRewardGiven() && o.BaseEventInstance.AutomaticallyGiveRewards))
            {
                organizer.ForceProgressUpdate();
                disableInput = true;
            }
        }
        if (disableInput)
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public void CheckForMetaEventUpdates(List<BaseEventOrganizer> organizers)
    {
        var changed = false;
        foreach (var organizer in organizers.Where(static o => o.CanUpdateMetaEventProgress() && !o.BaseEventData.IsDormant).ToList())
        {
            organizer.FlagHasIdleRewardsToGive();
            changed |= organizer.UpdateEventProgress_Automatic(null);
        }
        if (changed)
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public bool CheckGameModeHasRunningCollectionEvents()
    {
        var mode = Progression.GetLastGameMode() ?? "";
        return GetRunningCollectionEventOrganizers().Any(o => o.CanUpdateGameEventProgress(mode));
    }

    public bool IsGoalTypeInRunningCollectionEvent(string goalType)
    {
        if (!_isCurrentGameModeInRunningCollectionEvents)
            return false;
        foreach (var organizer in _runningEventOrganizers)
            if (organizer is IGoalEventOrganizer goal && goal.EventGoal == goalType)
                return true;
        return false;
    }

    public bool IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes goalType) =>
        IsGoalTypeInRunningCollectionEvent(Enum.GetName(goalType) ?? goalType.ToString());

    public static string[]? GetGameModeEventGoals(EventGameModeTypes gameMode) => gameMode switch
    {
        EventGameModeTypes.Meta => Enum.GetNames<DefaultEventGoalTypes>(),
        EventGameModeTypes.Match3 or EventGameModeTypes.BlockBlast => Enum.GetNames<Match3EventGoalTypes>(),
        _ => null,
    };

    public static string[]? GetGameModeEventGoals(string gameModeName)
    {
        if (Enum.TryParse<EventGameModeTypes>(gameModeName, out var mode) && Enum.IsDefined(mode))
            return GetGameModeEventGoals(mode);
        Log.Error(Tag + "Attempted to parse the game mode " + gameModeName + ", but it does not exist in EventgameModeTypes!");
        return GetGameModeEventGoals(EventGameModeTypes.Meta);
    }

    /// <summary>The goals of the running goal-counting events, one pair per event (not de-duplicated).</summary>
    public List<EventGoalSubTypePair> GetRunningCollectionEventGoalTypes(string[]? specificGameModeGoals) =>
        [.. GetRunningCollectionEventOrganizers(specificGameModeGoals).Select(static o => ((IGoalEventOrganizer)o).GoalPair)];

    public static EventGoalSubTypePair CreateRunningCollectionEventGoalPair(string goalType, string subType) => new(goalType, subType);
}
