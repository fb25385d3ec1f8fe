using System.Globalization;
using App.Tests.Support;
using Events2;
using Events2.MakeupBox;
using Fashion;
using Gacha;

namespace App.Tests.EndToEnd;

/// <summary>The lipstick box's what's-inside, opened with taps from its dialog: its pieces by completion bonus and the chance of
/// each bonus, which are the frequencies of the box's own draw.</summary>
public sealed class MakeupWhatsInsideRunTests() : DataFolderTest("cc-makeup-inside")
{
    private const int Draws = 20000;

    private static MakeupBoxEvent Lips() => MakeupBoxSchedule.Lips();

    private static MakeupGachaWhatsInsideDialog OpenInside(HeadlessGame game, MakeupGachaDialog box)
    {
        game.Tap(box.ChestImage!);
        MakeupGachaWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<MakeupGachaWhatsInsideDialog>()) is { IsReadyForInput: true }, "the box's tap shows what it holds");
        return inside!;
    }

    private static void Close(HeadlessGame game, MakeupGachaWhatsInsideDialog inside, MakeupGachaDialog box)
    {
        game.Tap(inside.CloseButton!);
        game.StepUntil(() => inside.IsDestroyed && box.IsReadyForInput, "its X closes it back to the box");
    }

    /// <summary>The scheduled lips are two 1-crown and two 2-crown pieces, so of the box's pools (weights 50, 30, 14, 6 for bonuses
    /// 1 to 4) only the first two can be drawn: 50/80 = 62.5 % reads "62%" and 30/80 = 37.5 % reads "38%" (halves to even). Over
    /// 20000 seeded draws of the first slot each bonus's frequency lies within 4.5 standard deviations, sqrt(p(1-p)/n), of its
    /// weight share and so within that band and half a point of the shown chance. A piece won by the box's own draw leaves three;
    /// with every piece won the dialog lists all four again.</summary>
    [Fact]
    public async Task The_lipstick_boxs_whats_inside_shows_its_pieces_by_bonus_and_the_draws_real_chances()
    {
        MakeupBoxSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        MakeupBoxSchedule.SettleWhileOnSale(game);
        MakeupBoxCTAButton? button = null;
        game.StepUntil(() => (button = game.Find<MakeupBoxEventViewManager>()!.ButtonOf(Lips())) is not null, "the box's button shows");
        game.Tap(button!.OnClickButton!);
        MakeupGachaDialog? box = null;
        game.StepUntil(() => (box = game.Find<MakeupGachaDialog>()) is { IsReadyForInput: true }, "the makeup box's dialog opens");

        var inside = OpenInside(game, box!);
        Assert.Equal(("LIPSTICK BOX", "1 LIPSTICK PIECE", "Makeup Box"), (inside.TitleText!.Text, inside.TotalRewardCountText!.Text, inside.SourceText!.Text));
        Assert.Equal("Total: 4\n2-crown: 2\n1-crown: 2", inside.AmountText!.Text);
        Assert.Equal("\n2-crown: 38%\n1-crown: 62%", inside.ChancesText!.Text);

        var lips = AllGachaBoxes.Existing!.GetGachaBox("LipsBox")!;
        var drawn = new Dictionary<int, int>();
        game.Runtime.RunAsFrameWork(() =>
        {
            game.Runtime.Random.Reseed(33);
            for (var i = 0; i < Draws; i++)
            {
                var pool = (CollectionGachaPrizePool)lips.Slots[0].ChoosePool(lips, includeAllOptions: false)!;
                var bonus = ((FashionCompletionBonusFilter)pool.Filter).CrownRewardCount;
                drawn[bonus] = drawn.GetValueOrDefault(bonus) + 1;
            }
        });
        var shown = inside.ChancesText.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(static line => line.Split(MakeupGachaWhatsInsideDialog.CrownInfix))
            .ToDictionary(static p => int.Parse(p[0], CultureInfo.InvariantCulture), static p => int.Parse(p[1].TrimEnd('%'), CultureInfo.InvariantCulture) / 100.0);
        Assert.Equal(shown.Keys.Order(), drawn.Keys.Order());
        foreach (var (bonus, chance) in shown)
        {
            var band = 4.5 * Math.Sqrt(chance * (1 - chance) / Draws);
            Assert.InRange(drawn[bonus] / (double)Draws, chance - 0.005 - band, chance + 0.005 + band);
        }
        Close(game, inside, box!);

        var won = new List<Reward>();
        game.Runtime.RunAsFrameWork(() => won.AddRange(lips.RollRewards("test", "whatsInside", "")));
        var first = Assert.IsType<FashionPieceReward>(Assert.Single(won)).GetPostMaxDuplicateCrownRewardAmount();
        inside = OpenInside(game, box!);
        Assert.Equal($"Total: 3\n2-crown: {(first == 2 ? 1 : 2)}\n1-crown: {(first == 1 ? 1 : 2)}", inside.AmountText!.Text);
        Assert.Equal("\n2-crown: 38%\n1-crown: 62%", inside.ChancesText!.Text);
        Close(game, inside, box!);

        game.Runtime.RunAsFrameWork(() =>
        {
            for (var i = 0; i < 3; i++)
                won.AddRange(lips.RollRewards("test", "whatsInside", ""));
        });
        Assert.Equal(MakeupBoxSchedule.Pieces.Order(), won.OfType<FashionPieceReward>().Select(static p => p.Identifier.StringID).Order());
        Assert.Null(lips.Slots[0].ChoosePool(lips, includeAllOptions: false));
        inside = OpenInside(game, box!);
        Assert.Equal("Total: 4\n2-crown: 2\n1-crown: 2", inside.AmountText!.Text);
        Assert.Equal("\n2-crown: 38%\n1-crown: 62%", inside.ChancesText!.Text);
        Close(game, inside, box!);
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }
}
