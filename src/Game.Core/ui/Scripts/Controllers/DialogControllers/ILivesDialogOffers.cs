namespace Common;

/// <summary>The store's rows of the out-of-lives dialogs (the free life for a video, the promotions on offer), added to each
/// dialog as it is built.</summary>
public interface ILivesDialogOffers
{
    void AddTo(InGameOutOfLivesDialogController dialog);
}
