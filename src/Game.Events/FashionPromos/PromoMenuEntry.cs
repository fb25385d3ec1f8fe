namespace Common;

/// <summary>Joins the promotions to the main menu as its scene is made: the schedule is read again, and the initial offer's
/// manager, the season and contest promo buttons' managers and the dressing room's inline promo header and promotions tab join the menu.</summary>
public static class PromoMenuEntry
{
    public static GameObject Attach(GameObject menu)
    {
        ScheduledPromos.Instance?.Refresh();
        menu.AddComponent<InitialOfferManager>(m => (m.CtaPrefab, m.PromoDialogControllerPrefab) = (InitialOfferTemplates.Button, InitialOfferTemplates.Dialog));
        menu.AddComponent<Fashion.FashionPromoCTAViewManager>(m => m.CtaPrefab = Fashion.SeasonFashionPromoCTATemplate.Create);
        menu.AddComponent<Fashion.ZVFashionPromoCTAViewManager>(m => m.CtaPrefab = Fashion.SeasonFashionPromoCTATemplate.CreateContest);
        if (Fashion.DressUpUIController.Instance is { } room && room.GetComponent<Engine.UI.RectTransform>() is { } content)
        {
            var inline = Fashion.DressUpInlinePromoTemplate.Add(content);
            Fashion.DressUpPromosTemplate.Add(content, room).InlinePromo = inline;
        }
        return menu;
    }
}
