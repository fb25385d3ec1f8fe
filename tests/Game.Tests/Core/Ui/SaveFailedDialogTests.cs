/*
 * Checks how the save-failed dialog opens and what its Reload does. With nothing unsaved, Reload
 * goes to the title scene; with unsaved progress it tries the save again first, and only a
 * repeated failure leads to a warning that a second Reload overrides. The constructor supplies the
 * dialog manager, a title scene and a loading manager, so that a reload can be observed as a
 * loaded scene.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.Core.Ui;

public sealed class SaveFailedDialogTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SaveFailedManager _manager;

    public SaveFailedDialogTests()
    {
        _manager = new GameObject(_host.Runtime, "SaveFailedManager").AddComponent<SaveFailedManager>();
        // The scene has an empty builder: the tests only ask whether it has been loaded.
        _host.Runtime.Scenes.Register(SaveFailedDialogController.TitleSceneKey, _ => { });
        new GameObject(_host.Runtime, "Loader").AddComponent<LoadingManager>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_failed_save_opens_one_dialog_and_a_second_failure_opens_nothing_new()
    {
        SaveFailure.OpenDialog("IOException");
        var first = _manager.Dialog;
        SaveFailure.OpenDialog(null);

        Assert.NotNull(first);
        Assert.Same(first, _manager.Dialog);
        Assert.Equal("Saving failed", first!.TitleText!.Text);
    }

    [Fact]
    public void Reload_after_a_failed_save_tries_the_save_again_and_warns_before_discarding_unsaved_progress()
    {
        var progression = ProgressionWhoseSaveFails();
        var dialog = _manager.Dialog!;

        // The folder still blocks the file path, so the retry fails and the dialog warns instead
        // of leaving. The second call accepts the loss and loads the title scene.
        dialog.Reload();
        Assert.True(dialog.IsWarningDiscard);
        Assert.Contains("loses the progress", dialog.Description2Text!.Text);
        Assert.Null(_host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey));

        dialog.Reload();
        _host.RunUntil(() => _host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");
    }

    [Fact]
    public void Reload_after_a_save_that_now_succeeds_keeps_the_progress_and_reloads_at_once()
    {
        var progression = ProgressionWhoseSaveFails();
        // Removing the blocking folder lets the retry inside Reload write the file, so no warning
        // step comes between.
        Directory.Delete(progression.File.FilePath);

        _manager.Dialog!.Reload();

        Assert.Contains("COINS", WrittenSaves.Read(progression.File.FilePath));
        _host.RunUntil(() => _host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");
    }

    /// <summary>A progression store with unsaved coins whose file path is taken by a folder, so every save fails.</summary>
    private Game.Tests.Core.Support.TestProgressionHandler ProgressionWhoseSaveFails()
    {
        var progression = new GameObject(_host.Runtime, "Progression").AddComponent<Game.Tests.Core.Support.TestProgressionHandler>();
        _host.Step();
        // A folder cannot be created where a file of that name exists, so the file goes first. The
        // coins are set afterwards, so their save is the one that fails.
        File.Delete(progression.File.FilePath);
        Directory.CreateDirectory(progression.File.FilePath);
        progression.SetInt("COINS", 5);
        _host.Step();
        // The write fails on its pool thread; the next frame's save notes it and opens the dialog.
        _host.AwaitWrites();
        _host.Step();
        return progression;
    }

    [Fact]
    public void Reload_with_nothing_unsaved_goes_back_to_the_title_scene_and_closes_the_dialog()
    {
        // This test creates no progression store, so there is no unsaved progress to retry or warn
        // about.
        _manager.OpenSaveFailedDialog();

        _manager.Dialog!.Reload();
        _host.RunUntil(() => _host.Runtime.Scenes.GetLoaded(SaveFailedDialogController.TitleSceneKey) is not null, 20, "the title scene loads");

        Assert.Null(_manager.Dialog);
        Assert.False(_manager.Dialog?.IsWarningDiscard ?? false);
    }
}
