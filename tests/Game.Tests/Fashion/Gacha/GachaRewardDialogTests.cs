/*
 * Checks which rewards a gacha dialog accepts and what it shows once set up. The first test fills
 * the dialog's box list from a table row and asks IsForReward; an empty list accepts gacha rewards
 * of whatever box. The second goes through the dialog registry: register the builder, look up the
 * dialog for a reward, instantiate it, then initialize it.
 */
using Common;
using Game.Tests.Rewards.Presentation;
using global::Gacha;
using global::Gacha.RewardDialog;

namespace Game.Tests.Fashion.Gacha;

public sealed class GachaRewardDialogTests
{
    /// <summary>The boxes a dialog lists, and which rewards it then takes.</summary>
    public static TheoryData<string[], string, bool> Matches => new()
    {
        { [], "LipsBox", true },
        { [], "chest", false },
        { ["LipsBox", "EyeshadowBox"], "EyeshadowBox", true },
        { ["LipsBox", "EyeshadowBox"], "CoutureBox", false },
        { ["LipsBox", "EyeshadowBox"], "chest", false },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_gacha_dialog_takes_gacha_rewards_of_its_listed_boxes_or_of_every_box_and_never_a_chest(string[] boxes, string reward, bool taken)
    {
        using var f = new PresentationFixture();
        var dialog = GachaRewardDialogs.Build(f.Runtime);
        dialog.MatchingGachaBoxes.AddRange(boxes);

        // The word "chest" in a row makes a ChestReward; other words become the box name of a
        // gacha reward.
        Assert.Equal(taken, dialog.IsForReward(reward == "chest" ? new ChestReward() : new GachaReward { GachaBoxName = reward }));
    }

    [Fact]
    public void The_closed_box_shows_how_many_prizes_the_opening_rolled_and_the_dialog_presents_those_prizes()
    {
        using var f = new PresentationFixture();
        // Must come before the lookup below, which searches the registered dialogs.
        AllRewardDialogs.Instance!.Register(GachaRewardDialogs.Build);
        var prizes = new List<Reward> { f.GrantCoins(10), f.GrantCoins(20), new global::Fashion.FashionCrownReward { Quantity = 3 } };
        var reward = new GachaReward { GachaBoxName = "missing", RolledRewards = prizes };
        var dialog = (GachaRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(reward)!.Instantiate(f.Runtime);

        dialog.Initialize(reward, null);

        Assert.Equal(3, dialog.CountToShow);
        // The dialog has to hold the very list that the opening filled, not an equal copy.
        Assert.Same(prizes, dialog.Rewards);
        Assert.Equal("missing", dialog.TitleText!.Text);
    }
}
