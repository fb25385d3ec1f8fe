namespace Fashion;

/// <summary>The dressing room's deals tab as the room and its wardrobe grid drive it; the promotions add it to the room when the
/// main menu is made.</summary>
public interface IDressUpPromos
{
    /// <summary>The contest the room dresses for, none for the profile look; the tab offers the bundles it makes live.</summary>
    void SetVotingEvent(IDressUpContest? votingEvent);

    /// <summary>Shows the tab only while a bundle is on offer.</summary>
    void UpdateTabVisibility();

    /// <summary>Rebuilds the tab's sub-tabs for the contest and shows the selected bundle, or goes back to the clothes without one.</summary>
    void InitializePromos(IDressUpContest? votingEvent);

    /// <summary>Leaves the tab; the grid gets its whole view back.</summary>
    void Hide();

    void HidePromoHeader();

    /// <summary>The inline header shows the first bundle on offer; with none it hides.</summary>
    void ShowInlinePromo();

    /// <summary>Opens a bundle's offer, told where it was opened from.</summary>
    void OpenPromo(string promoId);
}
