using Engine.Input;
using Engine.Logging;

namespace Game.App;

/// <summary>The back key (Escape) of the main menu: leaves the dialog on top (see <see cref="DialogBackKey.AnswerTopDialog"/>), or
/// else goes back from another page to the home page; one press does one of these.</summary>
public sealed class MainMenuBackKey : Component
{
    public HorizontalPageSwipingScrollRect? Pages { get; set; }

    protected override void Update()
    {
        if (!Input.BackPressed)
            return;
        if (DialogBackKey.AnswerTopDialog(Runtime, "MainMenu"))
            return;
        if (Pages is null || Pages.IsOnStartingPage || MainMenuInputController.Instance is { IsInputEnabled: false } || !BackKeyPress.TryClaim(Runtime))
            return;
        Log.Info("[MainMenu] Back key returns to the home page");
        Pages.GoToPage((int)MainMenuPageType.CENTER);
    }
}
