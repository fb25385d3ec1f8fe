namespace Common;

/// <summary>The main menu's pages as the popup queue reads them before it lets a popup out, and as a tutorial brings the page
/// of its target into view; the menu's input gate registers itself in the runtime's singletons while it exists.</summary>
public interface IMainMenuPages
{
    bool IsMainMenuOnHomePage();

    bool IsMainMenuShowing();

    void GoToPageImmediate(int pageIndex);
}
