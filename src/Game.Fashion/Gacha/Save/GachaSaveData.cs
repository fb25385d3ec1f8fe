namespace Gacha;

/// <summary>How often each prize of one box was received.</summary>
public sealed class GachaSaveData
{
    public string GachaName = "";
    public List<GachaItemCount> RewardsReceived = [];

    /// <summary>The prize's entry; a prize not seen before gets a new entry of count 0.</summary>
    public GachaItemCount GetItem(Reward reward)
    {
        if (RewardsReceived.FirstOrDefault(e => e.Reward?.SameAs(reward) == true) is { } found)
            return found;
        var entry = new GachaItemCount { Reward = reward };
        RewardsReceived.Add(entry);
        return entry;
    }

    public void IncrementItemCount(Reward reward) => GetItem(reward).Count++;

    public int GetItemCount(Reward reward) => GetItem(reward).Count;
}
