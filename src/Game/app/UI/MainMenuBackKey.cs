using Common;
using Engine;
using Engine.Input;
using Engine.Logging;

namespace Game.App;

/// <summary>The back key (Escape) of the main menu: closes the dialog on top (a dialog with its own back key answers it itself), or
/// else goes back from another page to the home page; one press does one of these.</summary>
public sealed class MainMenuBackKey : Component
{
    public HorizontalPageSwipingScrollRect? Pages { get; set; }

    protected override void Update()
    {
        if (!Input.BackPressed)
            return;
        if (NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { } dialog })
        {
            if (dialog.GetComponent<DialogBackKey>() is not null || !BackKeyPress.TryClaim(Runtime))
                return;
            Log.Info("[MainMenu] Back key closes " + dialog.GameObject.Name);
            dialog.CloseDialog();
            return;
        }
        if (Pages is null || Pages.IsOnStartingPage || MainMenuInputController.Instance is { IsInputEnabled: false } || !BackKeyPress.TryClaim(Runtime))
            return;
        Log.Info("[MainMenu] Back key returns to the home page");
        Pages.GoToPage((int)MainMenuPageType.CENTER);
    }
}
