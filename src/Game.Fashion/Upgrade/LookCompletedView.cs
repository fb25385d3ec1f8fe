using System.Collections;
using Collection;
using Engine.Logging;
using Engine.UI;

namespace Fashion;

/// <summary>The completed-look overlay: the collection's name, the season and the look's progress with the whole outfit, opened
/// with a burst of sparkles, for a few seconds or until hidden; it clears the newly-maxed marks of the collection's pieces.</summary>
public sealed class LookCompletedView : Component
{
    public GameObject? ViewParent { get; set; }
    public TextElement? BannerText { get; set; }
    public TextElement? TitleText { get; set; }
    public TextElement? SubtitleText { get; set; }
    public UpgradeProgressView? ProgressBar { get; set; }
    public FashionOutfitUIView? OutfitUIView { get; set; }
    public IReadOnlyList<RectTransform> CelebrationAnchors { get; set; } = [];
    public float CloseTime { get; set; } = 3f;

    public bool IsShowing => ViewParent?.ActiveInHierarchy == true;

    private bool _closeRequested;

    public Task Open(Collection.Collection fullLookCollection, Action? onComplete)
    {
        var done = new TaskCompletionSource();
        _closeRequested = false;
        ViewParent?.SetActive(true);
        StartRoutine(Show(fullLookCollection, () =>
        {
            onComplete?.Invoke();
            done.TrySetResult();
        }));
        return done.Task;
    }

    /// <summary>Hides the view at once; a look still showing reports nothing.</summary>
    public void Hide() => ViewParent?.SetActive(false);

    /// <summary>Ends the look before its time is up; it hides and reports as if the time had run out.</summary>
    public void Close() => _closeRequested = true;

    private IEnumerator Show(Collection.Collection collection, Action complete)
    {
        if (TitleText is not null)
            TitleText.Text = collection.GetDisplayName();
        var pieces = collection.GetItems().Select(i => i.Reward).OfType<FashionPieceReward>().ToList();
        foreach (var piece in pieces)
            FashionSaveData.Instance?.SetFashionPieceNewlyMaxed(piece.Identifier, false);
        if (SubtitleText is not null)
            SubtitleText.Text = Runtime.Singletons.Get<IRunningSeason>()?.CollectionName ?? "Look complete!";
        ProgressBar?.Show(collection);
        if (OutfitUIView is not null && Outfit(collection, pieces) is { } outfit)
            Engine.Threading.TaskExtensions.Forget(OutfitUIView.Initialize(outfit), "[LookCompleted] the completed outfit");
        Celebrate();
        var end = Runtime.Time.UnscaledTime + CloseTime;
        while (Runtime.Time.UnscaledTime < end && IsShowing && !_closeRequested)
            yield return null;
        Hide();
        complete();
    }

    private void Celebrate()
    {
        foreach (var anchor in CelebrationAnchors)
            Common.UiSparkles.Create(anchor.Transform).DestroyWhenDone = true;
    }

    private static FashionOutfitData? Outfit(Collection.Collection collection, List<FashionPieceReward> pieces)
    {
        if (collection.GetConfig().GameSpecificConfig is QVDCollectionGameSpecificConfig { OutfitData: { } authored })
            return authored;
        var set = new FashionPieceSetData();
        foreach (var item in collection.GetItems())
        {
            if (item.Reward is FashionPieceReward piece)
                set.ApplyPiece(piece.GetData());
            else
                Log.Error("found non fashion reward in completed look collection");
        }
        if (FashionSaveData.Instance is not { } save)
            return null;
        var avatar = save.AvatarData;
        avatar.Status = FashionAvatarStatus.InZazo;
        return FashionOutfitData.TryCreate(avatar, set);
    }
}
