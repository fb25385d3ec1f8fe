/*
 * Drives a chest dialog through real frames and taps to check the crown and piece views shown
 * ahead of the ordinary rewards. The first test loads the piece dictionary and the save, opens a
 * chest and taps through each view in turn, since the next appears only after Done. The second
 * builds the two views without a dialog and hands them a reward of the wrong kind.
 */
using Common;
using Common.ChestRewardDialog;
using Fashion;
using Game.Tests.Rewards.Presentation;

namespace Game.Tests.Fashion.Rewards;

public sealed class FashionChestViewTests
{
    private static readonly FashionPieceIdentifier Tee = FashionPieceIdentifier.FromStringID("Top_SilkCamisole")!.Value;

    /// <summary>
    /// The view is looked up again on every poll, because it may not exist yet or may exist while
    /// still inactive.
    /// </summary>
    private static T WaitForView<T>(PresentationFixture f, ChestRewardDialog dialog) where T : ChestCustomRewardView
    {
        T? view = null;
        f.RunUntil(() => (view = dialog.GetComponentInChildren<T>()) is { } found && found.GameObject.ActiveInHierarchy, typeof(T).Name + " shows");
        return view!;
    }

    /// <summary>
    /// The saved level decides the title: 0 (nothing stored) and 1 read as new, 2 as an upgrade.
    /// The same level fills the label, so showing the view does not raise it.
    /// </summary>
    [Theory]
    [InlineData(0, "NEW PIECE!")]
    [InlineData(1, "NEW PIECE!")]
    [InlineData(2, "PIECE UPGRADED!")]
    public void A_chest_shows_its_crowns_and_piece_in_their_own_views_then_its_coins(int level, string title)
    {
        using var f = new PresentationFixture();
        FashionRewardIcons.Register(RewardsManager.Instance!);
        var manager = new Engine.Core.GameObject(f.Runtime, "FashionManager").AddComponent<FashionManager>();
        // The dictionary loads over several frames, and the name, rarity and maximum level checked
        // below come from it.
        f.RunUntil(() => manager.Initialized, "the piece dictionary loads");
        // Loading creates the save instance that the next step writes to.
        FashionSaveData.LoadAndMigrate([]);
        if (level > 0)
            FashionSaveData.Instance!.UpdateLocalSaveData("Top_pieces", "{\"Pieces\":{\"Top_SilkCamisole\":{\"Level\":" + level + "}}}", false);
        var chest = new ChestReward(ChestType.TIER_1, [new FashionCrownReward { Quantity = 5 }, new FashionPieceReward { Identifier = Tee }, new CoinsReward { Quantity = 40 }]);
        var completions = 0;
        var dialog = (ChestRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(chest)!.Instantiate(f.Runtime);
        // The custom views are attached before the dialog is initialised and opened with the
        // chest.
        FashionChestRewardViews.UseIn(dialog);
        dialog.Initialize(chest, () => completions++);
        dialog.OpenDialog();
        f.RunUntil(() => dialog.StateMachine!.CurrentState is BoxClosedState, "the chest waits closed");
        f.Tap(dialog.GetComponentInChildren<Engine.UI.Button>()!);

        var crowns = WaitForView<CrownItemChestCustomRewardView>(f, dialog);
        Assert.Equal("+5", crowns.CountText!.Text);
        f.Tap(crowns.DoneButton!);

        var piece = WaitForView<FashionItemChestCustomRewardView>(f, dialog);
        Assert.Equal(title, piece.TitleText!.Text);
        Assert.StartsWith("Silk Camisole\n", piece.PieceInfoText!.Text, StringComparison.Ordinal);
        Assert.EndsWith("\nUncommon", piece.PieceInfoText.Text, StringComparison.Ordinal);
        Assert.Equal($"Lv {level}/3", ((FashionPieceRewardIcon)piece.PieceIcon!).LevelText!.Text);
        Assert.Equal("+2", piece.CrownsText!.Text);
        Assert.IsType<FashionPieceRewardIcon>(piece.PieceIcon);
        f.Tap(piece.DoneButton!);

        // Either state is accepted, because the frame on which polling stops may fall in one or
        // the other.
        f.RunUntil(() => dialog.StateMachine!.CurrentState is ShowRewardsState or RewardsShowingState, "the coins show after the custom views");
        Assert.Null(dialog.GetComponentInChildren<FashionItemChestCustomRewardView>());
        // The coins are still on show, so the dialog must not have reported completion yet.
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_view_handed_another_reward_still_completes_from_done()
    {
        using var f = new PresentationFixture();
        var parent = UiParts.Stretched("Parent", new Engine.Core.GameObject(f.Runtime, "Root").AddComponent<Engine.UI.RectTransform>());
        var views = new ChestCustomRewardView[] { FashionItemChestCustomRewardView.Build(parent), CrownItemChestCustomRewardView.Build(parent) };
        var done = 0;
        // Show must keep the callback even for coins, or a chest would wait forever on Done. Hide
        // throws and leaves the count alone, so the two completions come from the buttons.
        foreach (var view in views)
        {
            view.Show(new CoinsReward { Quantity = 3 }, () => done++);
            Assert.Throws<NotImplementedException>(() => view.Hide(new CoinsReward(), () => { }));
        }
        ((FashionItemChestCustomRewardView)views[0]).DoneButton!.OnClick.Invoke();
        ((CrownItemChestCustomRewardView)views[1]).DoneButton!.OnClick.Invoke();
        Assert.Equal(2, done);
        Assert.Equal("", ((CrownItemChestCustomRewardView)views[1]).CountText!.Text);
    }
}
