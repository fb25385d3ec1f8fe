/*
 * Plays through the reward road and then a chest presentation, taking screenshots and logging what
 * is on show. Plan queues steps separated by delays alone: no step checks that the previous screen
 * has arrived, so the delays have to outlast the animations and page changes before them. The
 * helpers look up the button, track and chest afresh at each use, and most steps capture the
 * present screen before the tap that leaves it. Progress carries over from step to step, since the
 * crowns given early decide which cards can be claimed later.
 */
using App.Hosting;
using Common.ChestRewardDialog;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--reward-road-tour PREFIX): gives the player 12 crowns, opens the profile page (PREFIX_profile.png,
/// the road button with its claim badge), the reward road (PREFIX_road.png: three milestones ready, the fourth in progress),
/// claims the first (PREFIX_claim.png, its coins in the rewards dialog; PREFIX_claimed.png after Collect), gives 10 crowns more and
/// taps the fourth card before it can be claimed (PREFIX_piece_info.png, its piece in the piece info dialog), then
/// claims its piece (PREFIX_piece_card.png, PREFIX_piece_upgrade.png: the piece in its upgrade dialog), then presents a gold
/// chest: closed (PREFIX_chest_closed.png), mid-opening (PREFIX_chest_opening.png) and open with its rewards (PREFIX_chest_rewards.png).</summary>
public sealed class RewardRoadTour(string screenshotPrefix) : MenuTour
{
    private const int Crowns = 12;
    /// <summary>
    /// Key into Displays, which counts from 0, so 3 is the fourth card.
    /// </summary>
    private const int PieceMilestone = 3;
    /// <summary>
    /// Added to the first grant for 12 + 10 = 22 crowns in all, which must be enough for the fourth
    /// milestone while 12 must not be.
    /// </summary>
    private const int PieceCrowns = 10;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.AddExperience(Crowns);
        });
        // The crowns are posted first: a board that changes while its page has focus stays hidden until the next focus.
        Script.Then(1.5, () => Pointer.Tap(PointerScript.Centre(CrownsPageButton())));
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_profile.png");
            // Logged before the tap, since the badge is read as the profile page shows it.
            Log.Info("[RewardRoadTour] badge " + (Button().Badge!.ActiveSelf ? "shown" : "hidden"));
            Pointer.Tap(PointerScript.Centre(Button().Button!));
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_road.png");
            Log.Info("[RewardRoadTour] cards: " + Cards());
            Pointer.Tap(PointerScript.Centre(Track().Displays[0].ClaimButton!));
        });
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_claim.png");
            var list = TourScenes.FindAny<RewardsListDialog>()!;
            // The cast expects every reward of the first milestone to be a QuantityReward; another
            // kind would throw here. The later list logs only the types and needs no cast.
            Log.Info("[RewardRoadTour] claim shows: " + string.Join(", ", list.Rewards.Select(static r => r.GetRewardType() + " " + ((QuantityReward)r).Quantity)));
            Pointer.Tap(PointerScript.Centre(list.CollectButton!));
        });
        Script.Then(2.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_claimed.png");
            Log.Info("[RewardRoadTour] after the claim: " + Cards());
            // Scrolls the card into view now, so that the tap 0.6 later lands on it at its new
            // position.
            CentrePieceCard();
        });
        // The same ClaimButton is tapped twice in this tour. Here the milestone is still out of
        // reach, so the tap opens the piece info; after the second grant it claims the piece.
        Script.Then(0.6, () => Pointer.Tap(PointerScript.Centre(Track().Displays[PieceMilestone].ClaimButton!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_piece_info.png");
            var info = TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>();
            Log.Info("[RewardRoadTour] piece info: " + info?.FashionReward?.Identifier + ", " + info?.Icons.Count + " levels");
            Pointer.Tap(PointerScript.Centre(info!.CloseButton!));
        });
        Script.Then(0.8, () =>
        {
            // The order counts: crowns first, then the recalculation that reads them, then
            // centring on the refreshed track.
            ProgressionHandler.Existing!.AddExperience(PieceCrowns);
            Track().RecalculateDisplays();
            CentrePieceCard();
        });
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_piece_card.png");
            Log.Info("[RewardRoadTour] piece card " + Track().Displays[PieceMilestone].ShownView?.GameObject.Name);
            Pointer.Tap(PointerScript.Centre(Track().Displays[PieceMilestone].ClaimButton!));
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_piece_upgrade.png");
            Log.Info("[RewardRoadTour] piece shown: " + TourScenes.FindAny<Fashion.FashionPieceUpgradeDialog>()?.FashionPieceReward?.Identifier);
        });
        // The longest delay in the plan, as the piece's upgrade dialog has to run its course and
        // give way to the rewards list without a tap.
        Script.Then(3.5, () =>
        {
            var list = TourScenes.FindAny<RewardsListDialog>()!;
            Log.Info("[RewardRoadTour] then shows: " + string.Join(", ", list.Rewards.Select(static r => r.GetRewardType())));
            Pointer.Tap(PointerScript.Centre(list.CollectButton!));
        });
        Script.Then(2.0, () => Button().Dialog.CloseDialog());
        Script.Then(0.8, () =>
        {
            // Built by hand instead of earned, so its contents are fixed: 250 coins, 2 bombs and
            // 30 of the ZTReward.
            var chest = new ChestReward(ChestType.TIER_3, [new CoinsReward { Quantity = 250 }, new Match3.BoostReward { BoostType = Match3.BoostType.BOMB, Quantity = 2 }, new ZTReward { Quantity = 30 }]);
            // Purchase comes before Run: the first grants the chest, the second only presents it.
            chest.Purchase("tour", "", "", 0, "", "");
            PresentAllRewards.Instance!.Run([chest], "Rewards", () => Log.Info("[RewardRoadTour] chest presented"), 0);
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest_closed.png");
            Pointer.Tap(PointerScript.Centre(Chest().GetComponentInChildren<Engine.UI.Button>()!));
        });
        // Timed from the tap on the closed chest to fall within the opening animation; a change to
        // that animation's length calls for a new delay.
        Script.Then(0.58, () => window.RequestScreenshot(screenshotPrefix + "_chest_opening.png"));
        Script.Then(1.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest_rewards.png");
            Log.Info("[RewardRoadTour] chest state " + Chest().StateMachine!.CurrentState!.GetType().Name);
            // By now the chest dialog holds more than one button to choose from, so this one is
            // picked by name, unlike the tap on the closed chest.
            Pointer.Tap(PointerScript.Centre(Chest().GameObject.GetComponentsInChildren<Engine.UI.Button>().First(static b => b.GameObject.Name == "ContinueButton")));
        });
        Script.Then(2.0, () => Log.Info("[RewardRoadTour] done; presenting " + PresentAllRewards.Instance!.IsRunning()));
        Script.Then(0.2, () => IsDone = true);
    }

    private static void CentrePieceCard()
    {
        var track = Track();
        var card = track.Displays[PieceMilestone].GetComponent<Engine.UI.RectTransform>()!;
        // Shifts the content so the card's X falls on the middle of the viewport, keeping Y. With
        // a viewport 1000 wide and a card at 1300, X becomes 500 - 1300 = -800, and the card shows
        // at 1300 - 800 = 500.
        track.ContentTransform!.AnchoredPosition = track.ContentTransform.AnchoredPosition with { X = track.ViewportTransform!.Size.X / 2 - card.AnchoredPosition.X };
    }

    private static RewardRoadButton Button() => TourScenes.All<RewardRoadButton>().First();

    /// <summary>
    /// Reached through the road button's dialog, so it works only while that button exists and its
    /// dialog has a track.
    /// </summary>
    private static QVDProfileRewardRoadDisplayController Track() => Button().Dialog.Track!;

    /// <summary>
    /// Inactive chest dialogs are passed over; with none active First throws.
    /// </summary>
    private static ChestRewardDialog Chest() => TourScenes.All<ChestRewardDialog>().First(static d => d.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Sorted by key, so the log lists the cards in milestone order whatever order Displays yields.
    /// A card without a shown view appears as "none".
    /// </summary>
    private static string Cards() =>
        string.Join(", ", Track().Displays.OrderBy(static d => d.Key).Select(static d => d.Value.ShownView?.GameObject.Name ?? "none"));

    private static MainMenuPageButton CrownsPageButton() => TourScenes.All<MainMenuPageButton>().First(static b => b.NextPage == MainMenuPageType.RIGHT);
}
