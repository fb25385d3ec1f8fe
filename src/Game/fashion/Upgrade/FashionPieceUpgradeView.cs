using System.Collections;
using Collection;
using Engine;
using Engine.UI;

namespace Fashion;

/// <summary>What a player got: the piece at its new level in a large picture, its level rows with the new level marked, its
/// crowns flying to the crowns toast; after a few seconds, when the piece completed the running season's look, the
/// completed-look overlay.</summary>
public sealed class FashionPieceUpgradeView : Component
{
    public GameObject? ViewParent { get; set; }
    public GameObject? PieceUpgradeViewParent { get; set; }
    public FashionPieceDetail? DetailView { get; set; }
    public FashionPieceDisplay? LargeDisplayView { get; set; }
    public TextElement? HeadingText { get; set; }
    public RectTransform? CrownPosition { get; set; }
    public LookCompletedView? LookCompletedView { get; set; }
    public float CloseTime { get; set; } = 3f;

    /// <summary>The last collection seen that holds a presented piece; a background piece is judged against it.</summary>
    public Collection.Collection? CachedFullLookCollection { get; private set; }

    public Task Open(FashionPieceReward reward, bool hideWhenComplete, bool lastInSequence)
    {
        var done = new TaskCompletionSource();
        StartRoutine(Present(reward, hideWhenComplete, lastInSequence, done));
        return done.Task;
    }

    public void HideContents()
    {
        PieceUpgradeViewParent?.SetActive(false);
        LookCompletedView?.Hide();
    }

    public void HideWholeView() => ViewParent?.SetActive(false);

    private IEnumerator Present(FashionPieceReward reward, bool hideWhenComplete, bool lastInSequence, TaskCompletionSource done)
    {
        SetUp(reward);
        var end = Runtime.Time.UnscaledTime + CloseTime;
        while (Runtime.Time.UnscaledTime < end)
            yield return null;
        if (ShowsCompletedLook(reward, lastInSequence) && LookCompletedView is { } look)
        {
            PieceUpgradeViewParent?.SetActive(false);
            var shown = look.Open(CachedFullLookCollection!, null);
            while (!shown.IsCompleted)
                yield return null;
        }
        if (hideWhenComplete)
            HideWholeView();
        ChallengesUIController.AdvanceRunningTutorial();
        done.TrySetResult();
    }

    private void SetUp(FashionPieceReward reward)
    {
        ViewParent?.SetActive(true);
        PieceUpgradeViewParent?.SetActive(true);
        LookCompletedView?.Hide();
        var piece = reward.GetData();
        if (AllCollectionsManager.Existing?.GetCollectionItem(reward)?.Collection is { } collection)
            CachedFullLookCollection = collection;
        if (HeadingText is not null)
            HeadingText.Text = piece.Level <= 1 ? "New piece!" : "Upgraded!";
        reward.ShowCrownToast(CrownPosition?.CanvasPivot, CrownPosition?.CanvasPivot, addInFlight: true);
        LargeDisplayView?.Show(piece.Identifier, reward, piece.Level == 1);
        LargeDisplayView?.AnimateUpgrade();
        if (DetailView is { } detail)
        {
            detail.Open(piece.Identifier, piece.Level, false, null, null, false);
            detail.HideCloseButton();
            detail.AnimateUpgrade(piece);
        }
    }

    /// <summary>The last piece of its sequence completed the running season's collection and newly maxed one of its pieces.</summary>
    private bool ShowsCompletedLook(FashionPieceReward reward, bool lastInSequence)
    {
        if (!lastInSequence || CachedFullLookCollection is not { } collection || Events2.SeasonCollection2Event.Current is not { } season || !season.IsActive())
            return false;
        var holds = collection.FindCollectionItem(reward) is not null || reward.Identifier.Slot == FashionPieceSlot.Background;
        var newlyMaxed = collection.GetItems().Select(i => i.Reward).OfType<FashionPieceReward>()
            .Any(p => FashionSaveData.Instance?.IsPieceNewlyMaxed(p.Identifier) == true);
        return holds && newlyMaxed && season.IsSeasonCollection(collection) && collection.IsCompleted();
    }
}
