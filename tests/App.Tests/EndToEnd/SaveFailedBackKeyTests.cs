using App.Tests.Store;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>When a save fails, the back key on the save-failed screen sends the app to the background once per press instead of
/// going back: the menu stays on its page, no dialog behind closes and the screen stays up.</summary>
public sealed class SaveFailedBackKeyTests() : DataFolderTest("cc-save-failed-back")
{
    [Fact]
    public async Task On_the_save_failed_screen_the_back_key_sends_the_app_to_the_background_instead_of_going_back()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        ShopVisit.Open(game);
        var pages = game.Find<MainMenuScene>()!.Pages!;
        var backgrounds = 0;
        game.Runtime.MoveToBackgroundRequested += () => backgrounds++;

        var progression = (PropertyBasedProgressionHandler)ProgressionHandler.Existing!;
        var file = ((SaveData_JsonFile)progression.SaveData!).FilePath;
        File.Delete(file);
        Directory.CreateDirectory(file);
        progression.AddCoins(10, "test", "", 0, "", "");
        progression.SaveImmediately();
        game.StepUntil(() => SaveFailedManager.Instance!.Dialog is { IsMessage: false }, "the failed save opens the save-failed screen");

        for (var press = 1; press <= 2; press++)
        {
            game.Input.Back();
            game.PlayInput();
            game.Step(10);
            Assert.Equal(press, backgrounds);
        }
        Assert.Equal((int)MainMenuPageType.LEFT, pages.GetCurrentPageIndex());
        Assert.NotNull(SaveFailedManager.Instance!.Dialog);
        Assert.Contains("[Runtime] Moving to the background", game.Log);
    }
}
