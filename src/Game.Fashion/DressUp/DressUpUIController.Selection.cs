/*
 * Keeps the avatar, the grid's buttons and the detail view in step while pieces are tried on. A
 * tap enters at OnPieceButtonClick, which settles the previous selection, puts the new piece on
 * and either stops there or opens the detail view; the view's rows and its closing come back
 * through OnDetailLevelIconClick and CloseDetailView. Two shared fields carry the state:
 * _selectedButton is the piece being handled, _restorePiece the owned version to go back to.
 * CloseDetailView reads both, so clearing them first changes what ends up on the avatar.
 */
using Collection;
using Engine.Threading;

namespace Fashion;

/// <summary>The selection: tapping pieces previews them on the avatar, the detail view previews and buys levels, and closing
/// it puts the owned version back.</summary>
public sealed partial class DressUpUIController
{
    private const string PurchaseSource = "dressUp";

    public bool IsDetailViewOpen => PieceDetailView?.IsOpen == true;

    /// <summary>A tap on a piece (<paramref name="clickedSubButton"/>: on its view, upgrade or price button).</summary>
    public void OnPieceButtonClick(DressUpPieceButton? button, bool clickedSubButton)
    {
        if (_selectedButton is null && button is null)
            return;
        if (button is not null && button == _selectedButton)
        {
            if (clickedSubButton)
            {
                if (!IsDetailViewOpen)
                    OpenDetailView(button);
            }
            else
                TakeOff(button);
            RefreshSaveOrEnterButton();
            return;
        }
        if (_selectedButton is { } previous)
        {
            Deselect(previous);
            // In the same slot the new piece takes the old one's place. Otherwise the slot left
            // behind must be settled: the owned version goes back on, or an unowned preview with
            // nothing to restore comes off.
            if (button is null || button.Identifier.Slot != previous.Identifier.Slot)
            {
                if (_restorePiece is { } restore)
                    Apply(restore);
                else if (OwnedLevel(previous.Identifier) == 0)
                    Remove(previous.Identifier.Slot);
            }
        }
        if (button is not null)
        {
            Apply(button.PieceData);
            // Set before PreviewOnly, which may call CloseDetailView and so needs the new button
            // as the selection.
            _selectedButton = button;
            if (!PreviewOnly(button, clickedSubButton))
            {
                button.Refresh(null, true, true);
                OpenDetailView(button);
            }
        }
        RefreshSaveOrEnterButton();
    }

    /// <summary>Closes the detail view and settles the selection: an owned level stays on, a preview goes back to the owned
    /// version, an unowned piece comes off.</summary>
    public void CloseDetailView()
    {
        // With no selection, the button of the piece in the detail view stands in; if the grid has
        // none either, nothing is closed or changed.
        var selected = _selectedButton ?? (PieceDetailView is { } detail ? PieceScroller?.GetPieceButton(detail.Identifier) : null);
        if (selected is null)
            return;
        _selectedButton = selected;
        var worn = OutfitData?.PieceSet.GetPieceInSlot(selected.Identifier.Slot);
        var owned = OwnedLevel(selected.Identifier);
        // With level 3 owned and 2 worn, 2 stays. With 2 owned and 4 previewed this fails, and the
        // branches below go back to _restorePiece, be it a level of this piece or another piece.
        if (worn is { } wornPiece && wornPiece.Identifier == selected.Identifier && owned >= wornPiece.Level && owned > 0)
            selected.Refresh(wornPiece.Level, true);
        else if (_restorePiece is { } restore && restore.Identifier == selected.Identifier)
        {
            selected.Refresh(restore.Level, true);
            Apply(restore);
        }
        else if (_restorePiece is { } other)
        {
            // The piece to restore is another one, as when an unowned piece was tried over an
            // owned one: it goes back on and its button becomes the selection, or null if the grid
            // does not list it.
            Deselect(selected);
            Apply(other);
            _selectedButton = PieceScroller?.GetPieceButton(other.Identifier);
            _selectedButton?.Refresh(other.Level, true);
        }
        else if (owned <= 0)
        {
            Remove(selected.Identifier.Slot);
            selected.Refresh(1, false);
            _selectedButton = null;
        }
        else
            selected.Refresh(Math.Max(1, Math.Min(selected.Level, owned)), true);
        CloseDetailViewWithoutNotification();
        RefreshSaveOrEnterButton();
    }

    /// <summary>Buys the next level of the piece the detail view shows, at the shop's price.</summary>
    public void BuyDetailLevel()
    {
        if (_selectedButton?.CollectionItem is not { } item || !CollectionPurchase.Buy(item, PurchaseSource, _selectedButton.Identifier.StringID))
            return;
        // The owned level is read after the purchase, so one that raises it from 2 to 3 passes 3
        // on as the level to wear and restore.
        OnDetailLevelPurchaseClick(new FashionPieceData(_selectedButton.Identifier, OwnedLevel(_selectedButton.Identifier)));
    }

    /// <summary>An owned piece tapped on its body is only tried on; an unowned one, or a sub-button, opens the detail view.</summary>
    private bool PreviewOnly(DressUpPieceButton button, bool clickedSubButton)
    {
        var owned = OwnedLevel(button.Identifier);
        // _restorePiece is left as it was, so the owned piece worn before can return when this
        // preview is closed.
        if (owned <= 0)
            return false;
        // Capped at the owned level: a button showing 4 with 2 owned restores 2. It is set even
        // when the detail view then opens, as closing that view relies on it.
        _restorePiece = new FashionPieceData(button.Identifier, Math.Min(button.Level, owned));
        if (button.Identifier.Slot == FashionPieceSlot.Background)
        {
            button.Refresh(null, true, false);
            CloseDetailView();
            return true;
        }
        if (clickedSubButton || IsDetailViewOpen)
            return false;
        button.Refresh(null, true, false);
        return true;
    }

    /// <summary>
    /// Clears _restorePiece and does not go through CloseDetailView, whose settling would put the
    /// owned version back on.
    /// </summary>
    private void TakeOff(DressUpPieceButton button)
    {
        Deselect(button);
        Remove(button.Identifier.Slot);
        _restorePiece = null;
        CloseDetailViewWithoutNotification();
        _selectedButton = null;
    }

    private void OpenDetailView(DressUpPieceButton button)
    {
        if (PieceDetailView is not { } detail)
            return;
        if (detail.IsOpen && PieceScroller?.GetPieceButton(detail.Identifier) is { } shown)
            shown.Refresh();
        button.Refresh(null, true, true);
        var worn = OutfitData?.PieceSet.GetPieceInSlot(button.Identifier.Slot);
        // Null when the slot holds another piece or none, so no level is passed as the active one.
        int? activeLevel = worn is { } piece && piece.Identifier == button.Identifier ? piece.Level : null;
        detail.Open(button.Identifier, activeLevel, true, OnDetailLevelIconClick, CloseDetailView, allowDeselection: true);
        ShowDetailPrice(button);
    }

    /// <summary>A level row tapped: that level is tried on, or taken off when it is the one worn.</summary>
    private void OnDetailLevelIconClick(FashionPieceData pieceData)
    {
        if (_selectedButton is null || _selectedButton.Identifier != pieceData.Identifier)
            _selectedButton = PieceScroller?.GetPieceButton(pieceData.Identifier);
        if (_selectedButton is null)
            return;
        // Only an owned level becomes the one to restore: with 3 owned, a tap on 2 restores 2
        // later, while a tap on 4 leaves the earlier value.
        if (OwnedLevel(pieceData.Identifier) >= pieceData.Level)
            _restorePiece = pieceData;
        if (OutfitData?.PieceSet.GetPieceInSlot(pieceData.Identifier.Slot) == pieceData)
        {
            Remove(pieceData.Identifier.Slot);
            // Undoes the assignment above; otherwise closing the view could put the piece back on.
            _restorePiece = null;
        }
        else
            Apply(pieceData);
        _selectedButton.Refresh(pieceData.Level, true, true);
        RefreshSaveOrEnterButton();
    }

    /// <summary>A level bought: it is worn and kept as the owned version; a first level moves the piece among the owned ones.</summary>
    private void OnDetailLevelPurchaseClick(FashionPieceData pieceData)
    {
        if (_selectedButton is null || _selectedButton.Identifier != pieceData.Identifier)
            _selectedButton = PieceScroller?.GetPieceButton(pieceData.Identifier);
        if (_selectedButton is not { } selected)
            return;
        _restorePiece = pieceData;
        Apply(pieceData);
        // The whole grid is refreshed first, so the selected state given to the bought button
        // comes last.
        PieceScroller?.RefreshAllButtons();
        selected.Refresh(pieceData.Level, true, true, pieceData.Identifier.Slot == FashionPieceSlot.Background ? false : null);
        if (pieceData.Level == 1)
            PieceScroller?.OnNewlyPurchased(selected);
        RefreshSaveOrEnterButton();
        if (PieceDetailView is { } detail)
        {
            detail.Open(pieceData.Identifier, pieceData.Level, true, OnDetailLevelIconClick, CloseDetailView, allowDeselection: true);
            detail.AnimateUpgrade(pieceData);
        }
        ShowDetailPrice(selected);
    }

    private void ShowDetailPrice(DressUpPieceButton button)
    {
        if (DetailPurchaseButton is not { } price)
            return;
        var item = button.CollectionItem;
        // A source whose purchase limit is reached counts as none, so no price is shown for it.
        var source = item?.GetPurchaseableSource() is { } found && !item.WasPurchasedMaxTimes(found.GetSourceType()) ? found : null;
        var cost = source?.GetCurrencyReward(item!.Reward);
        // A null Reward makes the comparison false, so it hides the price just as a fully upgraded
        // one does.
        var priced = cost is not null && item!.Reward?.IsFulyUpgraded() == false;
        if (priced)
            price.Show(cost!, setButtonText: true, setButtonCurrencyIcon: true);
        else
            price.Hide();
        DetailSeeOfferButton?.GameObject.SetActive(!priced && button.ButtonState == DressUpPieceButton.State.Promo);
    }

    /// <summary>The detail view's "See offer": the offer of the look that sells the piece shown, as its button in the grid opens it.</summary>
    public void OpenDetailPieceOffer()
    {
        if (PieceDetailView is { IsOpen: true } detail)
            PieceScroller?.GetPieceButton(detail.Identifier)?.OnSeeOfferClick();
    }

    /// <summary>
    /// Closes with notify: false because CloseDetailView, the handler given to detail.Open, itself
    /// ends here.
    /// </summary>
    private void CloseDetailViewWithoutNotification()
    {
        PieceDetailView?.Close(notify: false);
        DetailPurchaseButton?.Hide();
    }

    /// <summary>
    /// Shows the owned level, but never below 1: level 4 with 2 owned becomes 2, and an unowned
    /// piece becomes 1.
    /// </summary>
    private static void Deselect(DressUpPieceButton button) => button.Refresh(Math.Max(1, Math.Min(button.Level, OwnedLevel(button.Identifier))), false);

    private static int OwnedLevel(FashionPieceIdentifier identifier) => FashionSaveData.Instance?.GetFashionPieceLevel(identifier) ?? 0;

    /// <summary>
    /// Started without being awaited, so callers go on before the piece is necessarily on.
    /// </summary>
    private static void Apply(FashionPieceData piece) =>
        OutfitView?.ApplyPiece(piece, animate: true, applyDefault: true).Forget("[DressUp] putting on " + piece.Identifier.StringID);

    private static void Remove(FashionPieceSlot slot) => OutfitView?.RemovePiece(slot, animate: true).Forget("[DressUp] taking off " + slot);
}
