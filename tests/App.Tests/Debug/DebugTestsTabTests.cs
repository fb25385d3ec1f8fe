/*
 * Presses the tools of the debug menu's tests tab in a running game and checks both their answers
 * and what they leave untouched. The tests share a pattern: prepare a schedule if one is needed,
 * start on the data folder, open the menu, press by button name and compare the outcome. Some
 * tools answer at once, while others give a first answer and finish in later frames, so those are
 * awaited through the last outcome or a field on the tool's component. Coins, saved looks and bar
 * values are read beforehand to prove that nothing else changed.
 */
using System.Text.RegularExpressions;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Collection;
using Engine.UI;
using Events2;
using Fashion;

namespace App.Tests.Debug;

/// <summary>The tests tab's runnables and harnesses, pressed in the running game's debug menu.</summary>
public sealed class DebugTestsTabTests() : DataFolderTest("cc-debug-tests-tab")
{
    /// <summary>
    /// Goes through the tools that answer within the press, then through the chest dialog, which
    /// stays open until it is finished. The coin balance is compared after both parts.
    /// </summary>
    [Fact]
    public async Task The_instant_tools_answer_and_change_only_what_they_name()
    {
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var tested = DebugTools.Named<Button>(menu.GameObject, "ButtonToTest");

        // Each row gives the button, an optional field with its typed text, whether it should
        // succeed, and a pattern for the answer. With null nothing is typed, so the field keeps
        // its present content. Rows run in order on one menu.
        foreach (var (button, typed, succeeded, answer) in new (string, (string, string)?, bool, string)[]
        {
            ("CreateRewardIcon", null, true, "^Icon .+ for .+, not granted$"),
            ("CreateRewardIcon", ("IconRewardJson", "{\"Type\":\"NoSuchReward\"}"), false, "^Not a type-tagged reward: "),
            ("TestButton", null, true, "^MainMenuDebugScene test behavior$"),
            ("DisableAndEnableImmediately", null, true, "^ButtonToTest off and on again at once$"),
            ("DisableAndEnableOneFrame", null, true, "^ButtonToTest off until the end of this frame$"),
            ("TempApplyFashionPiece", ("TryOnPiece", "Top_NoSuchPiece"), false, "^No such clothing piece: nothing changed$"),
            ("SwitchGlobalSprite", ("GlobalReferenceName", "NoSuchImage"), false, "^Sprite 1: nothing is registered as \"NoSuchImage\"$"),
            ("CopyCollectionToSeason", ("CopyCollectionId", "no_such_nest"), false, "^No nested collection \"no_such_nest\"$"),
            ("CollectionEventFlyingSystem", null, false, "^No collection event bar on the main menu$"),
        })
        {
            var outcome = DebugTools.Press(game, menu, button, typed);
            // The button and its message are put in the failure text, as the loop would otherwise
            // not show which row failed.
            Assert.True(succeeded == outcome.Succeeded, button + ": " + outcome.Message);
            Assert.Matches(answer, outcome.Message);
        }
        // One of the tools turns the button off until the end of the frame, so a frame has to pass
        // before it can be seen on again.
        game.Step();
        Assert.True(tested.Interactable, "the tested button is interactable again after the frame");
        var slot = DebugTools.Named<RectTransform>(menu.GameObject, "RewardIconSlot");
        // The first row made an icon and the second was refused, so exactly one icon may be in the
        // slot, inactive ones included.
        Assert.Single(slot.GameObject.GetComponentsInChildren<RewardIcon>(includeInactive: true));
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());

        // The default icon reward is a readable reward but no chest, so this tool must refuse it
        // and repeat the text it was given.
        Assert.Equal("Not a type-tagged chest reward: " + DebugTestsPage.DefaultIconReward,
            DebugTools.Press(game, menu, "ShowChestRewardDialog", ("ChestRewardJson", DebugTestsPage.DefaultIconReward)).Message);
        var shown = DebugTools.Press(game, menu, "ShowChestRewardDialog", ("ChestRewardJson", DebugRewardTools.DefaultReward));
        Assert.True(shown.Succeeded, shown.Message);
        var runnable = menu.GetComponent<DebugShowChestRewardDialog>()!;
        Common.ChestRewardDialog.ChestRewardDialog? chest = null;
        game.StepUntil(() => (chest = game.Find<Common.ChestRewardDialog.ChestRewardDialog>()) is { IsDialogShowing: true }, "the chest's dialog opens");
        // Completion has to be false while the dialog is open, or the true value after closing
        // would prove nothing.
        Assert.False(runnable._complete);
        game.Runtime.RunAsFrameWork(chest!.Finish);
        game.StepUntil(() => chest.IsDestroyed, "the chest's dialog closes");
        Assert.True(runnable._complete, "the dialog's completion is recorded");
        // The same default chest that another tool grants is only shown by this one, so the
        // balance is still the one read at the start.
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// The JSON tools answer with a message starting with Writing and do their work in a later
    /// frame, so the test waits for that message to be replaced. One tool takes a single collection
    /// and the other a nested one.
    /// </summary>
    [Fact]
    public async Task The_json_tools_run_in_the_next_frame_and_the_nested_one_logs_what_it_wrote()
    {
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        // The first nested collection and its first child serve as the expected subjects. The
        // first tool is pressed without an id and must pick that same child.
        var nested = AllCollectionsManager.Existing!.GetCollections().OfType<NestedCollection>().First();
        var single = nested.GetCollections()[0];

        DebugTools.Press(game, menu, "TestSerialization");
        game.StepUntil(() => !menu.LastOutcome!.Message.StartsWith("Writing ", StringComparison.Ordinal), "the serialization test runs");
        // Only the start of the message is compared, cut to the length of the name plus two for
        // the colon and space: a name of 5 letters gives the first 7 characters.
        Assert.Equal((true, single.GetDisplayName() + ": "), (menu.LastOutcome!.Succeeded, menu.LastOutcome.Message[..(single.GetDisplayName().Length + 2)]));
        // The item count comes from the child's own config, so the message has to agree with the
        // collection and not just report success.
        Assert.EndsWith("characters written and read back, " + single.Config.Items.Count + " items", menu.LastOutcome.Message, StringComparison.Ordinal);

        DebugTools.Press(game, menu, "TestNested", ("SerializeCollectionId", nested.GetCollectionID()));
        game.StepUntil(() => !menu.LastOutcome!.Message.StartsWith("Writing ", StringComparison.Ordinal), "the nested test runs");
        // The name is escaped because it may hold characters that have a meaning in a pattern. The
        // number of characters is left open.
        Assert.Matches("^" + Regex.Escape(nested.GetDisplayName()) + @" read back as NestedCollectionConfig \(\d+ characters, logged\)$", menu.LastOutcome!.Message);
        // The log must show the type tag inside the nested object, as the reader depends on it to
        // rebuild the right class. Optional white space lets the JSON be indented or compact.
        Assert.Matches("\"_collection\": ?\\{\\s*\"Type\": ?\"NestedCollectionConfig", game.Log);

        // The tool for single collections refuses the id of a nested one, although the other tool
        // has just accepted it.
        Assert.False(DebugTools.Press(game, menu, "TestSerialization", ("SerializeCollectionId", nested.GetCollectionID())).Succeeded);
        Assert.Equal("No collection \"nope\"", DebugTools.Press(game, menu, "TestNested", ("SerializeCollectionId", "nope")).Message);
    }

    /// <summary>
    /// Trying on a piece may change the shown outfit but not the saved one, so the saved text is
    /// read before the press and compared after it.
    /// </summary>
    [Fact]
    public async Task A_piece_tried_on_shows_on_the_outfit_view_only_and_the_registered_backdrop_steps_through_its_sprites()
    {
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        var looks = FashionSaveData.Instance!.GetFashionOutfitDataAsString(nameof(FashionOutfitSaveContext.CHALLENGE));

        var tried = DebugTools.Press(game, menu, "TempApplyFashionPiece");
        Assert.True(tried.Succeeded, tried.Message);
        // The press only starts putting the piece on. The tool keeps the running task in a field,
        // and the outfit is complete once that task is.
        game.StepUntil(() => menu.GetComponent<TempApplyFashionPiece>()!.Applying!.IsCompleted, "the piece is put on");
        Assert.Contains(TempApplyFashionPiece.OutfitView!.GetFashionPieces(), p => p.Identifier.StringID == DebugTestsPage.DefaultPiece);
        Assert.Equal(looks, FashionSaveData.Instance.GetFashionOutfitDataAsString(nameof(FashionOutfitSaveContext.CHALLENGE)));

        var backdrop = GlobalReference.Get<Image>(ChallengeAreaBackground.GLOBAL_AREA_BACKGROUND)!;
        var steps = Enumerable.Range(0, 4).Select(_ => DebugTools.Press(game, menu, "SwitchGlobalSprite")).ToList();
        Assert.All(steps, s => Assert.True(s.Succeeded, s.Message));
        // The second word of each answer is the sprite's index. Four presses give 1, 2, 0, 1, so
        // stepping starts after index 0 and wraps round after 2.
        Assert.Equal([1, 2, 0, 1], steps.Select(s => int.Parse(s.Message.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)));
        // The fourth press ended on index 1, so the backdrop must now show that sprite.
        Assert.EndsWith(DebugTestsPage.SwitchSprites[1], backdrop.Sprite!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs a running season, whose schedule is written before the start. The steps build on one
    /// another: the pre-load, a restart of the events, the unlocking of items, and last the copy,
    /// which replaces the collection that the unlocking worked on.
    /// </summary>
    [Fact]
    public async Task In_the_season_its_collection_is_copied_into_the_season_and_the_pieces_preload_once()
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        var load = menu.GetComponent<DebugLoadAllAssets>()!;
        // The pre-load waits for the events to start, so its count is read only after the flag is
        // set.
        game.StepUntil(() => load._ran, "the pre-load runs once the events started");
        var loaded = load.Loaded;
        Assert.True(loaded > 0, "the season and the catalogue hold clothing pieces");
        Assert.Equal("Pre-loaded: " + loaded, DebugTools.Named<TextElement>(menu.GameObject, "LoadAllAssetsState").Text);
        Assert.True(DebugTools.Press(game, menu, "ResetForReload").Succeeded);
        game.StepUntil(() => EventInitialization.Instance!.IsInitialized, "the events start again");
        // Gives the loader a frame in which it could run again after the events restart. The
        // unchanged count shows that it did not.
        game.Step();
        Assert.Equal(loaded, load.Loaded);

        var items = SeasonCollection2Event.Current!.SeasonCollection!.GetCollection()!.GetItems();
        var all = DebugTools.Press(game, menu, "UnlockSeasonCollection", ("ItemsToLeaveLocked", items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Leaving as many items locked as there are leaves nothing to unlock, so this is refused
        // and no item changes.
        Assert.Equal((false, "All " + items.Count + " season items stay locked: nothing changed"), (all.Succeeded, all.Message));
        Assert.All(items, static i => Assert.False(i.Reward!.IsCollected()));
        // The typed number is how many stay locked, counted from the end. With 10 items, typing 8
        // unlocks items 0 and 1.
        var unlocked = DebugTools.Press(game, menu, "UnlockSeasonCollection", ("ItemsToLeaveLocked", (items.Count - 2).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(unlocked.Succeeded, unlocked.Message);
        Assert.StartsWith("2 season items unlocked with ", unlocked.Message, StringComparison.Ordinal);
        // Unlocking takes the items to their full level as well, which is more than collecting
        // them.
        Assert.Equal([true, true], items.Take(2).Select(static i => i.Reward!.IsFulyUpgraded()));
        Assert.All(items.Skip(2), static i => Assert.False(i.Reward!.IsCollected()));
        var first = ((FashionPieceReward)items[0].Reward!).Identifier;
        // Pieces are stored by slot, so the key is built from the first piece's slot and its name
        // is searched in the value. Saving reaches the server later, hence the wait.
        game.StepUntil(() => game.ServerStorage().Any(r => r.Collection == FashionSaveData.SAVE_COLLECTION_NAME
            && r.Key == string.Format(FashionSaveData.PIECES_KEY_NAME, first.Slot.GetName()) && r.Value.Contains(first.Name, StringComparison.Ordinal)),
            "the first unlocked piece's slot record reaches the game server");

        // Without a typed id the tool copies the first nested collection, so the same one is
        // looked up here for comparison.
        var nested = AllCollectionsManager.Existing!.GetCollections().OfType<NestedCollection>().First();
        var copied = DebugTools.Press(game, menu, "CopyCollectionToSeason");
        Assert.True(copied.Succeeded, copied.Message);
        var config = SeasonCollection2Event.Current!.Config!.CollectionConfig!;
        Assert.Equal(nested.GetCollectionID(), config.CollectionID);
        // The children are compared in order, so a copy that reordered or lost one would fail.
        Assert.Equal(nested.GetCollections().Select(static c => c.GetCollectionID()), config.ChildCollections.Select(static c => c.CollectionID));
    }

    /// <summary>
    /// Checks an animation that must not count anything. Greetings such as the daily gift and the
    /// event popup can cover the home page before and after it, so a local helper answers them at
    /// both points.
    /// </summary>
    [Fact]
    public async Task The_collection_items_fly_into_the_bar_without_counting_and_the_menu_gets_its_input_back()
    {
        // The event runs from yesterday to six days ahead, so the present lies well inside it.
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var home = MenuVisit.Settle(game, visit: 1);
        static bool BarShows() => CollectionEventMainMenuProgessBar.Instance is { } shown && shown.IsShowing();
        // Claims or closes whatever covers the page until the bar shows alone. It gives up after
        // four rounds without failing, so the caller has to check the result.
        void AnswerGreetings()
        {
            for (var greeting = 0; greeting < 4 && !(BarShows() && game.Find<CollectionEventPopupDialog>() is null && home.GiftDialog is not { IsDialogShowing: true }); greeting++)
            {
                // Three things can end this wait: the gift, the event popup, or the bar with no
                // popup. The last is needed because no further greeting may come.
                game.StepUntil(() => home.GiftDialog is { IsDialogShowing: true } || game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true }
                    || BarShows() && game.Find<CollectionEventPopupDialog>() is null, "the daily gift or the event greets the player, or the bar shows");
                // The gift is tried first. If it was claimed, the popup is left for the next
                // round, as it may not be ready yet.
                if (!MenuVisit.ClaimGiftIfShown(game, home) && game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true, CloseButton: { } close })
                {
                    game.Tap(close);
                    game.StepUntil(() => game.Find<CollectionEventPopupDialog>() is null, "the start popup closes");
                }
            }
        }
        AnswerGreetings();
        Assert.True(BarShows(), "the collection bar shows on the home page, no greeting over it");
        var bar = CollectionEventMainMenuProgessBar.Instance!;
        var before = bar.GetCurrentValue();
        var menu = DebugTools.OpenOverMainMenu(game);

        var fly = DebugTools.Press(game, menu, "CollectionEventFlyingSystem");

        Assert.Equal((true, "25 items fly into the bar, +1, x2; nothing is counted"), (fly.Succeeded, fly.Message));
        var runnable = bar.GetComponent<Events2.CollectionEventAnimation.DebugCollectionEventFlyingSystem>()!;
        // The wait for a running system comes first, because the field is null before the flight
        // as well as after it and the next wait would otherwise pass at once.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && runnable.System is not null, "the menu closes and the items fly");
        game.StepUntil(() => runnable.System is null, "the fly-in ends and is cleared");
        // The flight is only for show: 25 items reached the bar and its value is the one read
        // before.
        Assert.Equal(before, bar.GetCurrentValue());
        // Greetings may have appeared while the items flew, and they have to be answered before
        // the input check.
        AnswerGreetings();
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled, "the main menu takes input again, once the greetings that popped up meanwhile are answered");
    }
}
