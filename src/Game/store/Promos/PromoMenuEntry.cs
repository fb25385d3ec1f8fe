using Engine;

namespace Common;

/// <summary>Joins the promotions to the main menu as its scene is made: the schedule is read again, and the initial offer's
/// manager, the season promo button's manager and the dressing room's promo card join the menu.</summary>
public static class PromoMenuEntry
{
    public static GameObject Attach(GameObject menu)
    {
        ScheduledPromos.Instance?.Refresh();
        menu.AddComponent<InitialOfferManager>(m => (m.CtaPrefab, m.PromoDialogControllerPrefab) = (InitialOfferTemplates.Button, InitialOfferTemplates.Dialog));
        menu.AddComponent<Fashion.FashionPromoCTAViewManager>(m => m.CtaPrefab = Fashion.SeasonFashionPromoCTATemplate.Create);
        if (Fashion.DressUpUIController.Instance?.GetComponent<Engine.UI.RectTransform>() is { } room)
            Fashion.DressUpPromoCardTemplate.Add(room);
        return menu;
    }
}
