/*
 * Builds three rows in the debug menu for changing the all-stars, the collection bonus and the
 * view bonus. A click goes through menu.Act to a parsed amount and then to AddAllStars or Grant,
 * and the DebugOutcome that comes back says what changed or why nothing did. All-stars are changed
 * directly on the fashion save, while the two bonuses are bought as rewards. Refreshers registered
 * with the menu keep the shown counts current.
 */
using Engine.UI;
using Fashion;

namespace Common;

/// <summary>The player tab's bonus rows: the fashion all-stars ("Add", a negative amount takes away, and "Clear", spent as the
/// all-star chest spends them), the collection event's bonus and the view bonus, each granted as its reward and saved to the cloud.</summary>
public static class DebugBonusRows
{
    /// <summary>
    /// Passed as the source in adds, spends and purchases, the same word the wallet counters use.
    /// </summary>
    private const string S = DebugCounter.Source;

    /// <summary>
    /// Rows start at y and go down by one RowStep each, three in all, so the caller must leave room
    /// for them.
    /// </summary>
    public static void Build(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        AmountRow(menu, page, "AllStars", y, () => "All-stars: " + (FashionSaveData.Instance?.GetAllStars() ?? 0), AddAllStars);
        DebugUi.Button(page, "ClearAllStars", "Clear", 195, y, 110, () => menu.Act("ClearAllStars", ClearAllStars), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        AmountRow(menu, page, "CollectionBonusReward", y, () => "Collection bonus: " + Events2.CollectionEvent.GetBonus(),
            n => Grant(new Events2.CollectionEventBonusReward { Quantity = n }, "Collection bonus", () => Events2.CollectionEvent.GetBonus()));
        y -= MainMenuDebugScene.RowStep;
        // The count falls back to 0 without a progression store. The reader given to Grant needs
        // no such check, because Grant refuses before calling it when the store is missing.
        AmountRow(menu, page, "ViewBonusReward", y, () => "View bonus: " + (ProgressionHandler.Existing is { } p ? ViewBonusReward.GetViewBonus(p) : 0),
            n => Grant(new ViewBonusReward { Quantity = n }, "View bonus", () => ViewBonusReward.GetViewBonus(ProgressionHandler.Existing!)));
    }

    private static void AmountRow(MainMenuDebugSceneController menu, RectTransform page, string name, float y, Func<string> describe, Func<int, DebugOutcome> add)
    {
        var shown = DebugUi.Text(page, name + "Count", "", -185, y, 150, 40);
        var field = DebugUi.Field(page, name + "Amount", -45, y, 120, "amount", InputContentType.IntegerNumber);
        // The field is read at the click, not when the row is built. Text that is not a whole
        // number is refused before the add function runs.
        DebugUi.Button(page, "Add" + name, "Add", 80, y, 110, () => menu.Act("Add" + name, () =>
            DebugAmount.TryRead(field.Text, out var n) ? add(n) : DebugAmount.NotANumber(field.Text)));
        menu.AddRefresher(() => shown.Text = describe());
    }

    /// <summary>Adds nothing when the all-stars would fall below 1.</summary>
    private static DebugOutcome AddAllStars(int amount)
    {
        if (FashionSaveData.Instance is not { } save)
            return NoFashionSave();
        var before = save.GetAllStars();
        // The sum is made in long so that a large amount cannot wrap around the int range. With 5
        // held, -4 leaves 1 and passes, while -5 would leave 0 and is refused.
        if (before + (long)amount < 1)
            return DebugOutcome.Refused("All-stars would fall below 1: nothing changed");
        save.AddAllStars(amount, S, S);
        return SavedAllStars(save, before);
    }

    private static DebugOutcome ClearAllStars()
    {
        if (FashionSaveData.Instance is not { } save)
            return NoFashionSave();
        var before = save.GetAllStars();
        if (before == 0)
            return DebugOutcome.Refused("No all-stars to clear: nothing changed");
        // Spends exactly what is held, so clearing can reach 0, which the add row does not allow.
        save.SpendAllStars(before, FashionSaveData.ALL_STAR_CHEST, S);
        return SavedAllStars(save, before);
    }

    /// <summary>
    /// Takes the count from before the change, since the save already holds the new one when this
    /// runs.
    /// </summary>
    private static DebugOutcome SavedAllStars(FashionSaveData save, int before)
    {
        save.SaveToRemote(FashionSaveData.CHALLENGES_KEY_NAME);
        return DebugOutcome.Done("All-stars: " + before + " -> " + save.GetAllStars());
    }

    /// <summary>Grants the reward with source "debug" and saves the cloud records of its type.</summary>
    private static DebugOutcome Grant(QuantityReward reward, string caption, Func<int> read)
    {
        if (ProgressionHandler.Existing is null)
            return DebugOutcome.Refused("The progression store is not running");
        // Unlike the all-stars row, zero and negative amounts are refused here.
        if (reward.Quantity <= 0)
            return DebugOutcome.Refused("\"" + reward.Quantity + "\" is not a positive amount: nothing changed");
        var before = read();
        reward.Purchase(S, S, reward.GetRewardType(), 1, "", "");
        // The save is started and not awaited, so the outcome reports the local change only.
        // Without record keys or a cloud connection the reward is still granted, just not sent.
        if (reward.GetRemoteSaveKeyDict() is { Count: > 0 } keys && CloudServiceHandler.CurrentCloudIO is { } cloud)
            Engine.Threading.TaskExtensions.Forget(cloud.SaveDataByKeysAsync(keys, reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true), "the debug menu's " + caption + " save");
        return DebugOutcome.Done(caption + ": " + before + " -> " + read());
    }

    private static DebugOutcome NoFashionSave() => DebugOutcome.Refused("The fashion save is not running");
}
