/*
 * Checks two screens of the makeup boxes. The first test registers dialog templates with
 * GachaDialogManager and asks it to show a box, which must open the earliest template claiming
 * that box. The second hands a list of prizes to the summary inside the makeup reward dialog and
 * checks its title, its picture and whether it is visible. Both run in a PresentationFixture, and
 * their table rows use null for the case where nothing is shown.
 */
using Common;
using Fashion;
using Game.Tests.Rewards.Presentation;
using global::Gacha;
using global::Gacha.RewardDialog;

namespace Game.Tests.Fashion.Gacha;

public sealed class MakeupGachaScreensTests
{
    /// <summary>A template that claims the box of its own name.</summary>
    private sealed class NamedBoxDialog : GachaDialog
    {
        public override List<CurrencyType> GetCurrencies() => [CurrencyType.CURRENCY_1];
    }

    /// <summary>
    /// Returns a builder that the manager runs with its own runtime. Object name and box name are
    /// separate, so a test can tell which of two templates for the same box was opened.
    /// </summary>
    private static Func<Runtime, GachaDialog> Template(string objectName, string boxName) => runtime =>
    {
        var dialog = PopupDialogBuilder.Build<NamedBoxDialog>(runtime, objectName, "", 400, 400);
        dialog.GachaName = boxName;
        return dialog;
    };

    private static GachaBox Box(string name) => new(new GachaBoxConfig { GachaName = name });

    public static TheoryData<string, string?> Claims => new()
    {
        { "LipsBox", "FirstLips" },
        { "EyeshadowBox", "Eyes" },
        { "CoutureBox", null },
    };

    /// <summary>Two templates claim "LipsBox": the earlier one opens. A box no template claims opens nothing and logs one error.</summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void The_gacha_dialog_manager_opens_the_first_template_that_claims_the_box(string box, string? opened)
    {
        using var f = new PresentationFixture();
        var manager = new GameObject(f.Runtime, "GachaDialogs").AddComponent<GachaDialogManager>();
        // The order matters: "Eyes" comes first but claims another box, so for "LipsBox" the
        // manager must pass over it and stop at "FirstLips" before "SecondLips".
        manager.Register(Template("Eyes", "EyeshadowBox"));
        manager.Register(Template("FirstLips", "LipsBox"));
        manager.Register(Template("SecondLips", "LipsBox"));

        var dialog = manager.ShowDialog(Box(box));
        f.Step(2);

        Assert.Equal(opened, dialog?.GameObject.Name);
        Assert.Equal(opened is null ? 1 : 0, f.Errors("Cannot find gacha dialog for box: " + box));
        // Counts the dialogs at the root of the loaded scenes: one if a template was opened, none
        // otherwise. A second opened dialog, or a template left among the roots, would fail this.
        Assert.Equal(opened is null ? 0 : 1, f.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects).Count(static o => o.GetComponent<NamedBoxDialog>() is not null));
        Assert.True(dialog is null || dialog.IsDialogShowing);
    }

    /// <summary>
    /// An id that can't be read as a piece throws here, so a wrong id in the table does not pass as
    /// a missing prize.
    /// </summary>
    private static FashionPieceReward Piece(string id) => FashionPieceReward.ForPiece(FashionPieceIdentifier.FromStringID(id)!.Value);

    public static TheoryData<string, string?, string?> Summaries => new()
    {
        { "lips", "Lips Box", GachaRewardDialogs.LipsBoxArt },
        { "eyes", "Eyes Box", GachaRewardDialogs.EyesBoxArt },
        { "coins first", null, null },
        { "nothing", null, null },
    };

    /// <summary>
    /// Kept as functions so that the rewards are built inside the test, after its fixture exists,
    /// and are new for each call. The keys must match the first column of Summaries.
    /// </summary>
    private static readonly Dictionary<string, Func<List<Reward>>> Prizes = new()
    {
        ["lips"] = static () => [Piece("Lips_NudeBalm"), new CoinsReward { Quantity = 5 }],
        ["eyes"] = static () => [Piece("Eyes_NaturalLash")],
        ["coins first"] = static () => [new CoinsReward { Quantity = 5 }, Piece("Lips_NudeBalm")],
        ["nothing"] = static () => [],
    };

    /// <summary>The makeup summary names the first prize's slot and shows that slot's box; it stays hidden unless the first prize is a piece.</summary>
    [Theory]
    [MemberData(nameof(Summaries))]
    public void The_makeup_summary_follows_the_first_prizes_slot(string prizes, string? title, string? boxArt)
    {
        using var f = new PresentationFixture();
        var dialog = GachaRewardDialogs.BuildMakeup(f.Runtime);
        // Inactive objects are included because the summary can be hidden, and without that the
        // search would miss it.
        var summary = dialog.GetComponentInChildren<MakeupGachaRewardSummaryUI>(includeInactive: true)!;

        summary.SetUpSummaryScreen(Prizes[prizes]());

        // In "coins first" a lips piece is present but second, and the summary must still stay
        // hidden.
        Assert.Equal(title is not null, summary.GameObject.ActiveSelf);
        if (title is null)
            return;
        Assert.Equal(title, summary.TitleTexts[0].Text);
        // Loads the expected picture through the same runtime and compares sprite names, so the
        // check does not need both to be one object.
        Assert.Equal(Engine.Assets.GameAssets.For(f.Runtime).LoadSprite(boxArt!, out _).Name, summary.ChestImage!.Sprite!.Name);
    }
}
