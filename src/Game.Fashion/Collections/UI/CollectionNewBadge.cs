namespace Collection;

/// <summary>The "NEW" tag of a card, shown while its collection counts as new (by default: until its card is first opened).</summary>
public sealed class CollectionNewBadge : Component
{
    public Collection? Collection { get; set; }
    public GameObject? Badge { get; set; }

    protected override void Update()
    {
        if (Collection is not null && Badge is not null && Badge.ActiveSelf != Collection.IsNew())
            Badge.SetActive(Collection.IsNew());
    }
}
