namespace Common;

/// <summary>The player-facing name of a reward; the game provides it.</summary>
public abstract class RewardDisplayNamesManager : MonoBehaviourSingleton<RewardDisplayNamesManager>
{
    public abstract string GetDisplayName(Reward reward);
}
