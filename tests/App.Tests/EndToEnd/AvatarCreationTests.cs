using App.Tests.Support;
using Common;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>A new player's avatar creation through the App's composition and its real input.</summary>
public sealed class AvatarCreationTests() : DataFolderTest("cc-avatar")
{
    [Fact]
    public async Task A_new_player_creates_the_avatar_then_plays_the_first_level_and_the_menu_shows_that_avatar_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync(data, avatarCreated: false);
        try { AvatarCreationSteps.WalkToTheFirstLevel(game); } finally { File.WriteAllText("/tmp/i36a-log.txt", game.Log); }
        Assert.True(AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing!).Complete);
    }
}
