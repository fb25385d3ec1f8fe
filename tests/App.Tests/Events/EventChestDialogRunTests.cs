/*
 * Opens event chests through EventDialogFactory and plays each row of Cases through the same path:
 * the chest lands, is tapped open, counts its currencies up and hands its result to the done
 * action. Play drives one row and leaves the frame-by-frame count to AssertCountsUp, which must
 * start right after the chest opens. The rows share one game, so each dialog has to be gone before
 * the next is made. The test ends with a chest set that does not exist.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using static Common.EventRewardType;
using EventChestRewardDialog = Common.Rewards.EventChestRewardDialog;

namespace App.Tests.Events;

/// <summary>The classic events' chest dialog in the running game, opened by the menu's event dialog factory as an event's payout
/// opens it and played with taps: which rewards get slots, in which order and layout, what the done action gets back, and a
/// chest set the game does not hold.</summary>
public sealed class EventChestDialogRunTests() : DataFolderTest("cc-event-chest")
{
    /// <summary><paramref name="Counting"/>: the currencies that count up on their icons, with their step per frame.</summary>
    private sealed record Case(string Name, EventRewardParameter[] Rewards, EventRewardType[] Shown, int Placement, string CountLine, EventRewardType[] HandedBack,
        (EventRewardType Type, int Step)[] Counting);

    private static EventRewardParameter R(EventRewardType type, int quantity) => new(type, quantity);

    /// <summary>The silver chest icon's tint, which the silver chest's box is drawn in too.</summary>
    private static readonly Engine.Rendering.Color SilverChestTint = Engine.Rendering.Color.FromHex("#D6DEE8");

    /// <summary>
    /// Placement follows the number of rewards after merging and after the handed-back ones are
    /// taken out, up to 6, while the count line uses the number given. Three rewards with two
    /// Currency_3 entries thus use layout 2 but still read "You won 3 rewards!".
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("coins and premium cash come first", [R(Lives, 2), R(Coins, 300), R(GreenCash, 50)], [Coins, GreenCash, Lives], 3, "You won 3 rewards!", [],
            [(Coins, 10), (GreenCash, 5)]),
        new("third currencies merge at the later one's place (the game draws no icon for them)", [R(Currency_3, 3), R(Coins, 100), R(Currency_3, 4)], [Coins], 2, "You won 3 rewards!", [], [(Coins, 5)]),
        new("an idle skin gets no slot and is handed back", [R(IdleSkin, 1), R(Coins, 100)], [Coins], 1, "You won 2 rewards!", [IdleSkin], [(Coins, 5)]),
        new("more rewards than layouts use the last layout's slots", [R(Lives, 1), R(Rockets, 1), R(Bombs, 1), R(DiscoBalls, 1), R(Hammers, 1), R(HorizontalSweepers, 1), R(VerticalSweepers, 1)],
            [Lives, Rockets, Bombs, DiscoBalls, Hammers, HorizontalSweepers], 6, "You won 7 rewards!", [], []),
    ];

    [Fact]
    public async Task The_chest_opens_on_a_tap_lays_its_rewards_out_by_kind_and_number_and_hands_back_what_it_does_not_show()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        foreach (var row in Cases)
            Play(game, row);

        var calls = new List<List<EventRewardParameter>>();
        // With no visuals to show, the reward must come back through the done action, or the
        // player would lose it.
        EventDialogFactory.Instance!.CreateChestEventRewardDialog((_, rewards, _) => calls.Add(rewards), [R(Coins, 100)], "Lost chest", false,
            "NO_SUCH_SET", ChestRewardType.Gold, "default");
        game.Step(2);
        Assert.Null(game.Find<EventChestRewardDialog>());
        Assert.Equal(Coins, Assert.Single(Assert.Single(calls)).EventReward);
        Assert.Contains("ERROR Could not find gacha box components for NO_SUCH_SET. Closing and destroying ChestEventRewardDialog", game.Log);
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled, "the closed chest leaves the menu without input");
    }

    /// <summary>Each counting currency goes up by its step each frame from near 0 to its quantity, which its icon then shows.</summary>
    private static void AssertCountsUp(HeadlessGame game, EventChestRewardDialog dialog, Case row)
    {
        Assert.Equal(row.Counting.Select(static c => c.Type), dialog.RewardCurrencies.Select(static c => c.Icon.RewardParameters!.EventReward));
        // The count may already be some frames in when the opening is noticed, so up to eight
        // steps are allowed: 80 for 300 coins at 10 a frame.
        foreach (var ((_, step), count) in row.Counting.Zip(dialog.RewardCurrencies))
            Assert.True(count.DisplayedQuantity <= 8 * step, row.Name + ": a currency starts near 0, shown " + count.DisplayedQuantity);
        var shown = dialog.RewardCurrencies.Select(static c => new List<int> { c.DisplayedQuantity }).ToList();
        // The longest row needs 30 frames, 300 coins by 10; the limit of 80 keeps a stuck count
        // from looping forever.
        for (var frame = 0; frame < 80 && dialog.RewardCurrencies.Any(static c => c.DisplayedQuantity < c.Quantity); frame++)
        {
            game.Step(1);
            foreach (var (seen, count) in shown.Zip(dialog.RewardCurrencies))
                seen.Add(count.DisplayedQuantity);
        }
        foreach (var ((type, step), (seen, count)) in row.Counting.Zip(shown.Zip(dialog.RewardCurrencies)))
        {
            // Each frame adds exactly one step and stops at the quantity. In the first row the 50
            // cash is full after 10 frames at most and must then hold still while the coins go on.
            Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.Equal(Math.Min(count.Quantity, pair.First + step), pair.Second));
            Assert.Equal(count.Quantity, seen[^1]);
            var text = count.Icon.GameObject.GetComponentsInChildren<Engine.UI.TextElement>().Where(static t => t.GameObject.ActiveInHierarchy).Select(static t => t.Text);
            // Coins are written with the current culture's digit grouping, other currencies as
            // plain digits.
            Assert.Contains(type == Coins ? count.Quantity.ToString("N0", System.Globalization.CultureInfo.CurrentCulture) : count.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        }
    }

    private static void Play(HeadlessGame game, Case row)
    {
        var calls = new List<(List<EventRewardParameter> Rewards, EventRewardDialogDoneStatus Status)>();
        // The rewards are cloned because Cases is static and the dialog merges currencies; the
        // rows must stay as written.
        EventDialogFactory.Instance!.CreateChestEventRewardDialog((_, rewards, status) => calls.Add((rewards, status)), [.. row.Rewards.Select(static r => r.Clone())],
            "Chest of " + row.Name, false, GachaBoxVisualSets.ChestSetKey, ChestRewardType.Silver, "default");
        var dialog = game.Find<EventChestRewardDialog>()!;
        Assert.Equal(row.CountLine, dialog.RewardText!.Text);
        game.StepUntil(() => dialog is { IsAwaitingTap: true, IsReadyForInput: true }, row.Name + ": the chest lands closed");
        Assert.All(dialog.ActiveChestVisuals!.VisualSwapTargets, static box => Assert.Equal(SilverChestTint, box.Image!.Color));
        game.Tap(dialog.TapButton!);
        // A second tap right after the first must not cut the opening short: the chest still has
        // to shake by at least 6 degrees.
        game.Tap(dialog.TapButton!);
        // WidestShake also steps the game until the chest stands open, so the checks below depend
        // on this call.
        Assert.InRange(ChestOpening.WidestShake(game, dialog), 6, 8.01f);
        Assert.Equal(Common.ChestRewardDialog.ChestRewardDialog.AnimationState.OpenChestIdle, dialog.CurrentAnimationState);
        Assert.Equal(row.Shown, dialog.RewardIcons.Select(static i => i.RewardParameters!.EventReward));
        Assert.All(dialog.RewardPlacements[row.Placement].EnabledSlots.Take(row.Shown.Length), static slot => Assert.True(slot.GameObject.ActiveSelf));
        // Counted over all layouts, so a slot left on in another layout fails as well.
        Assert.Equal(row.Shown.Length, dialog.RewardPlacements.SelectMany(static p => p.EnabledSlots).Count(static s => s.GameObject.ActiveSelf));
        AssertCountsUp(game, dialog, row);
        // The two entries of 3 and 4 become a single 7, placed after the coins where the second
        // one stood.
        if (row.Rewards.Any(static r => r.EventReward == Currency_3))
            Assert.Equal([(Coins, 100), (Currency_3, 7)], dialog.Rewards.Select(static r => (r.EventReward, r.RewardQuantity)));
        game.Tap(dialog.TapButton!);
        game.StepUntil(() => !dialog.IsAlive(), row.Name + ": the rewards fly home and the dialog goes");
        // The done action must run exactly once, or rewards could be handled twice.
        var (handedBack, status) = Assert.Single(calls);
        Assert.Equal(row.HandedBack, handedBack.Select(static r => r.EventReward));
        // REMAKE goes with rewards handed back for the caller to deal with, such as the idle skin;
        // NONE goes with an empty list.
        Assert.Equal(row.HandedBack.Length > 0 ? EventRewardDialogDoneStatus.REMAKE : EventRewardDialogDoneStatus.NONE, status);
    }
}
