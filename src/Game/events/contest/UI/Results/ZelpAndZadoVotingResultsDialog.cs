/*
 * Shows the entered look in the voting results dialog and routes the claim. ShowEntry prepares the
 * texture and blanks the picture, then UpdateGraphic dresses the outfit and takes the snapshot. On
 * a claim, OnClaimed lets the view manager present the special results first, and the base claim
 * runs from its callback. CloseDialog releases the texture.
 */
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>The game's results: the entered look on show, the best score with the vote icon, and a claim whose rewards
/// go to the special results dialog before the dialog closes.</summary>
public sealed class ZelpAndZadoVotingResultsDialog : VotingResultsDialog
{
    /// <summary>
    /// The view context and the builder context below must name the same outfit view, or the
    /// snapshot would show a look other than the one just dressed.
    /// </summary>
    public const FashionOutfitViewContext VIEW_CONTEXT = FashionOutfitViewContext.SECONDARY;
    public const SnapshotBuilderContext BUILDER_CONTEXT = SnapshotBuilderContext.SECONDARY;
    public const FashionOutfitViewSnapshotType SNAPSHOT_TYPE = FashionOutfitViewSnapshotType.FULL_BODY_FAR;
    /// <summary>
    /// The sprite tag draws the vote icon inline, so a score of 12 reads as BEST, the icon, then
    /// 12.
    /// </summary>
    public const string PREVIOUS_BEST_FORMAT = "BEST: <sprite name=\"Zelp\">{0}";

    private RenderTexture? _rt;

    public RawImage? OutfitRenderer { get; set; }
    public (int Width, int Height) TexSize { get; set; } = (384, 640);

    public override void InitInternal() => ShowEntry().Forget("[VotingResultsDialog] entered look");

    private async Task ShowEntry()
    {
        _rt ??= SnapshotBuilderManager.GenerateTexture(TexSize.Width, TexSize.Height);
        // A clear colour hides the image until the snapshot is ready; without it an image with no
        // texture could show as a plain block.
        if (OutfitRenderer is not null)
            (OutfitRenderer.Texture, OutfitRenderer.Color) = (null, Color.Clear);
        await UpdateGraphic(ZelpAndZadoDataPayload.CreateFromJson(Event?.GetMetadata()).FashionData);
    }

    /// <summary>
    /// Expects the texture to exist already, as ShowEntry arranges. Without an outfit view manager
    /// it returns early and the picture stays blank.
    /// </summary>
    public async Task UpdateGraphic(string? metadata)
    {
        if (FashionOutfitViewManager.Existing is not { } views)
            return;
        await views.InitializeOutfit(FashionOutfitData.TryCreate(metadata, true), VIEW_CONTEXT);
        await FrameWait.NextFrame(Runtime);
        SnapshotBuilderManager.Existing?.UpdateSnapshotRT(SNAPSHOT_TYPE, ref _rt, BUILDER_CONTEXT);
        if (OutfitRenderer is not null && _rt is not null)
            (OutfitRenderer.Texture, OutfitRenderer.Color) = (_rt.Texture, Color.White);
    }

    public override string GetFormattedPreviousBestScore(int score) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, PREVIOUS_BEST_FORMAT, score);

    protected override void OnClaimed(VotingEvent e)
    {
        // The base claim must run on either path: after the special presentation, or at once when
        // there is no such view manager or no results.
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views && Results is { } results)
            views.DisplaySpecialResults(e, results, () => OnResultsDisplayComplete(e));
        else
            OnResultsDisplayComplete(e);
    }

    private void OnResultsDisplayComplete(VotingEvent e) => base.OnClaimed(e);

    public override void CloseDialog()
    {
        // Detach the texture before releasing it, so the image is not left holding a released one.
        if (OutfitRenderer is not null)
            OutfitRenderer.Texture = null;
        if (_rt is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(_rt);
        _rt = null;
        base.CloseDialog();
    }
}
