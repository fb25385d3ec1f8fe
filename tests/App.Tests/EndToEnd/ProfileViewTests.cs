/*
 * Plays the leaderboard event on two headless devices that share one local server. The first
 * dresses up, wins a level and becomes the rival; the second joins the same board and opens the
 * rival's profile from the standings. The first then deletes its public record, and the second
 * opens the same row again to get a made-up profile. Singletons such as CloudServiceHandler answer
 * for the current runtime, so the order of the steps and the switch back to the first device
 * matter.
 */
using App.Tests.Support;
using Engine.Threading;
using Events2.LeaderboardEvent;
using Fashion;
using Match3;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Tests.EndToEnd;

/// <summary>Another player's profile, read only, opened by real taps from the leaderboard event's standings: the rival's public
/// record and look from the real local server, and a made-up profile for a rival who has no public record.</summary>
public sealed class ProfileViewTests() : DataFolderTest("cc-profile-view")
{
    private const string Dress = "Dress_SundressDaisy";
    private const string Backdrop = "Background_CityLoft";

    /// <summary>
    /// The alias is needed because the event class has the same name as its namespace.
    /// </summary>
    private static RaceEvent Race() => Events2.EventsManager.Instance!.GetEvent<RaceEvent>()!;

    private static MainMenuScene Settle(HeadlessGame game, int visit) => LiveLeaderboardVisit.Settle(game, visit);

    /// <summary>Joins the race, wins a level and waits until the board holds <paramref name="players"/> players.</summary>
    private static MainMenuScene JoinAndScore(HeadlessGame game, int players, Action? dress = null)
    {
        var menu = Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(0);
        // Dressing comes before the level so that the look is among the saves awaited at the end
        // of this method.
        dress?.Invoke();
        // The board is joined before the level starts, so that the points won have a board to go
        // to.
        game.StepUntil(() => Race().StateMachine!.CurrentState is SyncedState, "the device joins the cohort board");
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        menu = Settle(game, visit: 2);
        // Both sides are checked: no progress is left to send, and the board received holds the
        // expected number of players. For the second device that includes the rival's entry.
        game.StepUntil(() => Race() is { Data.UnsyncedProgress: 0 } race && race.StateMachine!.CurrentState is SyncedState
            && race.LeaderboardSync!.BoardData?.Entries?.Count == players, "the won level's points reach the board");
        // The other device reads the public record from the server, so it must be stored before
        // this returns.
        game.StepUntil(() => !CloudServiceHandler.Existing!.CloudIOService!.IsSaving(), "the saves after the level end");
        return menu;
    }

    /// <summary>Opens the standings from the menu's bar and taps the portrait of <paramref name="rival"/>'s row.</summary>
    private static QVDProfileDialogController_ViewOnlyMode OpenRivalProfile(HeadlessGame game, string rival)
    {
        // On the second call the standings may still be open behind the closed profile, and then
        // the bar is not tapped.
        if (game.Find<LeaderboardEventDialog>() is not { IsReadyForInput: true })
        {
            game.StepUntil(() => LeaderboardProgressBar.Instance is { IsShowing: true } && game.Input.IsIdle, "the leaderboard bar shows");
            game.Tap(LeaderboardProgressBar.Instance!.Button!);
            game.StepUntil(() => game.Find<LeaderboardEventDialog>() is { IsReadyForInput: true }, "the standings open");
        }
        var rows = game.Find<LeaderboardEventDialog>()!.LeaderboardDisplay!.Blocks.SelectMany(static b => b.Rows).ToList();
        Assert.All(rows.Where(static r => r.IsUser), r => Assert.False(r.ProfileButton!.GameObject.ActiveSelf, "the player's own row offers a profile"));
        // The row is looked up afresh on each call, giving null while it is missing; two rows for
        // one rival would throw.
        return ProfileViewVisit.OpenFromRow(game, () => game.Find<LeaderboardEventDialog>()?.LeaderboardDisplay?.Blocks.SelectMany(static b => b.Rows)
            .SingleOrDefault(r => r.ProfileButton!.Entry?.UserId == rival));
    }

    /// <summary>The backdrop piece keeps its art's shape and covers the look's frame, which clips what overhangs.</summary>
    private static void AssertBackdropCoversTheLook(QVDProfileDialogController_ViewOnlyMode profile)
    {
        var backdrop = profile.OutfitBackground!.GetComponent<Engine.UI.RectTransform>()!;
        // For art of 200 by 100 in a frame of 100 by 100, a backdrop shown at 200 by 100 passes:
        // same ratio of 2, and no side shorter than the frame.
        var (art, shown, frame) = (profile.OutfitBackground.Image!.Sprite!.Rect, backdrop.Size, backdrop.ParentRect!.Size);
        Assert.Equal(art.Width / art.Height, shown.X / shown.Y, 3);
        // If frame and art had the same ratio, a backdrop merely stretched to the frame would pass
        // the check above, so the ratios must differ.
        Assert.NotEqual(frame.X / frame.Y, shown.X / shown.Y, 3);
        Assert.True(shown.X >= frame.X - 0.5f && shown.Y >= frame.Y - 0.5f, $"the backdrop {shown} leaves part of the look's frame {frame} bare");
        // Without the mask on the parent, the part wider or taller than the frame would be drawn
        // outside it.
        Assert.NotNull(backdrop.ParentRect.GetComponent<Engine.UI.RectMask>());
    }

    [Fact]
    public async Task A_rivals_row_opens_their_public_profile_and_look_and_a_rival_without_a_public_record_opens_a_made_up_profile()
    {
        LiveLeaderboardSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var first = await HeadlessGame.StartAsync(data);
        JoinAndScore(first, players: 1, () =>
        {
            // A piece is given first, then applied to the profile's outfit, which is the look that
            // other players see.
            FashionManager.Instance!.GiveFashionPiece(FashionPieceIdentifier.FromStringID(Dress)!.Value, saveImmediately: true);
            FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(FashionPieceIdentifier.FromStringID(Dress)!.Value, 1));
            FashionManager.Instance!.GiveFashionPiece(FashionPieceIdentifier.FromStringID(Backdrop)!.Value, saveImmediately: true);
            FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(FashionPieceIdentifier.FromStringID(Backdrop)!.Value, 1));
        });
        // Read while the first device is still current; once the second starts, the same calls
        // would answer for that one.
        var (rival, rivalName, rivalLevels) = (CloudServiceHandler.Existing!.GetUserId()!, CloudServiceHandler.Existing.GetDisplayNameForUI()!,
            ProgressionHandler.Existing!.GetLevelsCompleted(GameModeMatch3.GAME_MODE));

        await using var second = HeadlessGame.StartOtherDevice(first);
        JoinAndScore(second, players: 2);
        var profile = OpenRivalProfile(second, rival);
        Assert.Equal(rivalName, profile.UsernameText!.Text);
        // The profile shows the level to play next, one above the levels won: 1 won reads as 2.
        Assert.Equal((rivalLevels + 1).ToString("N0"), profile.CurrLevelValueText!.Text);
        Assert.Equal(rivalLevels, profile.StatData!.LevelsWon);
        Assert.Equal([Dress, Backdrop], profile.ShownItems);
        AssertBackdropCoversTheLook(profile);
        Assert.NotNull(profile.OutfitRenderer!.Texture);
        Assert.False(profile.ThemedContainer!.ActiveSelf, "a leaderboard's profile shows a contest theme");
        Assert.Equal(3, profile.ProfileStatLines[0].Transform.Children.Count);
        ProfileViewVisit.Close(second, profile);

        // NONE stands for not finished. A deletion that throws leaves it unchanged, since reading
        // the task's result fails before the assignment.
        var deleted = ICloudIOService.DeleteStatus.NONE;
        // Makes the first device current again, so that the deletion runs under the rival's
        // account.
        first.Runtime.MakeCurrent();
        first.Runtime.RunAsFrameWork(() => CloudServiceHandler.Existing!.CloudIOService!.DeleteDataAsync(
            [new StorageObjectInfo(ProgressionDataCloudIOManager.SUBSCRIBER_KEY, VelmoraDataCloudIOManager.PROFILE_COLLECTION_NAME, VelmoraDataCloudIOManager.PROFILE_KEY_NAME,
                VelmoraDataCloudIOManager.PROFILE_COLLECTION_VERSION_KEY)])
            .ContinueWith(t => deleted = t.Result, TaskScheduler.Default).Forget("the rival's profile deletion"));
        first.StepUntil(() => deleted != ICloudIOService.DeleteStatus.NONE, "the rival's public record is deleted");
        Assert.Equal(ICloudIOService.DeleteStatus.SUCCESS, deleted);
        // Filtered by user, because the second device's own record stays in the same storage.
        Assert.DoesNotContain(first.ServerStorage(), r => r.Collection == VelmoraDataCloudIOManager.PROFILE_COLLECTION_NAME && r.Key == VelmoraDataCloudIOManager.PROFILE_KEY_NAME && r.UserId == rival);

        var madeUp = OpenRivalProfile(second, rival);
        // A made-up name is a 0 followed by nine digits, and 200 to 300 levels cannot be mistaken
        // for the rival's real count.
        Assert.Matches("^0[0-9]{9}$", madeUp.StatData!.Username);
        Assert.InRange(madeUp.StatData.LevelsWon, 200, 300);
        Assert.Equal(ProfileStatData.RandomJoinDate, madeUp.StatData.JoinDate);
        Assert.NotEqual(rivalName, madeUp.UsernameText!.Text);
        Assert.NotNull(madeUp.OutfitRenderer!.Texture);
        ProfileViewVisit.Close(second, madeUp);
    }
}
