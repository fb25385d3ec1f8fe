namespace Common;

/// <summary>Base of everything the player can receive; stored and configured as type-tagged JSON.</summary>
public abstract class Reward
{
    private Action<Reward>? _purchaseCallback;

    public abstract string GetRewardType();

    public abstract EventRewardParameter GetEventRewardParameter();

    public virtual string GetIdentifier() => "UnknownCollectionItem";

    /// <summary>Equality within one kind; callers compare through <see cref="SameAs(Reward)"/>, which checks the kind first.</summary>
    public abstract bool SameAsInternal(Reward other);

    public virtual bool CanPurchase() => true;

    /// <summary>Grants the reward; the texts and the count go with the progression store's earn event.</summary>
    public abstract void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId);

    public virtual string GetName() => "Unknown";

    public virtual string GetUniqueIdString() => "Unknown";

    public virtual string GetAnalyticName() => GetRewardType();

    public virtual bool IsCollected() => false;

    public virtual bool IsFulyUpgraded() => IsCollected();

    public virtual int GetUpgradeLevel() => 0;

    public virtual int GetFilterCatetory() => 0;

    public virtual bool IsPurchasable() => true;

    public virtual int GetMaxUpgradeCount() => 1;

    public virtual void OnPrePresentReward()
    {
    }

    public virtual bool CanCombineWith(Reward other) => false;

    /// <summary>A deep copy through the progression store's converters.</summary>
    public virtual Reward Clone() =>
        ProgressionHandler.FromJson<Reward>(ProgressionHandler.ToJson(this))
        ?? throw new InvalidOperationException($"{GetRewardType()} did not survive a round trip through JSON");

    /// <summary>The cloud-save records that granting this reward changes, by subscriber.</summary>
    public virtual Dictionary<string, List<string>> GetRemoteSaveKeyDict()
    {
        var subscriber = GetRemoteSaveSubscriberKey();
        var key = GetRemoteSaveKey();
        return subscriber is null || key is null ? [] : new() { [subscriber] = [key] };
    }

    public abstract string? GetRemoteSaveSubscriberKey();

    public abstract string? GetRemoteSaveKey();

    public bool SameAs(Reward other) => GetRewardType() == other.GetRewardType() && SameAsInternal(other);

    public bool SameAs(string id) => GetUniqueIdString() == id;

    public void AddPurchaseCallback(Action<Reward> callback) => _purchaseCallback = callback;

    public void InvokePurchaseCallback() => _purchaseCallback?.Invoke(this);

    /// <summary>list1's rewards, then each of list2's that the result does not yet contain.</summary>
    public static List<Reward> CombineLists(IEnumerable<Reward> list1, IEnumerable<Reward> list2)
    {
        var combined = new List<Reward>(list1);
        foreach (var reward in list2)
        {
            if (!Contains(combined, reward))
                combined.Add(reward);
        }
        return combined;
    }

    public static bool Contains(IEnumerable<Reward> rewards, Reward reward) => rewards.Any(r => r.SameAs(reward));
}
