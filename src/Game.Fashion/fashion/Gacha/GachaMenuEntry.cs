namespace Gacha;

/// <summary>Joins the gacha to the main menu: the box and chest configurations reload as the menu scene is made.</summary>
public static class GachaMenuEntry
{
    public static GameObject Attach(GameObject menu)
    {
        AllGachaBoxes.Existing?.Initialize();
        AllChests.Existing?.Initialize();
        return menu;
    }
}
