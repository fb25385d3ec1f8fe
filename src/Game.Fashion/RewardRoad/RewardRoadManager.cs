using Engine.Logging;
using Engine.Threading;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>The crown milestones of the profile's reward road: answers where a crown score stands, which milestones can be
/// claimed, and records claims under "REWARD_ROAD" and in the "metadata" cloud record of "STATS". Granting is the display's.</summary>
public sealed class RewardRoadManager : MonoBehaviourSingleton<RewardRoadManager>
{
    public const string SAVE_KEY = RewardRoadSaveData.SAVE_KEY;
    public const string ConfigAssetName = "RewardRoadConfig";

    private RewardRoadConfig? _config;

    public event Action? OnProgressUpdated;

    /// <summary>The road; the data asset "RewardRoadConfig" unless set.</summary>
    public RewardRoadConfig Config
    {
        get => _config ??= LoadConfig();
        set
        {
            _config = value;
            _config.AssignDefaultIds();
        }
    }

    private int MainCount => Config.Milestones.Count;

    private int LoopRequirement => Config.LoopingMilestone.CrownScoreRequired;

    protected override void Awake()
    {
        base.Awake();
        SharedRewardTypes.Register();
    }

    public int GetTotalMainTrackCrownsRequired() => Config.Milestones.Sum(static m => m.CrownScoreRequired);

    public int TotalCrownsRequiredForMilestone(int index)
    {
        if (index < 0)
            return 0;
        if (index < MainCount)
            return Config.Milestones.Take(index + 1).Sum(static m => m.CrownScoreRequired);
        return GetTotalMainTrackCrownsRequired() + (index - MainCount + 1) * LoopRequirement;
    }

    /// <summary>The first milestone whose running total is above the score; a score exactly on a total works toward the next one.</summary>
    public int CurrentInProgressMilestoneIndex(int crownScore)
    {
        var total = 0;
        for (var i = 0; i < MainCount; i++)
        {
            total += Config.Milestones[i].CrownScoreRequired;
            if (total > crownScore)
                return i;
        }
        if (LoopRequirement < 1)
            return MainCount;
        return MainCount + (crownScore - total) / LoopRequirement;
    }

    public RewardRoadMilestone GetMilestone(int index) =>
        index >= 0 && index < MainCount ? Config.Milestones[index] : Config.LoopingMilestone;

    public MilestoneProgress GetCurrentExperienceProgress(int crownScore)
    {
        var index = CurrentInProgressMilestoneIndex(crownScore);
        var progress = index > 0 ? crownScore - TotalCrownsRequiredForMilestone(index - 1) : crownScore;
        return new MilestoneProgress(index, progress, GetMilestone(index).CrownScoreRequired);
    }

    /// <summary>Each main milestone and the loop take an equal share of the bar; past the first loop the value exceeds 1.</summary>
    public float TotalRoadProgress(int crownScore)
    {
        var progress = GetCurrentExperienceProgress(crownScore);
        var share = 1f / (MainCount + 1);
        var within = progress.CrownScoreRequired > 0 ? (float)progress.ProgressFromLast / progress.CrownScoreRequired : 0f;
        return within * share + share * progress.MilestoneIndex;
    }

    /// <summary>The progression store that keeps the claims and the crown score; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    public int AvailableLoopingMilestoneClaims(int crownScore)
    {
        if (LoopRequirement <= 0)
            return 0;
        var reached = (crownScore - TotalCrownsRequiredForMilestone(MainCount - 1)) / LoopRequirement;
        return Math.Max(0, reached - GetSaveData().LoopingMilestoneClaims);
    }

    public List<int> GetClaimableMainTrackMilestones()
    {
        var score = Progression.GetExperience();
        var claimed = GetSaveData().ClaimedMilestoneIDs;
        var claimable = new List<int>();
        var total = 0;
        for (var i = 0; i < MainCount; i++)
        {
            total += Config.Milestones[i].CrownScoreRequired;
            if (claimed.Contains(Config.Milestones[i].ID))
                continue;
            if (total > score)
                break;
            claimable.Add(i);
        }
        return claimable;
    }

    public bool IsMilestoneClaimed(int index) => index >= 0 && index < MainCount && IsMilestoneClaimed(Config.Milestones[index].ID);

    public bool IsMilestoneClaimed(string id) => GetSaveData().ClaimedMilestoneIDs.Contains(id);

    public void MilestoneClaimed(string id)
    {
        var save = GetSaveData();
        if (id == Config.LoopingMilestone.ID)
            save.LoopingMilestoneClaims++;
        save.ClaimedMilestoneIDs.Add(id);
        SaveRewardRoadProgression(save);
    }

    public void LoopingMilestoneClaimed(int loopsClaimed)
    {
        var save = GetSaveData();
        save.LoopingMilestoneClaims += loopsClaimed;
        SaveRewardRoadProgression(save);
    }

    /// <summary>The stored claims, those under a milestone's former id rewritten to its id (and stored so); a missing or unreadable
    /// record reads as nothing claimed.</summary>
    public RewardRoadSaveData GetSaveData()
    {
        var save = RewardRoadSaveData.Read(Progression);
        var renamed = false;
        foreach (var milestone in Config.Milestones)
        {
            if (milestone.FormerID is not { } former || !save.ClaimedMilestoneIDs.Remove(former))
                continue;
            save.ClaimedMilestoneIDs.Add(milestone.ID);
            renamed = true;
        }
        if (renamed)
            save.WriteTo(Progression);
        return save;
    }

    public void SubscribeToProgressUpdate(Action action) => OnProgressUpdated += action;

    public void UnsubscribeToProgressUpdate(Action action) => OnProgressUpdated -= action;

    public void ProgressUpdated() => OnProgressUpdated?.Invoke();

    /// <summary>Stores the record at once (the next read sees it), tells the listeners, then saves the "metadata" record.</summary>
    private void SaveRewardRoadProgression(RewardRoadSaveData save)
    {
        save.WriteTo(Progression);
        ProgressUpdated();
        Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud().Forget("the reward road's STATS save");
    }

    private RewardRoadConfig LoadConfig()
    {
        SharedRewardTypes.Register();
        Gacha.GachaTypes.Register();
        if (Runtime.DataAssets.TryLoad<JObject>(ConfigAssetName, out var asset) && ProgressionHandler.FromJson<RewardRoadConfig>(asset.ToString()) is { } config)
            return config;
        Log.Error($"[RewardRoad] No data asset \"{ConfigAssetName}\"; the road is empty");
        return new RewardRoadConfig();
    }
}
