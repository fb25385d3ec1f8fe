using Engine.Threading;
using Fashion;

namespace Events2;

/// <summary>The game's contest panel: the entered look (or the last one) on the player's avatar, its own timer captions, a
/// results-ready note, and Enter sends the player into the dressing room for the contest.</summary>
public sealed class ZelpAndZadoVotingEventPanel : VotingEventPanel
{
    public FashionOutfitUIView? OutfitUIView { get; set; }
    public GameObject? CompleteTextParent { get; set; }
    public string ResultsInString { get; set; } = "Results in";
    public string EnterInString { get; set; } = "Next round in";
    public string VoteOpensInString { get; set; } = "Voting opens in";

    public override Task InitInternal() => UpdateGraphicTextureFromPast();

    protected override void OnEnable() => OutfitUIView?.Reclaim();

    public override Task UpdateGraphicTextureFromPast() => ShowEntry(() => Event?.GetImmediatePastMetadata());

    public override Task UpdateGraphicTextureFromCurrent() => ShowEntry(() => Event?.GetMetadata());

    private async Task ShowEntry(Func<string?> metadata)
    {
        while (FashionOutfitViewManager.Existing is not { IsInitialized: true } || SnapshotBuilderManager.Existing is null)
            await FrameWait.NextFrame(Runtime);
        await UpdateGraphicTexture(ZelpAndZadoDataPayload.CreateFromJson(metadata()).FashionData);
    }

    /// <summary>Shows the look in <paramref name="metadata"/>; none shows the player's own avatar without pieces.</summary>
    public async Task UpdateGraphicTexture(string? metadata)
    {
        if (OutfitUIView is not { } view)
            return;
        var outfit = string.IsNullOrEmpty(metadata) || metadata == "{}"
            ? FashionOutfitData.TryCreate(FashionSaveData.Instance?.AvatarData ?? FashionAvatarData.Default, new FashionPieceSetData())
            : FashionOutfitData.TryCreate(metadata, true);
        ShowOutfit();
        await view.Initialize(outfit);
    }

    /// <summary>A hidden picture gives its texture back, so showing it again renders it anew.</summary>
    private void ShowOutfit()
    {
        if (OutfitUIView is not { GameObject.ActiveSelf: false } view)
            return;
        view.GameObject.SetActive(true);
        view.Reclaim();
    }

    public override void SetUpInactiveView()
    {
        base.SetUpInactiveView();
        OutfitUIView?.GameObject.SetActive(false);
        CompleteTextParent?.SetActive(false);
    }

    public override void SetUpCanEnterView()
    {
        base.SetUpCanEnterView();
        Caption(ResultsInString, complete: false);
    }

    public override void SetUpWaitVoteView()
    {
        base.SetUpWaitVoteView();
        Caption(VoteOpensInString, complete: false);
    }

    public override void SetUpCanVoteView(bool isEntryClosed)
    {
        base.SetUpCanVoteView(isEntryClosed);
        Caption(isEntryClosed ? EnterInString : ResultsInString, complete: false);
    }

    public override void SetUpCalculatingResultsView()
    {
        base.SetUpCalculatingResultsView();
        Caption(ResultsInString, complete: false);
    }

    public override void SetUpCanViewResultsView()
    {
        base.SetUpCanViewResultsView();
        CompleteTextParent?.SetActive(true);
    }

    private void Caption(string text, bool complete)
    {
        ShowOutfit();
        if (TimerStatusText is not null)
            TimerStatusText.Text = text;
        CompleteTextParent?.SetActive(complete);
    }

    /// <summary>Takes the theme of the round, then opens the dressing room for the contest.</summary>
    public override void OnEnter() => EnterThroughDressingRoom().Forget("[VotingEventPanel] dressing room");

    private async Task EnterThroughDressingRoom()
    {
        if (IsLoading || Event is not { } e || !await IsOnline())
            return;
        await e.SetThemes("Dress Up");
        ToggleLoadingSpinner(false);
        DressUpDialogController.Open(new VotingEventDressUpContest(e), DressUpType.CLOTHING);
        VotingEventReminderManager.Existing?.PostInteraction(e, VotingInteractionType.PREVIEW, true);
    }
}
