/*
 * Shows the entered outfit as a still picture in the preview dialog. InitInternal subscribes to
 * the end of the reward presentation and starts ShowEntry, which dresses the secondary outfit view
 * and renders it into a texture owned by this dialog. CloseDialog undoes both, dropping the
 * subscription and releasing the texture.
 */
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>The game's preview: the entered look as a full-body picture; leaving waits until the entry reward's
/// presentation has finished.</summary>
public sealed class QVDVotingEventPreviewDialog : VotingEventPreviewDialog
{
    private RenderTexture? _rt;

    public RawImage? OutfitRenderer { get; set; }
    public (int Width, int Height) TexSize { get; set; } = (384, 640);

    public override void InitInternal()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
        {
            // Removing first keeps a single subscription if InitInternal runs again; removing an
            // absent handler does nothing.
            views.RewardPresentationComplete -= OnRewardsComplete;
            views.RewardPresentationComplete += OnRewardsComplete;
        }
        ShowEntry().Forget("[VotingEventPreviewDialog] entered look");
    }

    private async Task ShowEntry()
    {
        if (FashionOutfitViewManager.Existing is not { } views || Event is not { } e)
            return;
        _rt ??= SnapshotBuilderManager.GenerateTexture(TexSize.Width, TexSize.Height);
        await views.InitializeOutfit(FashionOutfitData.TryCreate(ZelpAndZadoDataPayload.CreateFromJson(e.GetMetadata()).FashionData, true), FashionOutfitViewContext.SECONDARY);
        // One frame passes between dressing the outfit and picturing it.
        await FrameWait.NextFrame(Runtime);
        // The field goes in by reference and may be replaced, so the texture is read from it only
        // afterwards.
        SnapshotBuilderManager.Existing?.UpdateSnapshotRT(FashionOutfitViewSnapshotType.FULL_BODY_FAR, ref _rt, SnapshotBuilderContext.SECONDARY);
        if (OutfitRenderer is not null && _rt is not null)
            (OutfitRenderer.Texture, OutfitRenderer.Color) = (_rt.Texture, Color.White);
    }

    public override void CloseDialog()
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views)
            views.RewardPresentationComplete -= OnRewardsComplete;
        // The image lets go of the texture before it is released, so it never points at a released
        // one.
        if (OutfitRenderer is not null)
            OutfitRenderer.Texture = null;
        if (_rt is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(_rt);
        _rt = null;
        base.CloseDialog();
    }
}
