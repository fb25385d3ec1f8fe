using Common;
using CoreKit;
using Engine.UI;

namespace Game.Bench;

/// <summary>What the benches' drivers read of the running menu: whether it has settled, the dialog on top, a named element.</summary>
public static class MenuProbe
{
    /// <summary>The menu scene is loaded, shown and not changing its state.</summary>
    public static bool MenuSettled() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
        && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };

    public static BasePopupDialogController? TopDialog() =>
        NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { IsDialogShowing: true } dialog } ? dialog : null;

    /// <summary>The shop page's carousels have shown each of their offers (a first sight is reported to the analytics once a run).</summary>
    public static bool EveryShopOfferSeen() => MainMenuInputController.Instance?.MainMenuScrollView?.Pages[(int)MainMenuPageType.LEFT].GameObject
        .GetComponentsInChildren<CarouselScrollRect>().All(static c => c.Pages.Select(static p => p.ProductID).Distinct().All(c.ViewedProducts.Contains)) ?? false;

    /// <summary>The first active element of that name in the loaded scenes.</summary>
    public static T? Named<T>(string name) where T : Component =>
        Runtime.Current.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).SelectMany(static root => root.GetComponentsInChildren<T>(true))
            .FirstOrDefault(c => c.GameObject.Name == name && c.GameObject.ActiveInHierarchy);
}
