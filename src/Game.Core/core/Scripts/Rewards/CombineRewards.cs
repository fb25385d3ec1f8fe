namespace Common;

public static class CombineRewards
{
    /// <summary>Quantity rewards of one kind merge into a copy at the first one's place; others pass as they are. The input is not changed.</summary>
    public static List<Reward> Run(IEnumerable<Reward> rewards)
    {
        var result = new List<Reward>();
        foreach (var reward in rewards)
        {
            if (reward is not QuantityReward quantity)
            {
                result.Add(reward);
                continue;
            }
            if (result.FirstOrDefault(reward.CanCombineWith) is QuantityReward into)
                into.Quantity += quantity.Quantity;
            else
                result.Add(reward.Clone());
        }
        return result;
    }
}
