namespace Collection;

/// <summary>The pop-up collection events as the collection manager asks them: how long the one that sells a collection now still
/// runs. The pop-up collection events provide it; without it no collection is on sale.</summary>
public interface IPopupCollectionSales
{
    /// <summary>The time left of the first pop-up collection event that sells the collection now; none when none sells it.</summary>
    TimeSpan? SaleTimeRemaining(Collection collection);
}
