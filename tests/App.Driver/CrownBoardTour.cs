/*
 * Fills the game server with other players and then visits the crown board and the profile,
 * shooting and logging each stop. BeforeFrame is the driver: it returns until the menu and the
 * server session are ready, then starts SeedAsync, installs the scripted pointer and lets Plan
 * queue the steps. The script advances only once the seeding task has completed, so the board is
 * first opened after the others have posted their crowns. Steps are spaced by delays alone, so
 * those delays must cover server replies and animations.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Game.App;
using Nakama;
using OstraNakama;

namespace App.Driver;

/// <summary>A scripted visit of the crown board and the profile for window tests (--crown-tour PREFIX): twenty other players
/// (one with markup in the name, two of them friends) post their crowns on the game server, the player wins 150 crowns, then
/// the board shows at its top, scrolled to the middle and on the friends tab; the HUD's profile button opens the profile and
/// the name dialog takes a random name and the profile's rewards tab shows the reward road. Saves PREFIX_board.png,
/// _board_scrolled, _friends, _profile, _random_name and _profile_rewards.</summary>
public sealed class CrownBoardTour(string screenshotPrefix) : IAppDriver
{
    /// <summary>
    /// Holds rich-text tags: a label that parsed them would show the first word in red instead of
    /// the name as typed. At index 1 in the name list, this player is also one of the two friends.
    /// </summary>
    private const string MarkupName = "<color=red>Rose</color> Lace";

    /// <summary>
    /// Installed as the game's input in BeforeFrame, so taps made on it reach the game like a
    /// player's.
    /// </summary>
    private readonly PointerScript _input = new();
    private readonly TourScript _script = new();
    /// <summary>
    /// Null until the tour starts, then the seeding task that BeforeFrame polls.
    /// </summary>
    private Task? _seeding;
    private bool _started;

    public bool IsDone => false;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            // Tested again on each call until the menu dialogs exist, loading has ended, the fader
            // shows the application and the server session is there. The handler is captured here
            // because seeding needs its client and session.
            if (MenuDialogs.Instance is null || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible
                || CloudServiceHandler.Existing is not NakamaHandler { Connection.Session: not null } handler)
                return;
            // Set before the work below so that seeding and planning happen only once.
            _started = true;
            // Not awaited, so the game keeps drawing frames while the server calls run.
            _seeding = SeedAsync(handler);
            Engine.Input.InputSystem.Install(Runtime.Current, _input);
            Plan(window);
            return;
        }
        // Holds the script back while seeding runs; a task that ended in an error also counts as
        // completed.
        if (_seeding is { IsCompleted: false })
            return;
        _script.Advance();
    }

    /// <summary>Other players sign in with devices of their own through the game's client, save their records holding their crowns and
    /// post them as the game does.</summary>
    private static async Task SeedAsync(NakamaHandler handler)
    {
        var client = handler.Connection.Client!;
        var player = handler.Connection.Session!;
        // The position in this list decides a player's device ID, crowns and friendship, so
        // reordering the names changes all three.
        string[] names = ["Coco Sequin", MarkupName, "Luna Tulle", "Opal Ribbon", "Mila Chiffon", "Ivy Glitter", "Zara Petal", "Faye Garnet", "Cleo Stitch", "Nina Vogue",
            "Gigi Sparkle", "Tia Runway", "Esme Bloom", "Dora Charm", "Kiki Satin", "Vera Crystal", "Aria Button", "Sasha Shine", "Hazel Ruby", "Bree Glam"];
        for (var i = 0; i < names.Length; i++)
        {
            // The device IDs are fixed by index and accounts are created when missing, so a
            // repeated tour signs in to the same twenty players instead of adding more.
            var session = await client.AuthenticateDeviceAsync("crown-tour-player-" + i, null, true);
            // The null leaves the username as it is; only the display name is set.
            await client.UpdateAccountAsync(session, null, names[i]);
            // Falls by 115 per player: 2400 for the first, 2285 for the second and 215 for the
            // last. The scores are all different, and a player with just the 150 crowns won below
            // ranks under them.
            var crowns = 2_400 - i * 115;
            await client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = ProgressionDataCloudIOManager.STATS_COLLECTION_NAME,
                Key = ProgressionDataCloudIOManager.STATS_KEY_NAME, Value = ProgressionHandler.ToJson(new VelmoraMatchMetaData { CurrentLevel = 1, NumCrowns = crowns }) }]);
            // Posts the same crown count as the stored record, with 0 as subscore; the display
            // name travels in the metadata.
            await client.WriteLeaderboardRecordAsync(session, CrownLeaderboardPageController.CROWN_LEADERBOARD_ID, crowns, 0,
                new LeaderboardMetadataWithDisplayName(names[i], null).GetJson());
            // Indexes 1 and 6 become friends, holding 2285 and 1710 crowns.
            if (i is 1 or 6)
            {
                // A friendship on the server needs both sides: the first call sends the invitation
                // and the second, made as the local player, accepts it.
                await client.AddFriendsAsync(session, [player.UserId]);
                await client.AddFriendsAsync(player, [session.UserId]);
            }
        }
        Log.Info("[CrownBoardTour] " + names.Length + " players posted their crowns");
    }

    private void Plan(RaylibWindow window)
    {
        var dialogs = MenuDialogs.Instance!;
        // Searches the active scene on each call and throws if no board page is there, so it is
        // called only inside the steps.
        CrownLeaderboardPageController Page() =>
            Runtime.Current.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<CrownLeaderboardPageController>()).First(p => p is not null)!;
        _script.Then(1.0, () =>
        {
            // Closes any daily gift dialog first, as it could cover the screens to be shot; with
            // none open the loop does nothing.
            foreach (var gift in Runtime.Current.Scenes.ActiveScene.RootObjects.SelectMany(root => root.GetComponentsInChildren<DailyGiftDialogController>()))
                gift.CloseDialog();
            ProgressionHandler.Existing!.AddExperience(150);
        });
        _script.Then(1.5, () => MainMenuInputController.Instance!.GoToPageImmediate(4));
        _script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_board.png");
            // Counts only active rows, since the pool may also hold unused ones. The player's rank
            // is logged empty when no pooled row is theirs.
            Log.Info("[CrownBoardTour] board shown: " + Page().Pool.Count(r => r.GameObject.ActiveSelf) + " rows, player row " + Page().GetPlayerEntryFromPool()?.RankText!.Text);
        });
        _script.Then(0.3, () => Page().EntriesScrollRect!.VerticalNormalizedPosition = 0);
        _script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_board_scrolled.png");
            Log.Info("[CrownBoardTour] board scrolled: pinned row " + (Page().StaticPlayerEntryUI!.GameObject.ActiveSelf ? "shown" : "hidden"));
        });
        _script.Then(0.3, () => _input.Tap(PointerScript.Centre(Page().FriendsTab!)));
        _script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_friends.png");
            Log.Info("[CrownBoardTour] friends shown: " + Page().Pool.Count(r => r.GameObject.ActiveSelf) + " rows");
        });
        // Calls the button's handler directly instead of tapping it.
        _script.Then(0.3, () => Runtime.Current.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<QVDProfileHUDView>()).First(v => v is not null)!.OnButtonPress());
        _script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_profile.png");
            Log.Info("[CrownBoardTour] profile shown: " + (dialogs.Profile.IsDialogShowing ? "open" : "closed"));
            dialogs.Profile.OnEditClick();
        });
        _script.Then(0.6, () => dialogs.ChangeName.Randomize());
        _script.Then(0.4, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_random_name.png");
            Log.Info("[CrownBoardTour] random name: " + dialogs.ChangeName.CurrStatus);
            // Closes without confirming, so this random name is only shown; the rename itself
            // comes in the second pass below.
            dialogs.ChangeName.CloseDialog();
        });
        _script.Then(0.6, () => _input.Tap(PointerScript.Centre(dialogs.Profile.RewardsTabButton!)));
        _script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_profile_rewards.png");
            Log.Info("[CrownBoardTour] rewards tab: " + (dialogs.Profile.IsRewardsTabShown ? "shown" : "hidden"));
        });
        _script.Then(0.3, () => dialogs.Profile.CloseDialog());
        // The friends tab is still selected from the earlier tap, so the board has to be switched
        // back before the full list can be counted.
        _script.Then(0.8, () => _input.Tap(PointerScript.Centre(Page().GlobalTab!)));
        _script.Then(1.5, () =>
        {
            Log.Info("[CrownBoardTour] global tab tapped: friends " + Page().OnlyFriends + ", " + Page().Pool.Count(r => r.GameObject.ActiveSelf) + " rows");
            Runtime.Current.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponentInChildren<QVDProfileHUDView>()).First(v => v is not null)!.OnButtonPress();
        });
        _script.Then(0.8, () => dialogs.Profile.OnEditClick());
        _script.Then(0.6, () => dialogs.ChangeName.Randomize());
        // This time the name is confirmed with a real tap, and two seconds pass before the profile
        // closes.
        _script.Then(0.4, () => _input.Tap(PointerScript.Centre(dialogs.ChangeName.ConfirmButton!)));
        _script.Then(2.0, () => dialogs.Profile.CloseDialog());
        _script.Then(2.0, () =>
        {
            // Saved in addition to the screenshots listed for the class. The log gives the name on
            // the pinned row, which shows whether the board took up the new name.
            window.RequestScreenshot(screenshotPrefix + "_after_rename.png");
            Log.Info("[CrownBoardTour] after the rename: " + Page().Pool.Count(r => r.GameObject.ActiveSelf) + " rows, pinned row "
                + (Page().StaticPlayerEntryUI!.GameObject.ActiveSelf ? Page().StaticPlayerEntryUI!.UsernameText!.Text : "hidden"));
        });
    }
}
