namespace Common;

/// <summary>Base of the collection items a player can receive.</summary>
public abstract class CollectionItemReward : NonChestReward
{
    public virtual int GetCount() => 1;
}
