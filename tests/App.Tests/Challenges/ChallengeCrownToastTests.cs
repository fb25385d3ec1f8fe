/*
 * Plays one reward of three crowns through a headless game, once per entry of Presentations:
 * announced with OnPrePresentReward, granted with Purchase, then given its place by ShowCrownToast
 * before the flight, after it has begun, or not at all. One flyer is then followed until the toast
 * hides, and its start, its fade and the settled counter are checked.
 */
using System.Numerics;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Experience;
using Fashion;

namespace App.Tests.Challenges;

/// <summary>Crowns of a presented reward fly from where it is shown, once: not from the screen's middle as crowns won
/// elsewhere, and not a second time once they have flown in.</summary>
public sealed class ChallengeCrownToastTests() : DataFolderTest("cc-challenge-crowns")
{
    private static readonly Vector2 PieceCorner = new(60, 700);

    public static TheoryData<string> Presentations => ["shown in time", "never shown", "shown after flying in"];

    [Theory]
    [MemberData(nameof(Presentations))]
    public async Task Crowns_announced_before_their_grant_fly_once_from_where_they_are_shown(string presentation)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        var toast = game.Find<ExperienceToast>()!;
        var store = (QVDProgressionHandler)ProgressionHandler.Existing!;
        // Starting from a hidden toast keeps flyers of earlier crowns from being taken for this
        // reward's.
        game.StepUntil(() => !toast.IsShowing, "the toast is hidden at the start");
        var crowns = new FashionCrownReward { Quantity = 3 };

        game.Runtime.RunAsFrameWork(() =>
        {
            // The announcement has to precede the grant, since it is what holds the granted crowns
            // back.
            crowns.OnPrePresentReward();
            crowns.Purchase("test", "", "", 0, "", "");
        });
        game.Step(5);
        Assert.Empty(Flyers(toast));

        // Only a call in time replaces this start; a late one leaves it standing, because the
        // crowns have already left from there.
        var expectedStart = toast.GetDefaultCrownStartPosition();
        if (presentation == "shown in time")
        {
            game.Runtime.RunAsFrameWork(() => crowns.ShowCrownToast(PieceCorner));
            expectedStart = PieceCorner;
        }
        else
            game.StepUntil(() => Flyers(toast).Count > 0, "crowns never shown fly in from the middle");
        if (presentation == "shown after flying in")
            game.Runtime.RunAsFrameWork(() => crowns.ShowCrownToast(PieceCorner));
        game.Step(1);

        var flyer = Assert.Single(Flyers(toast));
        Assert.Equal(3, flyer.Amount);
        var place = flyer.GetComponent<Engine.UI.RectTransform>()!.CanvasPivot;
        Assert.True(Vector2.Distance(expectedStart, place) < 1, "the crowns fly from " + place + ", not from " + expectedStart);
        var crown = flyer.GetComponent<Engine.UI.Image>()!;
        var alphas = new List<byte>();
        game.StepUntil(() =>
        {
            // The condition runs on every step, and the flyer can be destroyed before the toast
            // hides.
            if (!flyer.GameObject.IsDestroyed)
                alphas.Add(crown.Color.A);
            return !toast.IsShowing;
        }, "the toast counts the crowns in and hides");
        // Alphas 0, 120, 255 pass; 0, 255, 200 fail, as the crown may never dim again.
        Assert.True(alphas is [0, ..] && alphas.Max() == 255 && alphas.Zip(alphas.Skip(1)).All(static p => p.First <= p.Second),
            "the crown does not fade in on its way: " + string.Join(",", alphas));
        Assert.Equal(store.GetExperience().ToString(), toast.ExperienceText!.Text);
        Assert.Equal(0, toast.InFlightExperience.GetInFlightAmount());
    }

    private static List<FlyingExperience> Flyers(ExperienceToast toast) => [.. toast.FlyingParent!.GameObject.GetComponentsInChildren<FlyingExperience>()];
}
