using Engine.Threading;

namespace Fashion;

/// <summary>Saving the look, leaving with or without it, and putting the saved look back when the room closes.</summary>
public sealed partial class DressUpUIController
{
    public const string AnalyticsSource = "avatar";

    /// <summary>Profile mode: shown while there are unsaved changes, except while a level the player does not own is previewed.
    /// Contest mode: usable once a piece other than a lone backdrop is worn.</summary>
    public void RefreshSaveOrEnterButton()
    {
        var hasPieces = OutfitData?.PieceSet.HasPieces(includeBackground: false) == true;
        if (_event is not null)
        {
            if (SaveOrEnterButton is not null)
                SaveOrEnterButton.Interactable = hasPieces;
            EnterTooltipButton?.GameObject.SetActive(!hasPieces);
            return;
        }
        if (SaveOrEnterButton is not null)
            SaveOrEnterButton.Interactable = true;
        SaveOrEnterButtonParent?.SetActive(UnsavedChanges && !PreviewingUnownedLevel());
    }

    private bool PreviewingUnownedLevel()
    {
        if (PieceDetailView is not { IsOpen: true } detail)
            return false;
        var worn = OutfitData?.PieceSet.GetPieceInSlot(detail.Identifier.Slot)?.Level ?? 0;
        return OwnedLevel(detail.Identifier) < worn;
    }

    /// <summary>Takes off every piece worn at a level above the owned one (unowned pieces included).</summary>
    public void LimitOutfitByOwned()
    {
        if (OutfitData is not { } outfit)
            return;
        foreach (var piece in outfit.PieceSet.GetPieces(copy: true).Where(p => OwnedLevel(p.Identifier) < p.Level))
            OutfitView?.RemovePiece(piece.Identifier.Slot, animate: false).Forget("[DressUp] taking off " + piece.Identifier.StringID);
        RefreshSaveOrEnterButton();
    }

    public void OnSaveOrEnterClick()
    {
        if (_event is not null)
        {
            OnEnterClick();
            return;
        }
        OnSaveClick();
        ShowPopup(SaveConfirmationPopup, SaveConfirmationOutfitRenderer);
    }

    /// <summary>Saves the owned part of the look as the PROFILE set; the avatar's body is not touched.</summary>
    public void OnSaveClick()
    {
        LimitOutfitByOwned();
        if (OutfitData is not { } outfit || FashionSaveData.Instance is not { } save)
            return;
        _savedAnyPiece = true;
        save.ApplyPieceSet(nameof(FashionOutfitSaveContext.PROFILE), outfit.PieceSet);
        RememberLastSavedPieceSet();
        RefreshSaveOrEnterButton();
        FashionManager.Instance?.SendOutfitAnalytic(outfit, AnalyticsSource, "", "", "");
    }

    /// <summary>The close cross and the back key: with unsaved changes the player is asked first.</summary>
    public void OnBackButtonClicked()
    {
        if (ViewAll is { IsOpen: true } viewAll)
        {
            viewAll.Close();
            return;
        }
        if (_event is not null)
        {
            CloseDialog();
            return;
        }
        LimitOutfitByOwned();
        if (UnsavedChanges)
            ShowPopup(ExitConfirmationPopup, ExitConfirmationOutfitRenderer);
        else
            ExitAfterSaveConfirmation();
    }

    /// <summary>Leaving by navigation: asks first with unsaved changes, then calls one of the two callbacks.</summary>
    public void TryExitViaMainMenuNavigation(Action confirmExit, Action cancelExit)
    {
        LimitOutfitByOwned();
        if (UnsavedChanges)
        {
            (_onExitConfirmed, _onExitCancelled) = (confirmExit, cancelExit);
            ShowPopup(ExitConfirmationPopup, ExitConfirmationOutfitRenderer);
            return;
        }
        IsOpen = false;
        confirmExit();
    }

    public void ExitAfterSaveConfirmation()
    {
        SaveConfirmationPopup?.SetActive(false);
        CloseDialog();
    }

    /// <summary>Leaves; closing puts the saved look back on the avatar.</summary>
    public void ExitWithoutSaving()
    {
        _onExitCancelled = null;
        ExitConfirmationPopup?.SetActive(false);
        CloseDialog();
        ConfirmExit();
    }

    public void SaveAndExit()
    {
        _onExitCancelled = null;
        OnSaveClick();
        ExitConfirmationPopup?.SetActive(false);
        CloseDialog();
        ConfirmExit();
    }

    /// <summary>Stays in the room.</summary>
    public void CloseExitConfirmation()
    {
        var cancel = _onExitCancelled;
        _onExitCancelled = null;
        cancel?.Invoke();
        ExitConfirmationPopup?.SetActive(false);
    }

    public void CloseSaveConfirmation() => SaveConfirmationPopup?.SetActive(false);

    /// <summary>Closes the room's dialog; a profile look left empty takes the avatar out of its outfit.</summary>
    public void CloseDialog()
    {
        if (_event is null && ((_beganWithNoFashionPieces && !_savedAnyPiece) || OutfitData?.PieceSet.HasPieces(includeBackground: false) != true))
            FashionOutfitViewManager.Existing?.ChangeAvatarStatus(FashionAvatarStatus.OutOfZazo, FashionOutfitViewContext.MAIN).Forget("[DressUp] avatar status");
        if (DressUpDialogController.Instance is { IsDialogShowing: true } dialog)
            dialog.CloseDialog();
        IsOpen = false;
    }

    /// <summary>Lets go of the avatar: the camera stops and the saved look (or, after a contest, the profile look) goes back on.</summary>
    public async Task Hide()
    {
        FashionOutfitViewManager.Existing?.DisableCamera(FashionOutfitViewContext.MAIN);
        CloseButton?.GameObject.SetActive(false);
        CloseDetailViewWithoutNotification();
        if (_event is null)
            await RestoreLastSavedPieceSet();
        else
            await RestoreProfileOutfit();
        (_selectedButton, _restorePiece) = (null, null);
        RefreshSaveOrEnterButton();
    }

    private async Task RestoreLastSavedPieceSet()
    {
        if (_selectedButton is { } selected)
        {
            var saved = _lastSavedPieceSet.GetPieceInSlot(selected.Identifier.Slot);
            selected.Deselect();
            if (saved is { } piece && PieceScroller?.GetPieceButton(piece.Identifier) is { } savedButton)
                savedButton.Refresh(piece.Level, true);
        }
        if (FashionOutfitViewManager.Existing is { } manager)
            await manager.AssignFashionPieces(_lastSavedPieceSet, FashionOutfitViewContext.MAIN);
        await FrameWait.NextFrame(Runtime);
    }

    private async Task RestoreProfileOutfit()
    {
        _lastSavedPieceSet = FashionSaveData.Instance?.GetPieceSet(nameof(FashionOutfitSaveContext.PROFILE), copy: true) ?? new FashionPieceSetData();
        if (FashionOutfitViewManager.Existing is { } manager)
            await manager.AssignFashionPieces(_lastSavedPieceSet, FashionOutfitViewContext.MAIN);
        await FrameWait.NextFrame(Runtime);
    }

    private void ConfirmExit()
    {
        var confirm = _onExitConfirmed;
        _onExitConfirmed = null;
        confirm?.Invoke();
        IsOpen = false;
    }

    private void ShowPopup(Engine.Core.GameObject? popup, Engine.UI.RawImage? picture)
    {
        popup?.SetActive(true);
        if (picture is not null)
            picture.Texture = OutfitRenderer?.Texture;
    }
}
