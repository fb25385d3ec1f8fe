/*
 * Keeps a raw image in step with the saved PROFILE outfit: Add builds the image, the outfit view
 * and this component on one object, Update waits for the services and then subscribes and shows
 * the look, and each later PROFILE change shows it again.
 */
using Common;
using Engine;
using Engine.UI;

namespace Fashion;

/// <summary>A small picture of the player's saved PROFILE look (an outfit UI view), redone whenever that look changes.</summary>
public sealed class ProfileLookPreview : Component
{
    private bool _listening;

    public FashionOutfitUIView? View { get; set; }

    public static ProfileLookPreview Add(Component parent, float x, float y, float size)
    {
        var rect = UiParts.Rect("ProfileLookPreview", parent, x, y, size, size);
        var image = rect.GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        var view = rect.GameObject.AddComponent<FashionOutfitUIView>(v => v.RawImage = image);
        return rect.GameObject.AddComponent<ProfileLookPreview>(p => p.View = view);
    }

    protected override void Update()
    {
        // Tested every frame until the view manager is initialized and the save data exists;
        // afterwards the flag keeps the listener from being added twice.
        if (_listening || FashionOutfitViewManager.Existing is not { IsInitialized: true } || FashionSaveData.Instance is not { } save)
            return;
        _listening = true;
        save.AddPieceSetUpdatedListener(OnPieceSetUpdated);
        Show(save);
    }

    protected override void OnDestroy() => FashionSaveData.Instance?.RemovePieceSetUpdatedListener(OnPieceSetUpdated);

    private void OnPieceSetUpdated(string context, FashionPieceSetData pieces)
    {
        // Changes to other saved outfits arrive here too and are ignored.
        if (context == nameof(FashionOutfitSaveContext.PROFILE) && FashionSaveData.Instance is { } save)
            Show(save);
    }

    /// <summary>
    /// Needs View, which Add sets; the task is started without being awaited.
    /// </summary>
    private void Show(FashionSaveData save) =>
        Engine.Threading.TaskExtensions.Forget(View!.Initialize(save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo)), "[Fashion] profile look preview");
}
