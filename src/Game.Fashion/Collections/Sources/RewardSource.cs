namespace Collection;

/// <summary>A way of obtaining a collection item and how many copies it gives. Purchases are counted under its source type name.</summary>
public abstract class RewardSource
{
    public const string UNAVAILABLE = "Unavailable";

    public enum EnabledState
    {
        FORCE_DISABLED = 0,
        FORCE_ENABLED = 1,
        USE_LOGIC = 2,
    }

    public EnabledState EnabledConfig = EnabledState.USE_LOGIC;
    public int CountAvailable;

    public abstract string GetSourceType();

    public abstract RewardSource Clone();

    public virtual string GetName(CollectionItem item) => "UKNOWN";

    public virtual string GetTooltip() => "UNKNOWN SOURCE";

    public virtual bool CanGoToUI() => false;

    public virtual void GoToUI()
    {
    }

    public virtual bool HasMoreAvailable(CollectionItem item) => CollectionManager.PurchaseCountOf(item, GetSourceType()) < CountAvailable;

    public virtual int GetCountAvailable(string sourceType) => sourceType == GetSourceType() ? CountAvailable : 0;

    public virtual string GetWhereToFindText(CollectionItem item) => CountAvailable + " from " + GetName(item);

    protected virtual bool IsEnabledInternal(CollectionItem item) => true;

    public bool IsEnabled(CollectionItem item) => EnabledConfig switch
    {
        EnabledState.FORCE_DISABLED => false,
        EnabledState.FORCE_ENABLED => true,
        _ => IsEnabledInternal(item),
    };

    /// <summary>A new source of the given kind carrying this one's enabled state and count.</summary>
    protected T CloneBase<T>(T copy) where T : RewardSource
    {
        copy.EnabledConfig = EnabledConfig;
        copy.CountAvailable = CountAvailable;
        return copy;
    }
}
