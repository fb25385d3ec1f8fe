namespace Common;

/// <summary>The store's rows of the out-of-lives dialogs: the free-life video beside the heart and the promotion carousel under
/// the buttons.</summary>
public sealed class LivesDialogStoreOffers : ILivesDialogOffers
{
    public void AddTo(InGameOutOfLivesDialogController dialog)
    {
        FreeLifeVideoButton.AddTo(dialog, 140, 110);
        LivesDialogPromotions.AddTo(dialog);
    }
}
