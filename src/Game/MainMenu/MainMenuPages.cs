using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The five main-menu pages side by side in the swiped content: shop, looks, home, events and the crown board (with the profile and settings buttons).</summary>
public static class MainMenuPages
{
    private const string GiftButtonName = "GiftButton";

    /// <summary>The height every page is laid out for: its heading, the home page's title and its Play button lie inside it.</summary>
    public const float PageDesignHeight = 740;

    /// <summary>Builds the pages a page a step, so that a frame with a share of building (the menu's load) shows between them:
    /// answers null after each step but the last, which answers the swiped pages and the home page's Play button.</summary>
    public static IEnumerable<(HorizontalPageSwipingScrollRect Pages, LoadGameSceneButton Play)?> BuildInSteps(Canvas canvas)
    {
        var viewport = UiParts.Stretched("Pages", ScreenFit.SafePanel(canvas, "PagesSafeArea"));
        viewport.Stretch(bottom: 110, top: 96);
        var content = UiParts.Stretched("Content", viewport);
        var pages = new List<BasePageController>();
        for (var i = 0; i < MainMenuLayout.PageTitles.Length; i++)
            pages.Add(Page(content, i));
        var play = HomePage.Fill(pages[2].GetComponent<RectTransform>()!);
        yield return null;
        ShopPageController.Fill(pages[0].GetComponent<RectTransform>()!, play);
        yield return null;
        LooksPage(pages[1].GetComponent<RectTransform>()!);
        EventsPage(pages[3].GetComponent<RectTransform>()!);
        CrownPage(pages[4].GetComponent<RectTransform>()!);
        yield return null;
        var swiped = viewport.GameObject.AddComponent<Game.App.QVDHorizontalPageSwipingScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Pages = pages;
            s.StartingPage = pages[2];
        });
        yield return (swiped, play);
    }

    public static Button GiftButton(HorizontalPageSwipingScrollRect pages) =>
        pages.Pages[2].GameObject.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == GiftButtonName);

    private static BasePageController Page(RectTransform content, int index)
    {
        // one viewport wide beside its neighbours, whatever the window's shape
        var rect = UiParts.Stretched("Page" + MainMenuLayout.PageTitles[index], content);
        rect.AnchorMin = new Vector2(index - 2, 0);
        rect.AnchorMax = new Vector2(index - 1, 1);
        rect.GameObject.AddComponent<DesignHeightFit>(f => f.DesignHeight = PageDesignHeight);
        var touch = rect.GameObject.AddComponent<Image>();
        touch.Color = Color.White.WithAlpha(0);
        if ((MainMenuPageType)index == Game.App.CrownLeaderboardPageController.PageType)
            return rect.GameObject.AddComponent<Game.App.CrownLeaderboardPageController>(p => p.PageName = MainMenuLayout.PageTitles[index]);
        return rect.GameObject.AddComponent<BasePageController>(p => p.PageName = MainMenuLayout.PageTitles[index]);
    }

    internal static RectTransform Card(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var card = UiParts.Rect(name, parent, x, y, w, h);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        return card;
    }

    private static void LooksPage(RectTransform page)
    {
        MainMenuLayout.Heading(page, "My Wardrobe");
        var stage = Card(page, "Mannequin", 0, 110, 300, 330);
        // the challenge button fills the card's lower half; the look stands whole on the stage in the window above it
        var stageY = Fashion.ChallengeAreaBackground.Add(stage, 0, 71, 284, 172);
        Fashion.ProfileLookPreview.AddStanding(stage, 0, stageY, 155);
        Fashion.ChallengesButtonController.Add(stage, 0, -86);
        Fashion.LookIdeas.Add(page, -150);
        UiParts.Button(page, "DressUp", "Dress up", 0, -290, 300, "art/ui/button_pink");
    }

    private static void EventsPage(RectTransform page) => MainMenuLayout.Heading(page, "Events");

    private static void CrownPage(RectTransform page)
    {
        MainMenuLayout.Heading(page, "Crown Board");
        Game.App.CrownLeaderboardPage.Fill(page);
        UiParts.Button(page, "ProfileButton", "My profile", -172, -320, 164, "art/ui/button_pink");
        RewardRoadButton.Add(page, 0, -320, 164);
        UiParts.Button(page, "Settings", "Settings", 172, -320, 164, "art/ui/button_blue");
    }
}
