/*
 * Tests the dialog shown when saving fails, and what its Reload does with progress that is not yet
 * on disk. Failures are raised either directly through SaveFailure or by a progression store whose
 * file path is blocked, and the dialog is then read from the manager. Reload first tries the save
 * again: success or nothing to save leads to the title scene, while another failure turns the
 * dialog into a warning that a second Reload accepts.
 */
using Common;
using Engine;
using Engine.Hosting;

namespace Game.Tests.ui;

public sealed class SaveFailedDialogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SaveFailedManager manager;

    public SaveFailedDialogTests()
    {
        manager = new GameObject(host.Runtime, "SaveFailedManager").AddComponent<SaveFailedManager>();
        // The title scene gets an empty builder, so a test can wait for it to load without any of
        // its content.
        host.Runtime.Scenes.Register(SaveFailedDialogController.TitleSceneKey, _ => { });
        new GameObject(host.Runtime, "Loader").AddComponent<LoadingManager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_failed_save_opens_one_dialog_and_a_second_failure_opens_nothing_new()
    {
        SaveFailure.OpenDialog("IOException");
        var first = manager.Dialog;
        SaveFailure.OpenDialog(null);

        Assert.NotNull(first);
        Assert.Same(first, manager.Dialog);
        Assert.Equal("Saving failed", first!.TitleText!.Text);
    }

    [Fact]
    public void Reload_after_a_failed_save_tries_the_save_again_and_warns_before_discarding_unsaved_progress()
    {
        var progression = ProgressionWhoseSaveFails();
        var dialog = manager.Dialog!;

        // The folder still blocks the path, so the repeated save fails too. The dialog warns and
        // the title scene stays unloaded until the second Reload.
        dialog.Reload();
        Assert.True(dialog.IsWarningDiscard);
        Assert.Contains("loses the progress", dialog.Description2Text!.Text);
        Assert.Null(host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey));

        dialog.Reload();
        host.RunUntil(() => host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");
    }

    [Fact]
    public void Reload_after_a_save_that_now_succeeds_keeps_the_progress_and_reloads_at_once()
    {
        var progression = ProgressionWhoseSaveFails();
        // Removes the empty folder that blocked the path, so the save that Reload tries can now
        // write its file.
        Directory.Delete(progression.File.FilePath);

        manager.Dialog!.Reload();

        Assert.Contains("COINS", File.ReadAllText(progression.File.FilePath));
        host.RunUntil(() => host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");
    }

    /// <summary>A progression store with unsaved coins whose file path is taken by a folder, so every save fails.</summary>
    private Game.Tests.Core.Support.TestProgressionHandler ProgressionWhoseSaveFails()
    {
        var progression = new GameObject(host.Runtime, "Progression").AddComponent<Game.Tests.Core.Support.TestProgressionHandler>();
        host.Step();
        // Order matters: the store has its first frame before its path is blocked, any file there
        // goes first because a folder cannot take its name, and the coins are set last. The step
        // after that lets the save fail, which opens the dialog the callers read.
        File.Delete(progression.File.FilePath);
        Directory.CreateDirectory(progression.File.FilePath);
        progression.SetInt("COINS", 5);
        host.Step();
        return progression;
    }

    [Fact]
    public void Reload_with_nothing_unsaved_goes_back_to_the_title_scene_and_closes_the_dialog()
    {
        // There is no progression store in this test, so Reload has nothing to save and needs no
        // warning.
        manager.OpenSaveFailedDialog();

        manager.Dialog!.Reload();
        host.RunUntil(() => host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");

        Assert.Null(manager.Dialog);
        Assert.False(manager.Dialog?.IsWarningDiscard ?? false);
    }
}
