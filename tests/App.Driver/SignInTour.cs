using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Game.App;

namespace App.Driver;

/// <summary>A scripted visit of the sign-in screens for window tests (--signin-tour PREFIX): the settings with their sign-in buttons,
/// the save-progress dialog, the local sign-in sheet, the Facebook sign-in's success, its sign-out question, a cancelled Apple
/// sign-in and the main menu's notice of a lost Facebook sign-in. Saves PREFIX_settings, _save_progress, _sheet, _success,
/// _sign_out, _apple_fail and _revoked (.png).</summary>
public sealed class SignInTour(string screenshotPrefix) : IAppDriver
{
    private readonly TourScript _script = new();
    private bool _started;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (MenuDialogs.Instance is null || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible)
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        var dialogs = MenuDialogs.Instance!;
        var runtime = Runtime.Current;
        var sheet = runtime.Singletons.Get<SignInSheet>()!;
        var status = (SignInStatusDialogs)runtime.Singletons.Get<ISignInStatusDialogs>()!;
        void CloseGifts()
        {
            foreach (var gift in runtime.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<DailyGiftDialogController>()))
                gift.CloseDialog();
        }
        _script.Then(1.0, CloseGifts);
        _script.Then(1.0, () => dialogs.Settings.OpenDialog());
        _script.Then(0.8, () => Shoot(window, "settings", "settings shown"));
        _script.Then(0.2, () => dialogs.Settings.OnSaveProgressButtonClick());
        _script.Then(0.8, () => Shoot(window, "save_progress", "save progress shown"));
        _script.Then(0.2, () => FacebookHandler.Instance!.HandleLogin());
        _script.Then(0.5, () =>
        {
            sheet.PlayerField!.Text = "alice";
            Shoot(window, "sheet", "sheet shown: " + sheet.HeadingText!.Text);
        });
        _script.Then(0.2, () => sheet.Answer(sheet.PlayerField!.Text));
        _script.Then(3.0, () => Shoot(window, "success", "facebook status: " + status.Facebook?.Status));
        _script.Then(0.2, () => status.Facebook?.CloseDialog());
        _script.Then(0.2, () => status.InstantiateSignInWithFacebookDialog(LoginStatus.SignOut));
        _script.Then(0.8, () => Shoot(window, "sign_out", "facebook status: " + status.Facebook?.Status));
        _script.Then(0.2, () =>
        {
            status.Facebook?.CloseDialog();
            AppleHandler.Instance!.SignInWithApple();
        });
        _script.Then(0.5, () => sheet.Answer(null));
        _script.Then(1.0, () => Shoot(window, "apple_fail", "apple status: " + status.Apple?.Status));
        _script.Then(0.2, () =>
        {
            status.Apple?.CloseDialog();
            dialogs.SaveProgress.CloseDialog();
            dialogs.Settings.CloseDialog();
            // On a slow start the gift pops up after the first step closed it; the notice waits for every other popup.
            CloseGifts();
            runtime.Singletons.Get<IPopupQueue>()!.AddPopupToQueue(SignInWithFacebookDialogsController.ObjectName, static () => true,
                () => status.InstantiateSignInWithFacebookDialog(LoginStatus.Revoked), false, true, true);
        });
        _script.Then(1.5, () => Shoot(window, "revoked", "facebook status: " + status.Facebook?.Status));
    }

    private void Shoot(RaylibWindow window, string name, string line)
    {
        window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
        Log.Info("[SignInTour] " + line);
    }
}
