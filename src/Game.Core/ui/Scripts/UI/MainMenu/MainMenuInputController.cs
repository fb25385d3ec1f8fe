using Engine.UI;

namespace Common;

/// <summary>The input gate of the main-menu scene: dialogs, tutorials and presentations hold the menu's input off here, and other
/// code asks it which page shows or sends the pages home. Input is on only while nobody holds it (<see cref="Holds"/>): each
/// showing dialog holds it until it has closed, each registered disabler until it is removed, and the menu's own update
/// (tutorials, event updates) holds it from <see cref="DisableMainMenuInput"/> to <see cref="EnableMainMenuInput"/>. A holder that
/// was destroyed, or a dialog that no longer shows, is forgotten at the next change.</summary>
public class MainMenuInputController : Component, IMainMenuPages
{
    /// <summary>The holder of the menu's own update: its tutorials, event updates and slides switch input off and on through it.</summary>
    public const string MenuUpdateHolder = "the menu's update";

    public static MainMenuInputController? Instance => Runtime.CurrentOrNull?.Singletons.Get<MainMenuInputController>();

    public MenuInputHolds Holds { get; } = new();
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
        Holds.HoldOnce(MenuUpdateHolder);
        Apply();
    }

    /// <summary>The menu's update lets go; input comes on unless a dialog or a disabler still holds it.</summary>
    public void EnableMainMenuInput()
    {
        Holds.ReleaseAll(MenuUpdateHolder);
        Apply();
    }

    public void AddInputDisabler(object obj)
    {
        Holds.Add(obj);
        Apply();
    }

    /// <summary>Drops one hold of <paramref name="obj"/>: one registered twice keeps input off until its second removal.</summary>
    public void RemoveInputDisabler(object obj)
    {
        Holds.ReleaseOne(obj);
        Apply();
    }

    /// <summary>Keeps input off while <paramref name="holder"/> holds it; holding again changes nothing.</summary>
    public void HoldInput(object holder)
    {
        Holds.HoldOnce(holder);
        Apply();
    }

    /// <summary>The holder lets go of all its holds; input comes on when it was the last.</summary>
    public void ReleaseInput(object holder)
    {
        Holds.ReleaseAll(holder);
        Apply();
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

    private void Apply()
    {
        Holds.Forget(static holder => holder is BasePopupDialogController { IsDialogShowing: false } || holder is Component component && !component.IsAlive());
        IsInputEnabled = !Holds.IsHeld;
        if (IsInputEnabled)
            MainMenuScrollView?.EnableSwipe();
        else
            MainMenuScrollView?.DisableSwipe();
        SetRaycasters(IsInputEnabled);
    }

    private void SetRaycasters(bool enabled)
    {
        foreach (var raycaster in MainMenuGraphicRaycasters)
            if (raycaster.IsAlive())
                raycaster.Enabled = enabled;
    }
}
