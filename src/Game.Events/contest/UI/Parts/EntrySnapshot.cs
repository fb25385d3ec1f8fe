using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>A full-body picture of the player's entered look: dressed on the SECONDARY avatar and snapshotted into a texture
/// of its own, shown by a raw image until released.</summary>
public sealed class EntrySnapshot((int Width, int Height) size)
{
    private RenderTexture? _rt;

    public async Task Show(RawImage? image, string? entryMetadata, Engine.Core.Runtime runtime)
    {
        if (FashionOutfitViewManager.Existing is not { } views)
            return;
        if (image is not null)
            (image.Texture, image.Color) = (null, Color.Clear);
        _rt ??= SnapshotBuilderManager.GenerateTexture(size.Width, size.Height);
        var look = ZelpAndZadoDataPayload.CreateFromJson(entryMetadata).FashionData;
        await views.InitializeOutfit(FashionOutfitData.TryCreate(look, true), FashionOutfitViewContext.SECONDARY);
        await FrameWait.NextFrame(runtime);
        SnapshotBuilderManager.Existing?.UpdateSnapshotRT(FashionOutfitViewSnapshotType.FULL_BODY_FAR, ref _rt, SnapshotBuilderContext.SECONDARY);
        if (image is not null && _rt is not null)
            (image.Texture, image.Color) = (_rt.Texture, Color.White);
    }

    public void Release(RawImage? image, Engine.Core.Runtime runtime)
    {
        if (image is not null)
            image.Texture = null;
        if (_rt is not null)
            runtime.Renderer.Device.ReleaseRenderTexture(_rt);
        _rt = null;
    }
}
