using System.Collections;

namespace Gacha;

/// <summary>Joins the gacha to the main menu: the box and chest configurations reload as the menu scene is made, a step each.</summary>
public static class GachaMenuEntry
{
    public static IEnumerable AttachInSteps(GameObject menu)
    {
        AllGachaBoxes.Existing?.Initialize();
        yield return null;
        AllChests.Existing?.Initialize();
        yield return null;
    }
}
