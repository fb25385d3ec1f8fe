/*
 * Lays out the tests tab as one title and eight rows, each built by its own method. A row adds its
 * runnable component to the menu's object, prefills its field where it has one, and wires buttons
 * whose callbacks copy the typed values into the component's fields just before running it.
 * Outcomes go back through menu.Act, while refreshers keep the state texts current. The two
 * serialization tests differ: a tap only sets a flag, and the result arrives later through the
 * component's Ran callback. Collection ids are looked up anew at each tap.
 */
using Collection;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The tests tab: a reward's icon, the collection configurations written and read back as JSON or copied into the
/// season, a piece tried on the outfit view, the collection event's fly-in, the clothing pre-load, a button's interactability
/// a registered image's sprite swapped, a chest's dialog and the season collection unlocked.</summary>
public static class DebugTestsPage
{
    public const string DefaultIconReward = """{"Type":"CoinsReward","Object":{"Quantity":250}}""";
    public const string DefaultPiece = "Top_CottonTee";
    /// <summary>
    /// Names without a folder; the sprite row puts the challenge background folder in front of each
    /// and loads them in this order.
    /// </summary>
    public static readonly string[] SwitchSprites = ["Challenge_BeachDay", "Challenge_CityChic", "Challenge_GardenParty"];

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        DebugUi.Text(page, "TestsTitle", "Runnables and test harnesses", 0, y, 440, 36, 22, left: false);
        y -= MainMenuDebugScene.RowStep;
        RewardIconRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        // Serves only to prefill the id fields of the next two rows. With no manager or no nested
        // collection it is null, the fields start empty, and the rows still work with typed ids.
        var nested = AllCollectionsManager.Existing?.GetCollections().OfType<NestedCollection>().FirstOrDefault();
        SerializationRow(menu, page, y, nested);
        y -= MainMenuDebugScene.RowStep;
        CopyToSeasonRow(menu, page, y, nested);
        y -= MainMenuDebugScene.RowStep;
        TryOnRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        FlyAndLoadRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        ButtonTestRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        SwitchSpriteRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        ChestDialogRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        UnlockSeasonRow(menu, page, y);
    }

    private static void RewardIconRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var field = DebugUi.JsonField(page, "IconRewardJson", -115, y, 270, "reward as type-tagged JSON");
        field.SetTextWithoutNotify(DefaultIconReward);
        var slot = UiParts.Rect("RewardIconSlot", page, 205, y, 46, 46);
        // The slot is handed over as the component is added, so the icon has its parent before the
        // first tap.
        var icon = menu.GameObject.AddComponent<DebugCreateRewardIcon>(r => r._parent = slot);
        DebugUi.Button(page, "CreateRewardIcon", "Reward icon", 90, y, 130, () => menu.Act("CreateRewardIcon", () =>
        {
            // Assigned before it is checked, so text that cannot be read also clears the reward of
            // an earlier tap.
            icon._reward = ProgressionHandler.FromJson<Reward>(field.Text.Trim());
            return icon._reward is null ? DebugOutcome.Refused("Not a type-tagged reward: " + field.Text.Trim()) : icon.Run();
        }));
    }

    private static void SerializationRow(MainMenuDebugSceneController menu, RectTransform page, float y, NestedCollection? nested)
    {
        var id = DebugUi.Field(page, "SerializeCollectionId", -150, y, 200, "collection id");
        // Suggests the first collection inside the nested one, not the nested one itself, as the
        // row's first button needs a single collection.
        id.SetTextWithoutNotify(nested?.GetCollections().FirstOrDefault()?.GetCollectionID() ?? "");
        // The work happens after the tap has returned, so its result cannot be the callback's
        // return value. Ran passes it to menu.Act under the button's own name, which makes it a
        // second outcome for the same action.
        var single = menu.GameObject.AddComponent<DebugTestSerialization>(t => t.Ran = o => menu.Act("TestSerialization", () => o));
        var wrapped = menu.GameObject.AddComponent<DebugTestNested>(t => t.Ran = o => menu.Act("TestNested", () => o));
        DebugUi.Button(page, "TestSerialization", "Write/read", 30, y, 150, () => menu.Act("TestSerialization", () =>
        {
            // The type filter comes before the id match, so the id of a nested collection finds
            // nothing here and is refused as no "single" collection. Members of nested collections
            // are found, because Collections() lists them too.
            single._singleCollection = Collections().OfType<SingleCollection>().FirstOrDefault(c => c.GetCollectionID() == id.Text.Trim());
            if (single._singleCollection is null)
                return NoCollection(id.Text, "single ");
            // The collection must be in place before the flag is raised, since the flag is what
            // asks the component to start in a later frame.
            single._run = true;
            return DebugOutcome.Done("Writing " + single._singleCollection.GetDisplayName() + " in the next frame");
        }));
        DebugUi.Button(page, "TestNested", "Nested JSON", 185, y, 150, () => menu.Act("TestNested", () =>
        {
            // Takes either kind of collection, unlike the button beside it, and wraps its
            // configuration in a fresh object for each tap.
            if (Collections().FirstOrDefault(c => c.GetCollectionID() == id.Text.Trim()) is not { } found)
                return NoCollection(id.Text, "");
            wrapped._toSerialize = new ToSerialize { _collection = found.GetConfig() };
            wrapped._run = true;
            return DebugOutcome.Done("Writing " + found.GetDisplayName() + " in the next frame");
        }), "art/ui/button_pink");
    }

    private static void CopyToSeasonRow(MainMenuDebugSceneController menu, RectTransform page, float y, NestedCollection? nested)
    {
        var id = DebugUi.Field(page, "CopyCollectionId", -150, y, 200, "nested collection id");
        id.SetTextWithoutNotify(nested?.GetCollectionID() ?? "");
        var copy = menu.GameObject.AddComponent<DebugCopyCollectionToSeason>();
        DebugUi.Button(page, "CopyCollectionToSeason", "Copy to season", 115, y, 230, () => menu.Act("CopyCollectionToSeason", () =>
        {
            // The cast gives null both for an unknown id and for a collection that is not nested,
            // so both end in the same refusal.
            copy.CopyFrom = AllCollectionsManager.Existing?.GetCollection(id.Text.Trim()) as NestedCollection;
            // Looked up at the tap and not checked here: without an events manager it is null, and
            // the outcome is then left to the component's Run.
            copy.CopyTo = Events2.EventsManager.Instance?.GetEvent<Events2.SeasonCollection2Event>();
            return copy.CopyFrom is null ? NoCollection(id.Text, "nested ") : copy.Run();
        }), "art/ui/button_gold");
    }

    private static void TryOnRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var piece = DebugUi.Field(page, "TryOnPiece", -150, y, 200, "piece id");
        piece.SetTextWithoutNotify(DefaultPiece);
        var tryOn = menu.GameObject.AddComponent<Fashion.TempApplyFashionPiece>();
        DebugUi.Button(page, "TempApplyFashionPiece", "Try on", 115, y, 230, () => menu.Act("TempApplyFashionPiece", () =>
        {
            var id = Fashion.FashionPieceIdentifier.FromStringID(piece.Text.Trim());
            // The piece must parse as an id and be among the pieces with a definition. The
            // comparison with true also covers a missing fashion manager, whose answer is null. In
            // each failing case the item becomes null, and ApplyFashionItem is still called and
            // supplies the outcome.
            tryOn._fashionItem = id is { } known && Fashion.FashionManager.Instance?.GetAllFashionPiecesWithDefinition().Contains(known) == true
                ? Fashion.FashionPieceReward.ForPiece(known).GetData() : null;
            return tryOn.ApplyFashionItem();
        }), "art/ui/button_pink");
    }

    /// <summary>The fly-in runs on the main menu's bar, which outlives this menu; it closes the menu, which would cover it.</summary>
    private static void FlyAndLoadRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        DebugUi.Button(page, "CollectionEventFlyingSystem", "Fly items", -170, y, 160, () => menu.Act("CollectionEventFlyingSystem", () =>
        {
            if (Events2.CollectionEventMainMenuProgessBar.Instance is not { } bar)
                return DebugOutcome.Refused("No collection event bar on the main menu");
            // The component stays on the bar after this menu is gone, so a later tap, even from a
            // reopened menu, reuses it instead of adding another.
            var fly = bar.GameObject.GetComponent<Events2.CollectionEventAnimation.DebugCollectionEventFlyingSystem>()
                ?? bar.GameObject.AddComponent<Events2.CollectionEventAnimation.DebugCollectionEventFlyingSystem>();
            var outcome = fly.Run();
            // Closes only after a successful start, so a refusal can still be read in the open
            // menu.
            if (outcome.Succeeded)
                menu.CloseDebugScene();
            return outcome;
        }));
        var loaded = DebugUi.Text(page, "LoadAllAssetsState", "", 175, y, 160, 40, 16);
        // Ran is tied to the menu's refresh, so a load that finishes without a tap also updates
        // the state text beside the button.
        var load = menu.GameObject.AddComponent<DebugLoadAllAssets>(l => l.Ran = menu.Refresh);
        DebugUi.Button(page, "LoadAllAssets", "Load pieces", 0, y, 160, () => menu.Act("LoadAllAssets", () =>
            DebugOutcome.Done(load.Run() + " clothing pieces pre-loaded")), "art/ui/button_pink");
        menu.AddRefresher(() => loaded.Text = load._ran ? "Pre-loaded: " + load.Loaded : "Waits for the events");
    }

    private static void ButtonTestRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        // The button under test has an outcome of its own, so tapping it shows whether it responds
        // after one of the other three has acted on it.
        var target = DebugUi.Button(page, "ButtonToTest", "Test me", -190, y, 120, () => menu.Act("ButtonToTest", () => DebugOutcome.Done("Test me was tapped")), "art/ui/button_gold");
        var tester = menu.GameObject.AddComponent<ButtonTestManager>(t => t._buttonToTest = target);
        DebugUi.Button(page, "TestButton", "Log", -65, y, 120, () => menu.Act("TestButton", tester.Test_TestButton));
        DebugUi.Button(page, "DisableAndEnableImmediately", "Off/on", 60, y, 120, () => menu.Act("DisableAndEnableImmediately", tester.Test_DisableAndEnableImmediately), "art/ui/button_pink");
        DebugUi.Button(page, "DisableAndEnableOneFrame", "Off a frame", 185, y, 120, () => menu.Act("DisableAndEnableOneFrame", tester.Test_DisableAndEnableOneFrame), "art/ui/button_pink");
    }

    private static void SwitchSpriteRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var name = DebugUi.Field(page, "GlobalReferenceName", -150, y, 200, "registered name");
        name.SetTextWithoutNotify(Fashion.ChallengeAreaBackground.GLOBAL_AREA_BACKGROUND);
        var assets = GameAssets.For(menu.Runtime);
        // The sprites stay loaded: the image given one outlives this menu.
        var sprites = SwitchSprites.Select(s => assets.LoadSprite(Fashion.FashionManager.ChallengeBackgroundFolder + s, out _)).ToList();
        var switcher = menu.GameObject.AddComponent<SwitchGlobalSprite>(s => s._sprites = sprites);
        DebugUi.Button(page, "SwitchGlobalSprite", "Switch sprite", 115, y, 230, () => menu.Act("SwitchGlobalSprite", () =>
        {
            // The name is read at each tap, so one switcher can serve several registered images in
            // turn.
            switcher._globalReferenceName = name.Text.Trim();
            return switcher.SwitchBackground();
        }), "art/ui/button_gold");
    }

    private static void ChestDialogRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var field = DebugUi.JsonField(page, "ChestRewardJson", -115, y, 270, "chest reward as type-tagged JSON", Engine.Text.HorizontalAlignment.Left);
        field.SetTextWithoutNotify(DebugRewardTools.DefaultReward);
        var chest = menu.GameObject.AddComponent<DebugShowChestRewardDialog>();
        var state = DebugUi.Text(page, "ChestDialogState", "", 205, y, 80, 40, 16);
        DebugUi.Button(page, "ShowChestRewardDialog", "Chest dialog", 90, y, 130, () => menu.Act("ShowChestRewardDialog", () =>
        {
            // Null means either unreadable text or a readable reward of another type: the coins
            // reward prefilled in the icon row would be refused here. The prefilled default is a
            // chest, so it passes.
            chest._chestReward = ProgressionHandler.FromJson<Reward>(field.Text.Trim()) as ChestReward;
            return chest._chestReward is null ? DebugOutcome.Refused("Not a type-tagged chest reward: " + field.Text.Trim()) : chest.Run();
        }), "art/ui/button_pink");
        menu.AddRefresher(() => state.Text = chest._complete ? "Completed" : "");
    }

    private static void UnlockSeasonRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var locked = DebugUi.Field(page, "ItemsToLeaveLocked", -150, y, 200, "items left locked", InputContentType.IntegerNumber);
        locked.SetTextWithoutNotify("0");
        var unlock = menu.GameObject.AddComponent<Events2.DebugUnlockSeasonCollection>();
        DebugUi.Button(page, "UnlockSeasonCollection", "Unlock season", 115, y, 230, () => menu.Act("UnlockSeasonCollection", () =>
            DebugAmount.TryRead(locked.Text, out unlock._itemsToLeaveLocked) ? unlock.Run() : DebugAmount.NotANumber(locked.Text)));
    }

    /// <summary>
    /// Flattens one level: a nested collection N holding A and B, followed by a single S, gives N,
    /// A, B, S. A nested collection inside N would be listed, but not its members. Without a
    /// manager the list is empty, so lookups end in a refusal instead of an exception.
    /// </summary>
    private static IEnumerable<Collection.Collection> Collections() =>
        (AllCollectionsManager.Existing?.GetCollections() ?? []).SelectMany(static c => c is NestedCollection n ? [c, .. n.GetCollections()] : new[] { c });

    /// <summary>
    /// The kind carries its own trailing space: "single " gives No single collection "x", and an
    /// empty kind gives No collection "x".
    /// </summary>
    private static DebugOutcome NoCollection(string typed, string kind) => DebugOutcome.Refused("No " + kind + "collection \"" + typed.Trim() + "\"");
}
