using Engine.Logging;

namespace Common;

/// <summary>Writes the reward as type-tagged JSON, logs it and reads it back, to check that the reward survives a save.</summary>
public sealed class DebusSerializeReward : DebugRunnable
{
    public Reward? _reward;

    public override DebugOutcome Run()
    {
        if (_reward is null)
            return DebugOutcome.Refused("No reward to write");
        var json = ProgressionHandler.ToJson(_reward);
        Log.Info("Json is: " + json);
        var back = ProgressionHandler.FromJson<Reward>(json);
        return back is not null && back.GetRewardType() == _reward.GetRewardType() && ProgressionHandler.ToJson(back) == json
            ? DebugOutcome.Done("Json is: " + json)
            : DebugOutcome.Refused("The reward does not read back from: " + json);
    }
}
