using Engine.UI;

namespace Common;

/// <summary>The input gate of the main-menu scene: dialogs, tutorials and presentations turn the menu's input off and on here,
/// and other code asks it which page shows or sends the pages home. Registered holders (each showing dialog among them) keep input
/// off until each lets go, so one closing cannot switch input on under another; a holder that is gone or a dialog that no longer
/// shows (or is on its way out) lets go by itself.</summary>
public class MainMenuInputController : Component, IMainMenuPages
{
    private readonly List<object> _inputDisablers = [];
    private bool _enableWaiting;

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
        _enableWaiting = false;
        MainMenuScrollView?.DisableSwipe();
        SetRaycasters(false);
        IsInputEnabled = false;
    }

    public void EnableMainMenuInput()
    {
        _inputDisablers.RemoveAll(static holder => holder is Component component && !HoldsInput(component));
        _enableWaiting = _inputDisablers.Count > 0;
        if (_enableWaiting)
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
        EnableMainMenuInput();
    }

    /// <summary>Keeps input off while <paramref name="holder"/> holds it; holding again changes nothing.</summary>
    public void HoldInput(object holder)
    {
        if (!_inputDisablers.Contains(holder))
            _inputDisablers.Add(holder);
        DisableMainMenuInput();
    }

    /// <summary>The holder lets go without switching input on itself; a switch-on it was keeping back happens now.</summary>
    public void ForgetInputHolder(object holder)
    {
        if (_inputDisablers.Remove(holder) && _enableWaiting)
            EnableMainMenuInput();
    }

    private static bool HoldsInput(Component holder) =>
        holder.IsAlive() && holder.GameObject.ActiveInHierarchy
        && holder is not (BasePopupDialogController { IsDialogShowing: false } or BasePopupDialogController { IsHidingAnimationInProgress: true });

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
