using App.Composition;
using App.Tests.Support;
using Events2;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.EndToEnd;

/// <summary>A player's part in a contest round through the App's composition: a look entered from the Looks page's contest card, the
/// ballots voted through, and the contest calls and server time taken on the device's frame loop.</summary>
public static class ContestPlayer
{
    /// <summary>Dresses one owned piece in the dressing room the Looks page's contest card opens (or <paramref name="open"/>), and enters it.</summary>
    public static VotingEvent EnterALook(HeadlessGame game, string piece, Func<HeadlessGame, MainMenuScene, DressUpUIController>? open = null)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var contest = EventsManager.Instance!.GetEvent<VotingEvent>(GameContests.CrownContest)!;
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_ENTER, "the contest takes entries");
        Give((piece, 1));
        var room = (open ?? FromTheLooksPage)(game, menu);
        Assert.Equal(contest.GetCurrentThemeName(), room.VotingThemeText!.Text);
        ShowSlot(game, Id(piece).Slot);
        TapPiece(game, piece);
        game.Tap(room.SaveOrEnterButton!);
        game.StepUntil(() => DressUpConfirmDialogController.Instance is { IsReadyForInput: true }, "the entry question opens");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(DressUpConfirmDialogController.Instance!.EnterButton!);
        WaitClosed(game);
        game.StepUntil(() => contest.DidEnterEventRun(), "the look is entered");
        Assert.Equal(coins + 50, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains(piece, ZelpAndZadoDataPayload.CreateFromJson(contest.GetMetadata()).FashionData);
        return contest;
    }

    /// <summary>The dressing room the contest page's panel opens: the home page's contest button, then the panel's Enter.</summary>
    public static DressUpUIController FromTheContestPanel(HeadlessGame game, MainMenuScene menu)
    {
        game.StepUntil(() => game.Find<ContestPageButton>() is { Shown: true }, "the home page shows the contest's button");
        game.Tap(game.Find<ContestPageButton>()!.Button!.OnClickButton!);
        game.StepUntil(() => VotingEventViewManager.Instance!.EventPanels[0].EnterButton is { GameObject.ActiveInHierarchy: true, Interactable: true }, "the panel offers the entry");
        game.Tap(VotingEventViewManager.Instance!.EventPanels[0].EnterButton!);
        return WaitOpen(game);
    }

    private static DressUpUIController FromTheLooksPage(HeadlessGame game, MainMenuScene menu) => OpenFromLooksPage(game, menu, DressUpRoomBuilder.ContestButtonName);

    /// <summary>Votes through every ballot the device gets, for <paramref name="favourite"/> where it stands; answers the ballots voted on
    /// and the votes for the favourite. Every contestant shows a look (the simulated entrants' are dressed at random once).</summary>
    public static (int Ballots, int ForFavourite) VoteThrough(HeadlessGame game, VotingEvent contest, string? favourite)
    {
        TakeServerTime(game);
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_VOTE, "voting opens");
        var ballots = VotingEventAllBallotsManager.Existing!;
        var manager = ballots.GetManager(contest)!;
        var (voted, votes) = (0, 0);
        for (var ballot = Await(game, () => ballots.GetDisplayBallot(contest)); ballot is { DidVoteOnBallot: false }; ballot = Await(game, () => ballots.GetDisplayBallot(contest)))
        {
            Assert.All(ballot.Contestants, c => Assert.NotEmpty(ZelpAndZadoDataPayload.CreateFromJson(c.Payload).FashionData));
            var pick = ballot.Contestants.FirstOrDefault(c => c.Id == favourite) ?? ballot.Contestants[0];
            Assert.True(Await(game, () => manager.Vote(pick)).Counted);
            voted++;
            votes += pick.Id == favourite ? 1 : 0;
            Await(game, async () =>
            {
                await ballots.CreateQueuedBallot(contest);
                return true;
            });
        }
        return (voted, votes);
    }

    public static string UserId(HeadlessGame game)
    {
        game.Runtime.MakeCurrent();
        return CloudServiceHandler.Existing!.GetUserId()!;
    }

    /// <summary>The device takes the server's time again, as it does at start-up.</summary>
    public static void TakeServerTime(HeadlessGame game) => Await(game, async () =>
    {
        await TimeSync.Instance!.GetServerTime();
        return true;
    });

    /// <summary>Runs model work on the device's frame loop and steps until it ends.</summary>
    public static T Await<T>(HeadlessGame game, Func<Task<T>> work)
    {
        Task<T>? task = null;
        game.Runtime.MakeCurrent();
        game.Runtime.RunAsFrameWork(() => task = work());
        game.StepUntil(() => task!.IsCompleted, "the contest call ends");
        return task!.GetAwaiter().GetResult();
    }
}
