/*
 * Checks the rules behind the collection screens: grid height, milestone claims, where-to-find
 * lines with their go buttons, and the undoing of dialogs when a go button is tapped. Tests that
 * need a tree build a CollectionFixture from JSON records and call Tree.Initialize before any
 * lookup. They then write player progress straight into Progression or Records and compare what
 * the collections and UI components answer. DeleteData sits in a finally block, so it runs before
 * the fixture is disposed, even after a failed assertion.
 */
using System.Numerics;
using Collection;
using Common;
using Events2;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

public sealed class CollectionScreenRulesTests
{
    /// <summary>
    /// Width, horizontal gap, row gap, item count, expected height. Nine items at width 1000 fill
    /// three rows of four columns: 3 * 240 + 2 * 100 = 920. Four cells with three gaps of 10 would
    /// need 1030, so the horizontal gap does not count towards the number of columns. No items
    /// means zero rows less one gap, hence -100. At width 480 one column fits, and three items give
    /// 3 * 240 + 2 * 20 = 760.
    /// </summary>
    public static TheoryData<float, float, float, int, float> Grids => new()
    {
        { 1000, 10, 100, 9, 920 },
        { 1000, 10, 100, 0, -100 },
        { 1000, 10, 100, 4, 240 },
        { 480, 10, 20, 3, 760 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_holds_cells_250_wide_and_240_high_with_the_row_gap_between_rows(float width, float gapX, float gapY, int items, float height) =>
        Assert.Equal(height, CollectionSection.CalculateGridHeight(items, width, new Vector2(gapX, gapY)));

    /// <summary>Milestones JSON, pieces collected (of two), pieces maxed, can claim, all claimed after one claim.</summary>
    public static TheoryData<string, int, int, bool, bool> Milestones => new()
    {
        { "", 2, 0, true, true },
        { "", 1, 0, false, true },
        { Milestone("UNLOCK", full: true, count: 99), 2, 0, true, true },
        { Milestone("UNLOCK", full: false, count: 10), 2, 0, false, true },
        { Milestone("UNLOCK", full: false, count: 1) + ", " + Milestone("UNLOCK", full: false, count: 2), 1, 0, true, false },
        { Milestone("MAX_OUT", full: false, count: 1), 2, 0, false, true },
        { Milestone("MAX_OUT", full: false, count: 1), 2, 1, true, true },
    };

    /// <summary>
    /// A milestone with the full flag ignores its Count: two pieces meet it despite the 99, while a
    /// Count of 10 without the flag stays unmet. UNLOCK counts collected pieces and MAX_OUT only
    /// maxed ones, so two pieces at level 1 do not meet a MAX_OUT of 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Milestones))]
    public void Milestones_are_claimed_in_order_and_a_collection_without_any_offers_one_for_the_whole_set(string milestones, int collected, int maxed, bool canClaim, bool allClaimedAfterOne)
    {
        // The milestones are spliced in as one more JSON property, which is why the text starts
        // with a comma. An empty string leaves the property out altogether, and that is the case
        // with one reward for the whole set.
        using var game = Fixture([Item(Piece("a", max: 2), Shop(2, 1)), Item(Piece("b", max: 2), Shop(2, 1))], milestones.Length == 0 ? "" : ", \"CompletionRewardMilestones\": [" + milestones + "]");
        try
        {
            game.Tree.Initialize();
            string[] pieces = ["a", "b"];
            // Both pieces have a max of 2, so level 2 means maxed and level 1 only collected. With
            // two collected and one maxed, "a" is stored as 2 and "b" as 1.
            for (var i = 0; i < collected; i++)
                game.Progression.SetInt("TEST_PIECE_" + pieces[i], i < maxed ? 2 : 1);
            var tops = ((NestedCollection)game.Tree.GetCollection("spring")!).GetCollection("tops")!;

            Assert.Equal(canClaim, tops.CanClaimRewards());
            // The claim is recorded even where CanClaimRewards was false, so a row may expect
            // false first and all claimed afterwards. With milestones of 1 and 2, one claim leaves
            // the second open.
            game.Records.OnCollectionRewardCollected("tops");
            Assert.Equal(allClaimedAfterOne, tops.AreAllRewardsClaimed());
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void Where_to_find_lines_show_go_buttons_only_for_their_source_while_copies_remain_and_the_switches_allow()
    {
        using var game = Fixture([Item(Piece("tee"), Source("ChallengeRewardSource", 1), Shop(2, 10))]);
        try
        {
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            var challenge = item.Config.Sources[0];
            var shop = item.Config.Sources[1];

            Assert.Equal((true, false), Line(game, item, challenge));
            // The line's one button is a ChallengeGoButton, so the shop line shows no button
            // although its copies remain.
            Assert.Equal((false, false), Line(game, item, shop));
            // Hiding is registered under this test object, and the same object is passed to
            // StopHidingGoButtons to lift it.
            game.Records.HideGoButtons(this);
            Assert.Equal((false, false), Line(game, item, challenge));
            game.Records.StopHidingGoButtons(this);
            // The challenge source gives one copy, so a single purchase recorded under its type
            // uses it up: the button goes and the check mark appears.
            game.Records.OnItemPurchased(new TestPieceReward { Id = "tee" }, ChallengeRewardSource.SOURCE_TYPE);
            Assert.Equal((false, true), Line(game, item, challenge));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void Where_to_find_lists_the_configured_sources_and_no_line_for_the_copies_no_source_gives()
    {
        // The piece can reach level 3 but its only source gives one copy. The two copies without a
        // source must not add a second line.
        using var game = Fixture([Item(Piece("tee", max: 3), Shop(1, 10))]);
        try
        {
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            var list = new GameObject(game.Runtime, "WhereToFind").AddComponent<WhereToFindUI>();
            list.SourceParent = new GameObject(game.Runtime, "Sources", list.Transform).AddComponent<Engine.UI.RectTransform>(r => r.SizeDelta = new Vector2(460, 300));

            list.Show(item);

            Assert.Equal(["1 from " + item.Config.Sources[0].GetName(item)], list.SourceUIs.Select(static l => l.Text!.Text));
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>A line's source and the go button it shows, among all the game's buttons, with no season, pass or leaderboard running.</summary>
    public static TheoryData<Func<RewardSource>, string> LineButtons => new()
    {
        { static () => new ChallengeRewardSource { CountAvailable = 1 }, nameof(ChallengeGoButton) },
        { static () => new Common.GachaRewardSource { CountAvailable = 1 }, "" },
        { static () => new Events2.SeasonPassRewardSource { CountAvailable = 1 }, "" },
        { static () => new Events2.SeasonPassFreeRewardSource { CountAvailable = 1 }, "" },
        { static () => new Events2.CollectionEventRewardSource { CountAvailable = 1 }, "" },
        { static () => new AllStarChestRewardSource { CountAvailable = 1 }, "" },
    };

    [Theory]
    [MemberData(nameof(LineButtons))]
    public void Of_all_the_go_buttons_on_a_line_only_the_one_for_its_source_shows_and_only_while_its_screen_offers_the_item(Func<RewardSource> source, string shown)
    {
        using var game = Fixture([Item(Piece("tee"), Source("ChallengeRewardSource", 1))]);
        try
        {
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            var line = new GameObject(game.Runtime, "Line").AddComponent<WhereToFindSourceUI>();
            WhereToFindGoButton[] buttons =
            [
                Button<ChallengeGoButton>(game, line), Button<ChestGoButton>(game, line), Button<SeasonPassGoButton>(game, line),
                Button<SeasonPassFreeGoButton>(game, line), Button<CollectionEventGoButton>(game, line),
            ];
            line.GoButtons.AddRange(buttons);
            var made = source();
            line.Initialize(item, made);

            Assert.Equal(shown, string.Concat(buttons.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.GetType().Name)));
            // Belonging to a source and being shown are separate: the gacha source has one
            // matching button, yet the row expects none to show. AllStarChestRewardSource matches
            // none of the five.
            Assert.Equal(made is AllStarChestRewardSource ? 0 : 1, buttons.Count(b => b.IsForSource(made)));
        }
        finally
        {
            game.DeleteData();
        }
    }

    private static T Button<T>(CollectionFixture game, WhereToFindSourceUI line) where T : WhereToFindGoButton, new() =>
        new GameObject(game.Runtime, typeof(T).Name, line.Transform).AddComponent<T>();

    [Fact]
    public void A_go_button_undoes_the_dialogs_above_its_target_one_after_another_then_destroys_its_own_and_goes()
    {
        using var game = Fixture([]);
        try
        {
            var log = new List<string>();
            new GameObject(game.Runtime, "Stack").AddComponent<NavigationStack>();
            NavigationStack.Instance!.OnNavigated(new StayingNode(log));
            var page = Dialog(game, "Page");
            var dialog = Dialog(game, "WhereToGet");
            var button = new GameObject(game.Runtime, "Go", dialog.Transform).AddComponent<RecordingGoButton>(b => b.Log = log);

            button.OnTapped();
            game.Step(2);

            // WhereToGet holds the button and is not asked about. Page answers true and is undone;
            // StayingNode answers false, which ends the walk, so its own "undid" entry is missing
            // and GoToUI comes last.
            Assert.Equal(["asked Page", "asked StayingNode", "went"], log);
            Assert.False(page.IsAlive());
            Assert.False(dialog.IsAlive());
            Assert.IsType<StayingNode>(NavigationStack.Instance!.Peek());
        }
        finally
        {
            game.DeleteData();
        }
    }

    private static BasePopupDialogController Dialog(CollectionFixture game, string name)
    {
        var root = new GameObject(game.Runtime, name);
        var canvas = root.AddComponent<Engine.UI.Canvas>();
        canvas.Enabled = false;
        var dialog = root.AddComponent<BasePopupDialogController>(d => d.DialogCanvas = canvas);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>
    /// Builds a new line on each call, so no active flag carries over from an earlier one, and
    /// returns what Initialize decided for the button and the check mark.
    /// </summary>
    private static (bool Go, bool Check) Line(CollectionFixture game, CollectionItem item, RewardSource source)
    {
        var line = new GameObject(game.Runtime, "Line").AddComponent<WhereToFindSourceUI>();
        var check = new GameObject(game.Runtime, "Check", line.Transform);
        // Starts inactive, so an active check mark afterwards can only come from Initialize.
        check.SetActive(false);
        line.CheckIcon = check;
        var go = new GameObject(game.Runtime, "Go", line.Transform).AddComponent<ChallengeGoButton>();
        line.GoButtons.Add(go);
        line.Initialize(item, source);
        return (go.GameObject.ActiveSelf, check.ActiveSelf);
    }

    /// <summary>
    /// The flag is written out by hand because C# formats a bool as "True", which is not valid
    /// JSON.
    /// </summary>
    private static string Milestone(string type, bool full, int count) =>
        $"{{\"UnlockType\": \"{type}\", \"FullCollection\": {(full ? "true" : "false")}, \"Count\": {count}}}";

    /// <summary>
    /// Wraps the items in "tops" below "spring", since a top-level key must name a nested
    /// collection. The extra text goes into the record of "tops" and brings its own leading comma.
    /// </summary>
    private static CollectionFixture Fixture(string[] items, string extra = "") => new(new Dictionary<string, string>
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", items, extra),
    });

    /// <summary>
    /// The bottom of the navigation stack. It logs an undo, so a walk that went too far would show
    /// up in the log.
    /// </summary>
    private sealed class StayingNode(List<string> log) : NavigationNode
    {
        public override void Navigate(Action? onComplete = null) => onComplete?.Invoke();

        public override void Undo(Action? onComplete = null)
        {
            log.Add("undid StayingNode");
            onComplete?.Invoke();
        }
    }

    private sealed class RecordingGoButton : WhereToFindGoButton
    {
        public List<string> Log { get; set; } = [];

        public override string GetSourceType() => ChallengeRewardSource.SOURCE_TYPE;

        public override void GoToUI() => Log.Add("went");

        /// <summary>
        /// Logs each node it is asked about, by object name for a dialog and by type name
        /// otherwise, and lets only dialogs be undone.
        /// </summary>
        public override bool ShouldUndo(NavigationNode node)
        {
            Log.Add("asked " + (node is DialogNavigationNode dialog ? dialog.Dialog.GameObject.Name : node.GetType().Name));
            return node is DialogNavigationNode;
        }

        protected override bool ShouldShowInternal(CollectionItem item, RewardSource source) => true;
    }
}
