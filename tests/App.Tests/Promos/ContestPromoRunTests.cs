/*
 * Plays a contest's two looks through a headless game with its embedded server, by taps and frame
 * steps. WriteSchedule must run before the game starts, because it fills the data folder the game
 * is started on. The test then goes from the menu's popup and button to the dressing room, which
 * it enters twice with Leave between, and buys the second look there. PresentedLook follows that
 * purchase to its summary. The restart at the end keeps the same data folder, so what it finds on
 * the menu rests on what the first run saved.
 */
using App.Composition;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Events2;
using Fashion;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;
using Newtonsoft.Json.Linq;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.Promos;

/// <summary>A contest round whose theme lists two outfit bundles, in the running game: the first pops up once on the menu and gets a
/// left-column button, an entry into the dressing room opens it again, the room's deals tab lists both, and buying one at its header's price
/// takes it off the tab; after a restart nothing pops up again.</summary>
public sealed class ContestPromoRunTests() : DataFolderTest("cc-contest-promos")
{
    /// <summary>
    /// The two ids tie the test together: WriteSchedule puts them into the theme in this order, and
    /// the buttons, the deals tab and the save data are checked against them.
    /// </summary>
    private const string Gala = "contest_look_gala";
    private const string Beach = "contest_look_beach";
    private static readonly Engine.Rendering.Color Dusk = new(205, 189, 242, 255);

    /// <summary>The material tint the look's theme gave its dialog's frame.</summary>
    private static Engine.Rendering.Color FrameTint(FashionPromoDialogController dialog) => dialog.Frame!.GetComponent<Image>()!.MaterialTint;

    /// <summary>
    /// The gala look is left unbought and the beach look is bought, so that one run shows both
    /// ends: after the restart the first still has its menu button and the second has none.
    /// </summary>
    [Fact]
    public async Task A_contest_round_offers_its_looks_on_the_menu_on_entry_and_in_the_dressing_room_and_sells_them_once()
    {
        // The round opens at the next UTC midnight and the server's clock is set to 00:30 of that
        // day, half an hour into a three-day round. The hour at which the test runs therefore
        // makes no difference.
        var start = DateTime.UtcNow.Date.AddDays(1);
        var plan = new ContestPlan(GameContests.CrownContest, start, start.AddDays(3));
        WriteSchedule(plan);
        var clock = new ServerClock(new DateTimeOffset(start.AddMinutes(30), TimeSpan.Zero));
        await using var game = await HeadlessGame.StartAsync(data, server: new global::App.EmbeddedServerOverrides(clock, SimulatedContestants: 0, TimeSpan.FromDays(30)));
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);

        Assert.Equal("Gala Night look", LookDialogs.Opened(game).TitleText!.Text);
        Assert.Equal(Dusk, FrameTint(LookDialogs.Opened(game)));
        LookDialogs.Close(game, LookDialogs.Opened(game));
        var buttons = menu.GetComponentInChildren<ZVFashionPromoCTAViewManager>()!;
        game.StepUntil(() => buttons.Buttons.Count == 1, "the contest's look gets a left-column button");
        Assert.Equal(Gala, buttons.Buttons[0].Promo!.PromoID);
        Assert.Equal(ZVFashionPromoCTAViewManager.IconSlots[0], buttons.Buttons[0].PreferredIconSlot);
        game.Tap(buttons.Buttons[0]);
        LookDialogs.Close(game, LookDialogs.Opened(game));

        var contest = EventsManager.Instance!.GetEvent<VotingEvent>(GameContests.CrownContest)!;
        // The button that leads into the room belongs to the contest, so the test waits until the
        // contest can be entered before it opens the room.
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_ENTER, "the contest takes entries");
        OpenFromLooksPage(game, menu, DressUpRoomBuilder.ContestButtonName);
        // The first entry opens no offer, while the second one, after Leave, does. An absence
        // cannot be waited for, so thirty frames give a late dialog the chance to show before the
        // check.
        game.Step(30);
        Assert.Null(game.Find<FashionPromoDialogController>());
        var deals = Deals;
        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        game.StepUntil(() => deals.PromoHeader!.Promo is not null, "the deals tab shows a look");
        // The sequence is compared in order, so the tab must keep the theme's order; the second
        // sub-tab is the beach look for the same reason.
        Assert.Equal([Gala, Beach], deals.GetAvailablePromos().Select(static p => p.PromoID));
        Assert.Equal(2, deals.SubTabs.Count);
        Assert.Equal("Gala Night look", deals.PromoHeader!.OutfitName!.Text);
        Assert.True(deals.PromoHeader.ExclusiveMakeupBadge!.ActiveSelf, "the gala look has an eyes piece");
        Leave(game);

        OpenFromLooksPage(game, menu, DressUpRoomBuilder.ContestButtonName);
        Assert.Equal("Gala Night look", LookDialogs.Opened(game).TitleText!.Text);
        LookDialogs.Close(game, LookDialogs.Opened(game));
        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        game.Tap(deals.SubTabs[1]);
        game.StepUntil(() => deals.PromoHeader.Promo?.PromoID == Beach, "the second sub-tab shows the beach look");
        Assert.False(deals.PromoHeader.ExclusiveMakeupBadge.ActiveSelf);
        // The coins are added with the look already selected, and a frame is stepped before the
        // tap, so that the header can take in the new balance first.
        ProgressionHandler.Existing!.AddCoins(2500, "test", "", 0, "", "");
        Assert.Equal("Beach Day look", deals.PromoHeader.OutfitName!.Text);
        game.Step();
        game.Tap(deals.PromoHeader.CurrencyButton!.Button!);
        var summary = PresentedLook(game, out var presented);
        Assert.Equal(["Silk Camisole", "Pleated Mini Skirt", "Canvas Sneakers", "Bouncy Curls"], presented);
        Assert.True(summary.ZovHeader!.Root.ActiveSelf && !summary.SeasonHeader!.Root.ActiveSelf, "the summary of a contest look wears the season's header");
        // The grid may have children that are no rewards, so only those holding a reward icon are
        // counted: four, one for each name presented above.
        Assert.Equal(4, summary.CollectionGridParent!.Transform.Children.Count(static c => c.GameObject.GetComponentInChildren<FashionPieceRewardIcon>() is not null));
        game.Tap(Named<Button>(game, FashionPromoSummaryViewBuilder.ContinueButtonName));
        game.StepUntil(() => !summary.IsAlive(), "Continue closes the summary and its dialog");
        game.StepUntil(() => deals.SubTabs.Count == 1, "the bought look leaves the deals tab");
        Assert.Equal(Gala, deals.PromoHeader.Promo!.PromoID);
        Assert.True(FashionSaveData.Instance!.GetFashionPieceLevel(Id("Wig_BouncyCurls")) >= 1, "the look's pieces are granted");
        Assert.True(AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>(Beach) is { Purchased: true });

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // These frames give a popup time to appear, so that finding none means that the seen look
        // stays quiet after a restart.
        game.Step(120);
        Assert.Null(game.Find<FashionPromoDialogController>());
        buttons = menu.GetComponentInChildren<ZVFashionPromoCTAViewManager>()!;
        game.StepUntil(() => buttons.Buttons.Count == 1, "the unbought look keeps its button");
        Assert.Equal(Gala, buttons.Buttons[0].Promo!.PromoID);
    }

    /// <summary>The contest of the plan; its configured and served themes list the gala and beach looks.</summary>
    private void WriteSchedule(ContestPlan plan)
    {
        // The theme is written twice, once into the configuration the client reads and once into
        // the server's contest file, and both must list the same looks.
        var config = JObject.Parse(plan.RemoteConfig());
        var theme = (JObject)config["EventConfig_" + plan.Type]!["ThemeConfig"]!;
        theme["PromoIds"] = new JArray(Gala, Beach);
        var contests = JArray.Parse(plan.ServerFile());
        // With two dollar signs, single braces are plain JSON and only double ones insert a value,
        // so the ids land inside the quotes.
        contests[0]["themes"] = JArray.Parse($$"""[{ "Name": "Gala Night", "SkinKey": "", "SkinningKeys": [], "PromoIds": ["{{Gala}}", "{{Beach}}"], "AssociatedPromoIds": [] }]""");
        var folder = Path.Combine(data, "gameserver");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), config.ToString());
        File.WriteAllText(Path.Combine(folder, GameServer.Contests.ContestFile.FileName), contests.ToString());
    }

    /// <summary>Follows the upgrade dialog through the bought look: the names of the pieces it presents, each on the contest's
    /// backdrop, until the look's summary shows.</summary>
    private static FashionPromoSummaryDialog PresentedLook(HeadlessGame game, out List<string> presented)
    {
        var names = new List<string>();
        // The condition is also the recorder: on each check it notes the piece on display. A piece
        // stays up for many frames, so a name already noted is skipped and the list keeps the
        // order of first showing. Until the dialog has a view there is nothing to read, and the
        // wait goes on.
        game.StepUntil(() =>
        {
            if (game.Find<FashionPieceUpgradeDialog>()?.UpgradeView is not { } view)
                return false;
            if (view.PieceUpgradeViewParent!.ActiveInHierarchy && view.LargeDisplayView!.NameText!.Text is { Length: > 0 } name && !names.Contains(name))
            {
                // Checked only when a name is first seen, so a piece must have its backdrop from
                // the moment its name shows.
                Assert.True(view.ZovSkinnedBackground!.ActiveInHierarchy && !view.SeasonSkinnedBackground!.ActiveInHierarchy, name + " shows without the contest's backdrop");
                names.Add(name);
            }
            return view.SummaryDialog!.IsShowing;
        }, "the bought look's pieces play, then its summary shows");
        // A lambda cannot capture an out parameter, so the names are gathered in a local list and
        // handed over here.
        presented = names;
        return game.Find<FashionPieceUpgradeDialog>()!.UpgradeView!.SummaryDialog!;
    }

    /// <summary>Leaves the room, discarding a look the room started from when it asks.</summary>
    private static void Leave(HeadlessGame game)
    {
        game.Tap(Room.CloseButton!);
        // The room asks for confirmation only in some cases, so the popup gets ten frames to open
        // and is answered only if it did.
        game.Step(10);
        if (Room.ExitConfirmationPopup!.ActiveSelf)
            game.Tap(Named<Button>(game, DressUpRoomPopups.DiscardName));
        WaitClosed(game);
    }
}
