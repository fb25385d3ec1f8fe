namespace Common;

/// <summary>The store's rows of the dialogs shown while lives run low, added to each dialog as it is built: the out-of-lives
/// dialogs' free life for a video and promotions, and the plain continue dialog's promotions.</summary>
public interface ILivesDialogOffers
{
    void AddTo(InGameOutOfLivesDialogController dialog);

    void AddTo(ContinueDialog dialog);
}
