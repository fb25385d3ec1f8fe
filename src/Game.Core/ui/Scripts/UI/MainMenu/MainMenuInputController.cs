using Engine.UI;

namespace Common;

/// <summary>The input gate of the main-menu scene: dialogs, tutorials and presentations turn the menu's input off and on here,
/// and other code asks it which page shows or sends the pages home. Registered disablers keep input off until each is removed.</summary>
public class MainMenuInputController : Component, IMainMenuPages
{
    private readonly List<object> _inputDisablers = [];

    public static MainMenuInputController? Instance => Runtime.CurrentOrNull?.Singletons.Get<MainMenuInputController>();

    public List<GraphicRaycaster> MainMenuGraphicRaycasters { get; set; } = [];
    public HorizontalPageSwipingScrollRect? MainMenuScrollView { get; set; }
    public SlideAnimatedCanvas? MenuBarCanvas { get; set; }
    public UISlideAnimateRunner? MenuSlideRunner { get; set; }
    public bool IsInputEnabled { get; private set; } = true;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IMainMenuPages>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IMainMenuPages>(this);
    }

    public void DisableMainMenuInput()
    {
        MainMenuScrollView?.DisableSwipe();
        SetRaycasters(false);
        IsInputEnabled = false;
    }

    public void EnableMainMenuInput()
    {
        if (_inputDisablers.Count > 0)
            return;
        MainMenuScrollView?.EnableSwipe();
        SetRaycasters(true);
        IsInputEnabled = true;
    }

    public void AddInputDisabler(object obj)
    {
        _inputDisablers.Add(obj);
        DisableMainMenuInput();
    }

    public void RemoveInputDisabler(object obj)
    {
        _inputDisablers.Remove(obj);
        if (_inputDisablers.Count == 0)
            EnableMainMenuInput();
    }

    public bool IsMainMenuOnHomePage() => MainMenuScrollView is { IsOnStartingPage: true, IsSwipeSettled: true };

    /// <summary>True unless the menu's slide runner reports the menu slid away; a menu without one always shows.</summary>
    public bool IsMainMenuShowing() => MenuSlideRunner is null || MenuSlideRunner.IsShowing;

    public void GoToHomePageImmediate() => GoToPageImmediate((int)MainMenuPageType.CENTER);

    public void GoToPageImmediate(int pageIndex) => MainMenuScrollView?.GoToPageImmediate(pageIndex, false);

    public void GoToHomePageAnimated() => MainMenuScrollView?.GoToPage((int)MainMenuPageType.CENTER);

    public string GetCurrentPageName() => Pages.GetCurrentPageName();

    public int GetCurrentPageIndex() => Pages.GetCurrentPageIndex();

    private HorizontalPageSwipingScrollRect Pages =>
        MainMenuScrollView ?? throw new InvalidOperationException("The main-menu input gate has no pages to ask about");

    private void SetRaycasters(bool enabled)
    {
        foreach (var raycaster in MainMenuGraphicRaycasters)
            if (raycaster.IsAlive())
                raycaster.Enabled = enabled;
    }
}
