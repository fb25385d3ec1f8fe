using System.Collections;
using Collection;
using Common.Skinning;
using Engine.UI;

namespace Fashion;

/// <summary>What a player got: the piece at its new level in a large picture, its level rows with the new level marked, its
/// crowns flying to the crowns toast; after a few seconds, when the piece completed the running season's look, the
/// completed-look overlay. A bought look presents its pieces one after the other, on the backdrop of its kind, and may end
/// in its summary.</summary>
public sealed class FashionPieceUpgradeView : Component
{
    public GameObject? ViewParent { get; set; }
    public GameObject? PieceUpgradeViewParent { get; set; }
    public FashionPieceDetail? DetailView { get; set; }
    public FashionPieceDisplay? LargeDisplayView { get; set; }
    public TextElement? HeadingText { get; set; }
    public RectTransform? CrownPosition { get; set; }
    public LookCompletedView? LookCompletedView { get; set; }
    public SkinningUI? SeasonSkinningUI { get; set; }
    public SkinningUI? ZovSkinningUI { get; set; }
    public GameObject? SeasonSkinnedBackground { get; set; }
    public GameObject? ZovSkinnedBackground { get; set; }
    public FashionPromoSummaryDialog? SummaryDialog { get; set; }
    public float CloseTime { get; set; } = 3f;

    /// <summary>The last collection seen that holds a presented piece; a background piece is judged against it.</summary>
    public Collection.Collection? CachedFullLookCollection { get; private set; }

    public Task Open(FashionPieceReward reward, bool hideWhenComplete, bool lastInSequence, IOutfitBundle? promoConfig = null)
    {
        var done = new TaskCompletionSource();
        StartRoutine(Present(reward, hideWhenComplete, lastInSequence, promoConfig, done));
        return done.Task;
    }

    /// <summary>Every piece of the look in turn, the completed look judged for the last only.</summary>
    public async Task Open(IOutfitBundle promoConfig, bool hideWhenComplete)
    {
        var pieces = promoConfig.PieceRewards.ToList();
        for (var i = 0; i < pieces.Count; i++)
            await Open(pieces[i], hideWhenComplete, lastInSequence: i == pieces.Count - 1, promoConfig);
        HideContents();
    }

    public void HideContents()
    {
        PieceUpgradeViewParent?.SetActive(false);
        LookCompletedView?.Hide();
        SummaryDialog?.ViewRoot?.SetActive(false);
    }

    public void HideWholeView() => ViewParent?.SetActive(false);

    public void ShowSummary(IOutfitBundle promoConfig, Action onClose) => SummaryDialog?.Open(promoConfig, onClose);

    private IEnumerator Present(FashionPieceReward reward, bool hideWhenComplete, bool lastInSequence, IOutfitBundle? promoConfig, TaskCompletionSource done)
    {
        SetUp(reward);
        SkinForPromoType(promoConfig);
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
        SeasonSkinnedBackground?.SetActive(false);
        ZovSkinnedBackground?.SetActive(false);
        LookCompletedView?.Hide();
        SummaryDialog?.ViewRoot?.SetActive(false);
        var piece = reward.GetData();
        if (AllCollectionsManager.Existing?.GetCollectionItem(reward)?.Collection is { } collection)
            CachedFullLookCollection = collection;
        if (IsOfRunningSeason(reward))
            Skin(SeasonSkinningUI, SeasonSkinnedBackground, RunningSeason?.PassSkinning);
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

    /// <summary>The piece belongs to the running season's collection (a background to the collection seen before it).</summary>
    private bool IsOfRunningSeason(FashionPieceReward reward) =>
        CachedFullLookCollection is { } collection && RunningSeason?.IsRunningSeasonLook(collection) == true
        && (collection.FindCollectionItem(reward) is not null || reward.Identifier.Slot == FashionPieceSlot.Background);

    private IRunningSeason? RunningSeason => Runtime.Singletons.Get<IRunningSeason>();

    /// <summary>A contest look shows the contest's backdrop, skinned by the look; a season look never does.</summary>
    private void SkinForPromoType(IOutfitBundle? promoConfig)
    {
        switch (promoConfig?.Kind)
        {
            case OutfitBundleKind.Season:
                ZovSkinnedBackground?.SetActive(false);
                break;
            case OutfitBundleKind.Contest:
                Skin(ZovSkinningUI, ZovSkinnedBackground, promoConfig.Skinning);
                break;
        }
    }

    /// <summary>Shows the backdrop; a skin runs only when it themes the backdrop, which keeps its own colour otherwise.</summary>
    private static void Skin(SkinningUI? skinning, GameObject? background, SkinningConfig? config)
    {
        background?.SetActive(true);
        if (config?.GetConfig<ColorSlotConfig>(FashionPieceUpgradeViewBuilder.BackdropSlot) is not null)
            skinning?.Run(config);
    }

    /// <summary>The last piece of its sequence completed the running season's collection and newly maxed one of its pieces.</summary>
    private bool ShowsCompletedLook(FashionPieceReward reward, bool lastInSequence) =>
        lastInSequence && IsOfRunningSeason(reward) && CachedFullLookCollection!.IsCompleted()
        && CachedFullLookCollection.GetItems().Select(i => i.Reward).OfType<FashionPieceReward>().Any(p => FashionSaveData.Instance?.IsPieceNewlyMaxed(p.Identifier) == true);
}
