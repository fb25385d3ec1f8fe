using Engine.UI;

namespace Common;

/// <summary>Base of every main-menu page. A page is drawn while its root object is active (canvases do not nest here,
/// so the page's root stands in for its canvas) and takes input while its canvas group blocks raycasts.</summary>
public class BasePageController : Component
{
    private MainMenuPageButton? _menuButton;

    public GameObject? PageCanvas { get; set; }
    public CanvasGroup? PageCanvasGroup { get; set; }
    public string PageName { get; set; } = "";

    public MainMenuPageButton? MenuButton => _menuButton;

    protected override void Awake()
    {
        PageCanvas ??= GameObject;
        PageCanvasGroup ??= GameObject.GetOrAddComponent<CanvasGroup>();
    }

    public virtual void ShowPage() => PageCanvas?.SetActive(true);

    public virtual void HidePage() => PageCanvas?.SetActive(false);

    public virtual void OnPageFocus()
    {
    }

    public virtual void OnPageLoseFocus()
    {
    }

    public virtual void OnPageSwitch()
    {
    }

    public void EnablePageInput() => SetInput(true);

    public void DisablePageInput() => SetInput(false);

    public bool IsInputEnabled() => PageCanvasGroup is { BlocksRaycasts: true };

    public string GetPageName() => PageName;

    public void SetMenuButton(MainMenuPageButton button) => _menuButton = button;

    private void SetInput(bool enabled)
    {
        if (PageCanvasGroup is not null)
            PageCanvasGroup.BlocksRaycasts = enabled;
    }
}
