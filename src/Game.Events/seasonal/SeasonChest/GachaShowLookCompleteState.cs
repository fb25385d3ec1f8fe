using Collection;
using Common.ChestRewardDialog;
using Fashion;

namespace Events2;

/// <summary>After the prizes, celebrates each season collection the opening has just completed, one by one in the order the
/// prizes name them, then goes on to the summary (or to the flight home when the dialog has none).</summary>
public sealed class GachaShowLookCompleteState : ShowLookCompleteState
{
    private readonly List<Collection.Collection> _completedCollections = [];
    private SeasonCollection2Event? _seasonCollectionEvent;
    private int _collectionsIndex;
    private bool _skipped;

    public LookCompletedView? LookCompletedView { get; set; }

    public IReadOnlyList<Collection.Collection> CompletedCollections => _completedCollections;

    public override void Configure(ChestDialogParts parts) => LookCompletedView ??= LookCompletedViewBuilder.Build(parts.CustomViewParent);

    public override void Initialize(List<Reward> receivedRewards)
    {
        _collectionsIndex = 0;
        _skipped = false;
        _completedCollections.Clear();
        _seasonCollectionEvent = SeasonCollection2Event.Current;
        if (_seasonCollectionEvent is null)
            return;
        foreach (var piece in receivedRewards.OfType<FashionPieceReward>())
        {
            var collection = CollectionOf(piece, _seasonCollectionEvent);
            if (collection is not null && IsLookComplete(collection, piece, _seasonCollectionEvent) && !_completedCollections.Contains(collection))
                _completedCollections.Add(collection);
        }
    }

    /// <summary>The season look that lists the piece, else its catalogue item's collection (a season whose items are not the
    /// catalogue's own leaves the catalogue pointing at the core collection).</summary>
    private static Collection.Collection? CollectionOf(FashionPieceReward piece, SeasonCollection2Event seasonEvent) =>
        seasonEvent.SeasonCollection?.GetCollections().FirstOrDefault(c => c.FindCollectionItem(piece) is not null)
        ?? (Collection.Collection?)AllCollectionsManager.Existing?.GetCollectionItem(piece)?.Collection;

    /// <summary>A season collection that holds the piece (a background counts wherever it is listed), is completed and has a piece
    /// maxed by this opening.</summary>
    public static bool IsLookComplete(Collection.Collection? collection, FashionPieceReward piece, SeasonCollection2Event? seasonEvent)
    {
        if (collection is null || seasonEvent is null)
            return false;
        if (collection.FindCollectionItem(piece) is null && piece.Identifier.Slot != FashionPieceSlot.Background)
            return false;
        var newlyMaxed = collection.GetItems().Select(static i => i.Reward).OfType<FashionPieceReward>()
            .Any(static p => FashionSaveData.Instance?.IsPieceNewlyMaxed(p.Identifier) == true);
        return newlyMaxed && seasonEvent.IsSeasonCollection(collection) && collection.IsCompleted();
    }

    public override void OnEnter() => PlayNextLook();

    public override void Skip()
    {
        _skipped = true;
        LookCompletedView?.Hide();
    }

    private void PlayNextLook()
    {
        if (_skipped)
            return;
        if (_collectionsIndex >= _completedCollections.Count || LookCompletedView is null)
        {
            MoveOn();
            return;
        }
        LookCompletedView.Open(_completedCollections[_collectionsIndex], () =>
        {
            _collectionsIndex++;
            PlayNextLook();
        });
    }

    private void MoveOn()
    {
        if (_dialog is null || _dialog.IsFinished)
            return;
        if (_dialog.ShowSummary || _dialog.GetCustomRewards().Count > 0)
        {
            _dialog.RewardsAnimator?.SetTrigger(nameof(ChestRewardDialog.AnimationState.ShowChest));
            SetState<ShowSummaryState>();
        }
        else
        {
            SetState<FlyRewardsToUIState>();
        }
    }
}
