using System.Collections;
using System.Numerics;
using Engine.UI;

namespace Collection;

/// <summary>Joins the collections to the main menu: the tree is rebuilt as the menu scene is made, and the looks page gets a
/// "Collections" button beside its dress-up button that opens the first top-level collection's page.</summary>
public static class CollectionsMenuEntry
{
    public const string ButtonName = "CollectionsButton";

    /// <summary>Rebuilds the tree, then, at the next step, adds the looks page's button.</summary>
    public static IEnumerable AttachInSteps(GameObject menu)
    {
        AllCollectionsManager.Existing?.Initialize();
        yield return null;
        if (menu.GetComponentsInChildren<BasePageController>(true).FirstOrDefault(p => p.PageName == "Looks") is not { } looks)
        {
            Engine.Logging.Log.Warning("[Collections] The main menu has no looks page; the collections button is not added");
            yield break;
        }
        var page = looks.GetComponent<RectTransform>()!;
        if (page.Transform.Find("DressUp")?.GameObject.GetComponent<RectTransform>() is { } dressUp)
        {
            dressUp.AnchoredPosition = new Vector2(-122, dressUp.AnchoredPosition.Y);
            dressUp.SizeDelta = new Vector2(230, dressUp.SizeDelta.Y);
        }
        var button = UiParts.Button(page, ButtonName, "Collections", 122, -290, 230, "art/ui/button_gold");
        button.OnClick.AddListener(() => OpenPage());
    }

    public static CollectionPageDialog? OpenPage()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (CollectionManager.Existing is not { } manager || AllCollectionsManager.Existing?.GetCollections().OfType<NestedCollection>().FirstOrDefault() is not { } first)
        {
            Engine.Logging.Log.Warning("[Collections] There is no collection to show");
            return null;
        }
        return manager.ShowNestedCollectionDialog(first);
    }
}
