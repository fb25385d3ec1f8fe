namespace Common;

/// <summary>Whether the store's confirm sheet is on screen: offers wait for it to close before they present what was bought.</summary>
public static class OfferStoreSheet
{
    public static bool IsShowing => Runtime.CurrentOrNull?.Singletons.Get<StoreConfirmSheet>() is { IsShowing: true };
}
