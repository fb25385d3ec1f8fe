/*
 * Builds the main menu's counter strip and hands back the three views that drive it. Build
 * stretches a strip along the safe panel's top, Pill makes the background, icon and plus sign of
 * one counter, and Number adds the texts that the views are given to write to. Nothing is kept
 * here between calls, so the returned Counters record is the caller's way to the views.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The HUD across the top of the main menu, under the safe area's top edge: coin, star and lives counters, each on a pill
/// with its icon, and a dark band over the unsafe strip above it. The coin counter is driven by the meta controller, so that
/// landing coins count it up.</summary>
public static class MainMenuHud
{
    public sealed record Counters(CoinsHUDView Coins, StarsHUDView Stars, NewLivesTimerView Lives);

    public static readonly Color UnsafeBand = UiParts.Ink.WithAlpha(235);

    public static Counters Build(Canvas canvas)
    {
        var safe = ScreenFit.SafePanel(canvas, "HudSafeArea");
        UnsafeTopArea.Add(canvas, safe.GetComponent<SafeAreaAdjuster>()!, UnsafeBand);
        var top = UiParts.Rect("HUD", safe, 0, 0, MainMenuLayout.Width, 90);
        // With the anchors at x 0 and 1, a SizeDelta of 0 wide means exactly as wide as the safe
        // panel, so this replaces the design width passed to Rect above.
        top.AnchorMin = new System.Numerics.Vector2(0, 1);
        top.AnchorMax = new System.Numerics.Vector2(1, 1);
        top.SizeDelta = new System.Numerics.Vector2(0, 90);
        top.AnchoredPosition = new System.Numerics.Vector2(0, -56);
        // The pills are 160 wide and their centres 176 apart, which leaves 16 units between
        // neighbours.
        var livesPill = Pill(top, "Lives", -176, "art/icons/life");
        // At x -62 the count has the same centre as the icon that Pill places, so the two overlap.
        var livesNumber = Number(livesPill, "5", -62, 24, colour: Color.White);
        // This text and the three timer texts share one spot; the timer texts start empty so that
        // they do not cover "Full".
        var full = Number(livesPill, "Full", 14);
        var minutes = Number(livesPill, "", 14, 22);
        var hours = Number(livesPill, "", 14, 22);
        var days = Number(livesPill, "", 14, 22);
        var lives = livesPill.AddComponent<NewLivesTimerView>(v =>
        {
            v.AmountText = livesNumber;
            v.LivesFullText = full;
            v.LivesTimerTextMinutes = minutes;
            v.LivesTimerTextHours = hours;
            v.LivesTimerTextDays = days;
        });
        var coinsPill = Pill(top, "Coins", 0, "art/icons/coin");
        var coinsNumber = Number(coinsPill, "0", 8);
        var coins = coinsPill.AddComponent<CoinsHUDView>(v =>
        {
            v.AmountText = coinsNumber;
            v.UpdateEveryFrame = false;
        });
        var starsPill = Pill(top, "Stars", 176, "art/icons/star");
        var starsNumber = Number(starsPill, "0", 8);
        var stars = starsPill.AddComponent<StarsHUDView>(v => v.AmountText = starsNumber);
        return new Counters(coins, stars, lives);
    }

    private static GameObject Pill(RectTransform top, string name, float x, string icon)
    {
        var pill = UiParts.Rect(name, top, x, 0, 160, 58);
        UiParts.Art(pill, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(pill, icon, -62, 2, 56);
        var plus = UiParts.Rect("Plus", pill, 66, 0, 34, 34);
        UiParts.Art(plus, "art/ui/button_green");
        UiParts.Label(UiParts.Rect("Sign", plus, 0, 2, 30, 30), "+", 26, colour: Color.White);
        return pill.GameObject;
    }

    /// <summary>
    /// The box width follows from x: a number on the icon (-62) gets 40 units, one beside it (8 or
    /// 14) gets 84.
    /// </summary>
    private static TextElement Number(GameObject pill, string text, float x, float size = 28, Color? colour = null) =>
        UiParts.Label(UiParts.Rect("Amount", pill.GetComponent<RectTransform>()!, x, 2, x < -40 ? 40 : 84, 44), text, size, colour: colour);
}
