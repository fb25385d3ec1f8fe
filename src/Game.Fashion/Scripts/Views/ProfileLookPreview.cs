using Engine.UI;

namespace Fashion;

/// <summary>A full-length picture of the player's saved PROFILE look (an outfit UI view), redone whenever that look changes. Its
/// page hides and shows often, so the picture (0.7 MB) is kept while hidden and shows again at once.</summary>
public sealed class ProfileLookPreview : Component
{
    private const int TextureWidth = 336;
    private const int TextureHeight = 512;
    private const float FigureAspect = (float)TextureWidth / TextureHeight;

    /// <summary>The share of the full-body picture below the avatar's soles.</summary>
    private const float SoleShare = 0.02f;

    private bool _listening;

    public FashionOutfitUIView? View { get; set; }

    /// <summary>The picture at (x, y) with the given height, head to shoes, as wide as its texture's shape makes it.</summary>
    public static ProfileLookPreview Add(Component parent, float x, float y, float height)
    {
        var rect = UiParts.Rect("ProfileLookPreview", parent, x, y, height * FigureAspect, height);
        var image = rect.GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        var view = rect.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (TextureWidth, TextureHeight);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
            v.KeepsPictureWhileHidden = true;
        });
        return rect.GameObject.AddComponent<ProfileLookPreview>(p => p.View = view);
    }

    /// <summary>The picture with the avatar's soles at (x, soleY), where its stage is.</summary>
    public static ProfileLookPreview AddStanding(Component parent, float x, float soleY, float height) =>
        Add(parent, x, soleY + height * (0.5f - SoleShare), height);

    protected override void Update()
    {
        if (_listening || FashionOutfitViewManager.Existing is not { IsInitialized: true } || FashionSaveData.Instance is not { } save)
            return;
        _listening = true;
        save.AddPieceSetUpdatedListener(OnPieceSetUpdated);
        Show(save);
    }

    protected override void OnDestroy() => FashionSaveData.Instance?.RemovePieceSetUpdatedListener(OnPieceSetUpdated);

    private void OnPieceSetUpdated(string context, FashionPieceSetData pieces)
    {
        if (context == nameof(FashionOutfitSaveContext.PROFILE) && FashionSaveData.Instance is { } save)
            Show(save);
    }

    private void Show(FashionSaveData save) =>
        Engine.Threading.TaskExtensions.Forget(View!.Initialize(save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo)), "[Fashion] profile look preview");
}
