/*
 * Visits the settings, rating, profile and change-name dialogs and then the crowns toast, taking a
 * screenshot and logging a line at most stops. BeforeFrame returns early until the menu is usable,
 * plans the whole visit once, and from the next frame on advances the script. The steps are paced
 * by fixed delays and not by conditions, so each one counts on the dialog opened before it having
 * appeared in time. Most steps call the dialogs' own methods and buttons directly, with no pointer
 * involved.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Game.App;

namespace App.Driver;

/// <summary>A scripted visit of the settings and profile dialogs for window tests (--settings-tour PREFIX): the settings with the
/// hints switched off, the profile with the player's statistics, and the change-name dialog refusing a name with markup and then
/// holding a good one, then crowns won bringing the crowns toast in. Saves PREFIX_settings.png, PREFIX_rate_us.png,
/// PREFIX_rating_sheet.png, PREFIX_profile.png, PREFIX_change_name_refused.png, PREFIX_change_name.png and PREFIX_crowns_toast.png.</summary>
public sealed class SettingsTour(string screenshotPrefix) : IAppDriver
{
    private readonly TourScript _script = new();
    private bool _started;

    /// <summary>
    /// Stays false even after the last step, so the tour never reports its own end.
    /// </summary>
    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            // The negated pattern also matches null, so a missing loading manager counts as still
            // loading. The fader is checked too, because the menu can exist while the screen is
            // still covered.
            if (MenuDialogs.Instance is null || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible)
                return;
            // Set before planning so that the steps are queued a single time, however many frames
            // follow.
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        var dialogs = MenuDialogs.Instance!;
        _script.Then(1.0, () =>
        {
            // Closes any daily gift dialog found in the active scene, so it does not cover the
            // settings in the screenshots. With none present the loop does nothing.
            foreach (var gift in Runtime.Current.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<DailyGiftDialogController>()))
                gift.CloseDialog();
        });
        _script.Then(1.0, () =>
        {
            dialogs.Settings.OpenDialog();
            // The toggle is set and its handler is then called with the same value. The next step
            // logs GetHintsEnabled, which shows whether the change reached the player's progress.
            dialogs.Settings.HintsToggle!.SetToggle(false);
            dialogs.Settings.ToggleHints(false);
            dialogs.Settings.CopyIdsButton!.OnPress_CopyTextToClipboard();
        });
        _script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_settings.png");
            Log.Info("[SettingsTour] settings shown: hints " + (ProgressionHandler.Existing!.GetHintsEnabled() ? "on" : "off"));
            var clipboard = Engine.Input.MemoryClipboard.For(Runtime.Current);
            // Logs whether the copied text equals the user ID on the dialog, and leaves the ID
            // itself out of the log.
            Log.Info("[SettingsTour] ids copied by " + clipboard.GetType().Name + ": " + (clipboard.Text == dialogs.Settings.UserIdText!.Text ? "same text" : "other text"));
        });
        _script.Then(0.3, () => dialogs.Settings.RateUsButton!.Press());
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_rate_us.png"));
        _script.Then(0.2, () => dialogs.RateUs.RateButton!.Press());
        _script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_rating_sheet.png"));
        _script.Then(0.2, () =>
        {
            // The sheet is looked up among the objects that survive scene loads, and by name,
            // since other dialogs can share its controller type. First throws if the rate button
            // brought up no such sheet.
            var sheet = Runtime.Current.Scenes.SurvivorScene.RootObjects.SelectMany(static root => root.GetComponentsInChildren<Common.MessageDialogController>())
                .First(static d => d.GameObject.Name == "StoreReviewSheet");
            Log.Info("[SettingsTour] rating sheet shown: " + sheet.ConfirmLabel!.Text + ", " + sheet.CloseLabel!.Text);
            sheet.Close();
        });
        _script.Then(0.5, () => dialogs.Settings.CloseDialog());
        _script.Then(0.6, () => dialogs.Profile.OpenDialog());
        _script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_profile.png");
            Log.Info("[SettingsTour] profile shown: level " + dialogs.Profile.CurrLevelValueText!.Text);
            dialogs.Profile.OnEditClick();
        });
        // The markup in this name is what should get it refused; the next step logs the status
        // text the dialog answers with.
        _script.Then(0.6, () => dialogs.ChangeName.InputField!.Text = "<b>Star</b>");
        _script.Then(0.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_change_name_refused.png");
            Log.Info("[SettingsTour] name refused: " + dialogs.ChangeName.StatusText!.Text);
        });
        _script.Then(0.3, () => dialogs.ChangeName.InputField!.Text = "Velvet Rose");
        _script.Then(0.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_change_name.png");
            Log.Info("[SettingsTour] name accepted: " + dialogs.ChangeName.CurrStatus);
            // The name dialog is left before the profile it was opened from, which clears both
            // away before the crowns are added.
            dialogs.ChangeName.OnExitClick();
            dialogs.Profile.CloseDialog();
        });
        _script.Then(0.8, () => ProgressionHandler.Existing!.AddExperience(3));
        _script.Then(1.4, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_crowns_toast.png");
            // With no toast on screen the null-conditional chain gives null and the log line ends
            // empty, so a missing toast does not throw.
            Log.Info("[SettingsTour] crowns toast shown: " + Experience.ExperienceToast.Existing?.ExperienceText?.Text);
        });
    }
}
