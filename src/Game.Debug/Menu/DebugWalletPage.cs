/*
 * Lays out one row per entry of the Counters table and a last row for unlimited lives. A button
 * press goes to menu.Act, which runs the row's handler, turns an exception into a refusal, shows
 * the answer and re-runs the refreshers that rewrite the shown amounts. Handlers look up
 * ProgressionHandler.Existing at each press, so the page can be built while no store runs. Changes
 * return through Saved, which pushes progress only after a success. The page itself keeps no
 * amounts.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The wallet tab: each of the player's amounts with a field, "Add" (a negative amount takes away) and "Clear", and
/// the unlimited lives; changes go through the progression store with source "debug".</summary>
public static class DebugWalletPage
{
    private const string S = DebugCounter.Source;

    /// <summary>
    /// The first string names a row's controls and actions, the second is the caption: the
    /// "Experience" row has the button "AddExperience" but shows "Crowns: ...". The amount n is
    /// signed. Where the store has a separate spend call, the sign picks the call and is then
    /// dropped, so -50 coins become SpendCoins(50, ...); the other entries pass n on as it is.
    /// </summary>
    public static readonly DebugCounter[] Counters =
    [
        new("Coins", "Coins", static p => p.GetNumCoins(), static (p, n) => _ = n >= 0 ? Do(() => p.AddCoins(n, S, S, 0, "", "")) : p.SpendCoins(-n, S, S, "", 0, "", ""), 1),
        new("Stars", "Stars", static p => p.GetNumStars(), static (p, n) => _ = n >= 0 ? Do(() => p.AddStars(n, S)) : p.SpendStars(-n, S), 1),
        new("Lives", "Lives", static p => p.GetNumLives(), static (p, n) => p.UpdateLives(n, S, S, ""), 1),
        new("Cash", "Cash", static p => p.GetCurrency2(), static (p, n) => _ = n >= 0 ? Do(() => p.AddCurrency2(n, S, S, "", 0, "", "")) : p.SpendCurrency2(-n, S, S, "", 0, "", "")),
        new("Tokens", "Tokens", static p => p.GetCurrency3(), static (p, n) => _ = n >= 0 ? Do(() => p.AddCurrency3(n, S, S, "", 0, "", "")) : p.SpendCurrency3(-n, S, S, "", 0, "", "")),
        new("Keys", "Keys", static p => p.GetCurrency4(), static (p, n) => p.AddCurrency4(n, S, S)),
        new("Experience", "Crowns", static p => p.GetExperience(), static (p, n) => p.AddExperience(n)),
        .. Enumerable.Range(1, 3).Select(static k => new DebugCounter("Booster" + k, "Boost" + k, p => p.GetBoostCount(k), (p, n) => Boost(p, k, n))),
        .. Enumerable.Range(1, 4).Select(static k => new DebugCounter("Powerup" + k, "Powerup" + k, p => p.GetPowerupCount(k), (p, n) => Powerup(p, k, n))),
    ];

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        // Rows run downwards: the 14 counters sit at 360, 312 and so on to -264, and the unlimited
        // lives row follows at -312. Another counter moves that row 48 further down.
        var y = MainMenuDebugScene.PageTop;
        foreach (var counter in Counters)
        {
            CounterRow(menu, page, counter, y);
            y -= MainMenuDebugScene.RowStep;
        }
        InfiniteLivesRow(menu, page, y);
    }

    private static void CounterRow(MainMenuDebugSceneController menu, RectTransform page, DebugCounter counter, float y)
    {
        var shown = DebugUi.Text(page, counter.Name + "Count", "", -185, y, 150, 40);
        var field = DebugUi.Field(page, counter.Name + "Amount", -45, y, 120, "amount", InputContentType.IntegerNumber);
        // The field's text is read at the press, not when the row is built. The store is checked
        // before the number, so without a store the answer is NoStore whatever was typed.
        DebugUi.Button(page, "Add" + counter.Name, "Add", 80, y, 110, () => menu.Act("Add" + counter.Name, () =>
            ProgressionHandler.Existing is not { } p ? NoStore() : DebugAmount.TryRead(field.Text, out var n) ? Saved(counter.Add(p, n)) : DebugAmount.NotANumber(field.Text)));
        DebugUi.Button(page, "Clear" + counter.Name, "Clear", 195, y, 110, () => menu.Act("Clear" + counter.Name, () =>
            ProgressionHandler.Existing is { } p ? Saved(counter.Clear(p)) : NoStore()), "art/ui/button_pink");
        // AddRefresher also runs the action at once, which fills the text created empty above.
        // Without a store the row shows 0.
        menu.AddRefresher(() => shown.Text = counter.Caption + ": " + (ProgressionHandler.Existing is { } p ? counter.Read(p) : 0));
    }

    private static void InfiniteLivesRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var shown = DebugUi.Text(page, "InfiniteLivesLeft", "", -185, y, 150, 40);
        var field = DebugUi.Field(page, "InfiniteLivesMinutes", -45, y, 120, "minutes", InputContentType.IntegerNumber);
        DebugUi.Button(page, "AddInfiniteLives", "Add", 80, y, 110, () => menu.Act("AddInfiniteLives", () => AddInfiniteLives(field.Text)));
        DebugUi.Button(page, "StopInfiniteLives", "Stop", 195, y, 110, () => menu.Act("StopInfiniteLives", StopInfiniteLives), "art/ui/button_pink");
        menu.AddRefresher(() => shown.Text = "Unlimited: " + (ProgressionHandler.Existing is { } p ? MinutesLeft(p) : 0) + " min");
    }

    private static DebugOutcome AddInfiniteLives(string text)
    {
        if (ProgressionHandler.Existing is not { } p)
            return NoStore();
        // Zero and negative numbers are refused here, unlike in the counter rows; a running period
        // is ended with "Stop" instead.
        if (!DebugAmount.TryRead(text, out var minutes) || minutes <= 0)
            return DebugOutcome.Refused("\"" + text + "\" is not a positive number of minutes: nothing changed");
        p.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, minutes, S, S, "");
        return Saved(DebugOutcome.Done("Unlimited lives for " + MinutesLeft(p) + " minutes"));
    }

    /// <summary>Ends a running period a minute ago.</summary>
    private static DebugOutcome StopInfiniteLives()
    {
        if (ProgressionHandler.Existing is not { } p)
            return NoStore();
        if (p.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME))
            return DebugOutcome.Refused("No unlimited lives are running: nothing changed");
        // The end time is overwritten with a past moment, not removed, so MinutesLeft then gives
        // 0.
        p.SetString(StatDescriptions.INFINITE_LIVES_END_TIME, StoredDate.Format(p.Runtime.Clock.UtcNow.AddMinutes(-1)));
        return Saved(DebugOutcome.Done("Unlimited lives stopped"));
    }

    /// <summary>
    /// Rounds up, so a started minute counts as whole: 90 seconds left gives 2. An end time in the
    /// past gives a negative span, which Max lifts to 0.
    /// </summary>
    private static int MinutesLeft(ProgressionHandler p) =>
        (int)Math.Ceiling(Math.Max(0, (p.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME) - p.Runtime.Clock.UtcNow).TotalMinutes));

    /// <summary>
    /// The count is read again after the update, so the log shows what the store holds, also when n
    /// is negative.
    /// </summary>
    private static void Boost(ProgressionHandler p, int k, int n)
    {
        p.UpdateBoost(k, n, S, S, "");
        Log.Info("Add Boost" + k + ". Now have " + p.GetBoostCount(k) + " of Boost" + k);
    }

    private static void Powerup(ProgressionHandler p, int k, int n)
    {
        p.UpdatePowerup(k, n, S, S, "");
        Log.Info("Add Powerup" + k + ". Now have " + p.GetPowerupCount(k) + " of Powerup" + k);
    }

    /// <summary>
    /// Wraps an add call as a bool expression, so that it can share a conditional with the spend
    /// call in Counters. The true says only that the action returned without throwing.
    /// </summary>
    private static bool Do(Action action)
    {
        action();
        return true;
    }

    private static DebugOutcome NoStore() => DebugOutcome.Refused("The progression store is not running");

    /// <summary>
    /// Hands the outcome back unchanged, so a handler can return through it. A refused outcome
    /// pushes nothing.
    /// </summary>
    private static DebugOutcome Saved(DebugOutcome outcome)
    {
        if (outcome.Succeeded)
            DebugSaves.PushProgress();
        return outcome;
    }
}
