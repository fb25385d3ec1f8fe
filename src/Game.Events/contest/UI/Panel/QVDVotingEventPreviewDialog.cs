/*
 * Draws the player's entered look and listens to the view manager for the end of the reward
 * presentation. InitInternal subscribes, fades in the currencies and starts the drawing without
 * awaiting it; CloseDialog unsubscribes and releases the picture.
 */
using Engine.Threading;
using Engine.UI;

namespace Events2;

/// <summary>The game's preview: the entered look as a full-body picture; leaving waits until the entry reward's
/// presentation has finished.</summary>
public sealed class QVDVotingEventPreviewDialog : VotingEventPreviewDialog
{
    private EntrySnapshot? _snapshot;

    public RawImage? OutfitRenderer { get; set; }
    public (int Width, int Height) TexSize { get; set; } = (384, 640);

    public override void InitInternal()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
        {
            // Removing first keeps a single subscription if the dialog is initialised twice
            // without closing; removing an absent handler does nothing.
            views.RewardPresentationComplete -= OnRewardsComplete;
            views.RewardPresentationComplete += OnRewardsComplete;
        }
        CurrencyOptions?.FadeInShowing(ContestRewardCurrencies.HighlightOf(Event?.Config?.EntryReward));
        ShowEntry().Forget("[VotingEventPreviewDialog] entered look");
    }

    public override void OnRewardsComplete()
    {
        CurrencyOptions?.FadeOut();
        base.OnRewardsComplete();
    }

    /// <summary>
    /// The snapshot is built once and kept, so TexSize counts only at the first showing.
    /// </summary>
    private Task ShowEntry() => (_snapshot ??= new EntrySnapshot(TexSize)).Show(OutfitRenderer, Event?.GetMetadata(), Runtime);

    public override void CloseDialog()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
            views.RewardPresentationComplete -= OnRewardsComplete;
        _snapshot?.Release(OutfitRenderer, Runtime);
        base.CloseDialog();
    }
}
