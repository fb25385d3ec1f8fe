/*
 * Enlarges an avatar that belongs to the surrounding scene and closes by Save or Back, both of
 * which return it to its former place. Open remembers that place the first time. Save copies the
 * MAIN display's avatar into the save and the displays, then advances the creation; Back returns
 * to PrevState, which has to be set beforehand.
 */
using System.Numerics;
using Engine.UI;

namespace Fashion;

/// <summary>The finished avatar at full height: save copies it into the fashion save and every display, back returns to the
/// creation step it came from.</summary>
public sealed class AvatarEditConfirmSelectionScreen : Component
{
    /// <summary>
    /// Recorded on the first Open alone, so opening again while the content is already enlarged
    /// cannot replace the normal layout with the open one.
    /// </summary>
    private Vector2 _startPosition;
    private Vector2 _startSize;
    private bool _initialized;

    public RectTransform? MainContentParent { get; set; }
    public Vector2 OpenPosition { get; set; }
    public Vector2 OpenSize { get; set; }
    public AvatarCreationState? PrevState { get; set; }
    public Button? SaveButton { get; set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        if (MainContentParent is { } content)
        {
            if (!_initialized)
                (_startPosition, _startSize, _initialized) = (content.AnchoredPosition, content.SizeDelta, true);
            (content.AnchoredPosition, content.SizeDelta) = (OpenPosition, OpenSize);
        }
        FashionOutfitViewManager.Existing?.Zoom(FashionOutfitViewSnapshotType.FULL_BODY, FashionOutfitViewContext.MAIN);
        GameObject.SetActive(true);
    }

    public void Back()
    {
        if (AvatarCreationManager.Existing is not { } manager)
            return;
        if (manager.BackButtonSfx.Length > 0)
            SoundManager.SoundManager.TryPlay(manager.BackButtonSfx);
        PutContentBack();
        GameObject.SetActive(false);
        manager.ToggleCreationScreen(true);
        if (PrevState is { } previous)
            manager.SetState(previous);
        // Comes after the state switch, so it would override any framing set on entry; a return to
        // the face step is therefore left out.
        if (PrevState is not FaceSelectAvatarCreationState)
            FashionOutfitViewManager.Existing?.RestoreZoom(FashionOutfitViewContext.MAIN);
    }

    /// <summary>Keeps the saved avatar's own status and takes every other attribute from the MAIN display.</summary>
    public void Save()
    {
        // With no MAIN display there is nothing to copy, so the screen stays open and the creation
        // does not advance.
        if (FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN) is not { } view)
            return;
        var chosen = view.GetOutfitData().Avatar;
        AvatarChange change = (ref FashionAvatarData avatar) => ApplyAvatarChange(ref avatar, chosen);
        FashionSaveData.Instance?.ApplyAvatarChange(change);
        FashionOutfitViewManager.Existing?.ApplyChangeToAllAvatars(change, FashionOutfitViewContext.EVERYTHING);
        PutContentBack();
        GameObject.SetActive(false);
        AvatarCreationManager.Existing?.AdvanceState();
    }

    public static void ApplyAvatarChange(ref FashionAvatarData avatar, FashionAvatarData chosen)
    {
        // Read before the assignment, which replaces the whole struct and would otherwise lose the
        // old status.
        var status = avatar.Status;
        avatar = new FashionAvatarData(chosen) { Status = status };
    }

    private void PutContentBack()
    {
        if (_initialized && MainContentParent is { } content)
            (content.AnchoredPosition, content.SizeDelta) = (_startPosition, _startSize);
    }
}
