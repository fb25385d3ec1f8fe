namespace Common;

/// <summary>Base of the rewards a chest reward may hold.</summary>
public abstract class NonChestReward : Reward;
