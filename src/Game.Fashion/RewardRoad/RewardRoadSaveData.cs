using Engine.Logging;

namespace Common;

/// <summary>The claims of the reward road, stored under "REWARD_ROAD" and sent in the "metadata" cloud record.</summary>
public sealed class RewardRoadSaveData
{
    public const string SAVE_KEY = Common.StatDescriptions.REWARD_ROAD;

    public HashSet<string> ClaimedMilestoneIDs { get; set; } = [];
    public int LoopingMilestoneClaims { get; set; }

    /// <summary>The stored record; a missing or unreadable one reads as nothing claimed.</summary>
    public static RewardRoadSaveData Read(ProgressionHandler? store)
    {
        var json = store?.GetString(SAVE_KEY, "") ?? "";
        if (json.Length == 0)
            return new RewardRoadSaveData();
        try
        {
            return ProgressionHandler.FromJson<RewardRoadSaveData>(json) ?? new RewardRoadSaveData();
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Error($"[RewardRoad] \"{SAVE_KEY}\" cannot be read ({exception.Message}); reading it as nothing claimed");
            return new RewardRoadSaveData();
        }
    }

    public void WriteTo(ProgressionHandler? store) => store?.SetString(SAVE_KEY, ProgressionHandler.ToJson(this));
}
