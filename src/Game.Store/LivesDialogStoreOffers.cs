namespace Common;

/// <summary>The store's rows of the dialogs shown while lives run low: on the out-of-lives dialogs the free-life video beside the
/// heart and the promotion carousel under the buttons; on the plain continue dialog the promotion carousel.</summary>
public sealed class LivesDialogStoreOffers : ILivesDialogOffers
{
    public void AddTo(InGameOutOfLivesDialogController dialog)
    {
        FreeLifeVideoButton.AddTo(dialog, 140, 110);
        LivesDialogPromotions.AddTo(dialog);
    }

    public void AddTo(ContinueDialog dialog) => LivesDialogPromotions.AddTo(dialog);
}
