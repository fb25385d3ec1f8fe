using System.Numerics;
using Engine.UI;

namespace Game.App;

/// <summary>The game's parts of the main-menu scene around the pages: the coin-counter manager, the popup factory and the fashion
/// dialogs, the back key, and the slide of the bottom bar that brings the menu in after a level.</summary>
public static class MainMenuShell
{
    public const float BottomBarSlide = 200;

    public static void Add(Canvas canvas, HorizontalPageSwipingScrollRect pages, GraphicRaycaster bottomBar, CoinsHUDView coins)
    {
        canvas.GameObject.AddComponent<CoinsHUDManager>(m => m.CoinsHUDViews = [coins]);
        canvas.GameObject.AddComponent<QVDInstantiatedPopupDialogController>(f => f.OpenShop = () => pages.GoToPage((int)MainMenuPageType.LEFT));
        canvas.GameObject.AddComponent<Fashion.FashionDialogs>();
        canvas.GameObject.AddComponent<MainMenuBackKey>(k => k.Pages = pages);
        if (bottomBar.Transform.Find(MainMenuBottomBar.BarPath)?.GameObject.GetComponent<RectTransform>() is not { } bar)
            return;
        var runner = bottomBar.GameObject.AddComponent<UISlideAnimateRunner>(r =>
        {
            r.BlockInputWhileRunning = false;
            r.ItemsToAnimate = [new UISlideAnimateItem(bar, new Vector2(0, -BottomBarSlide), new Vector2(0, 12))];
        });
        canvas.GameObject.AddComponent<VelmoraMeta>(m => m.UiAnimator = runner);
    }
}
