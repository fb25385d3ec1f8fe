namespace Platform.Store;

/// <summary>The confirm sheet the player answers: approve or cancel the product at its price.</summary>
public interface IPurchaseConfirmer
{
    Task<bool> ConfirmAsync(StoreProduct product, CancellationToken cancellation);
}
