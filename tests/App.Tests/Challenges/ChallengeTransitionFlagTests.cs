/*
 * Runs the challenge screen without a window and checks the transition flag that uncovers a new
 * challenge's page. One test follows the flag from left of the screen, over its centre and off to
 * the right, then expects it gone after the start button is tapped. The other repeats the sweep in
 * three window shapes and compares rectangles from Drawn with the canvas. The flag runs on the
 * real-time source, so tests move that clock themselves besides stepping frames.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Timing;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.Challenges;

public sealed class ChallengeTransitionFlagTests
{
    [Fact]
    public async Task A_new_challenge_is_uncovered_by_the_flag_that_sweeps_across_the_screen_and_goes_with_the_page()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var flag = Screen.View!.TransitionFlag!;

        Open(game, menu);
        var state = (FashionChallengeState_0_NewChallenge)Current!;
        Assert.True(flag.GameObject.ActiveInHierarchy && !state.IsShowingUpcomingChallenge, "the flag does not come before the new challenge's page");
        // The pose must be read before any stepping, because it is the starting point that the
        // later check compares with -500.
        var entered = flag.Player.Pose().Single().Position.X;
        // A stalled frame: the device's clock moves on further than the flag does.
        ((SteppedRealTime)game.Runtime.Time.RealTimeSource).Advance(1);
        game.StepUntil(() => state.IsShowingUpcomingChallenge, "the page shows under the flag");
        // Page and flag meet in the same frame: the flag began beyond -500 and is now within 40
        // units of the centre, so the change of page happens behind it.
        Assert.True(entered < -500 && Math.Abs(flag.Player.Pose().Single().Position.X) < 40, "the page showed while the flag was not over the screen");
        game.StepUntil(() => flag.Player.Current is { } wave && wave.TrackTime >= wave.Animation.Duration, "the flag waves off");
        Assert.True(flag.Player.Pose().Single().Position.X > 500, "the flag stays over the page");

        game.Tap(state.StartButton!);
        Assert.False(flag.GameObject.ActiveInHierarchy, "the flag stays once the player starts the challenge");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 640)]
    [InlineData(450, 1000)]
    public async Task The_flag_covers_the_whole_screen_and_leaves_it_whole_and_the_panel_waits_off_it_in_every_window_shape(int width, int height)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Resizing comes before Open, so the sweep runs from its start in the new shape.
        LayoutCheck.Resize(game, width, height);
        var flag = Screen.View!.TransitionFlag!;

        // the flag keeps the device's clock, which moves a frame's time each frame here
        var clock = (SteppedRealTime)game.Runtime.Time.RealTimeSource;
        // The clock moves inside the condition, so each check by StepUntil adds a sixtieth of a
        // second; a plain StepUntil would leave the flag's clock standing.
        void Until(Func<bool> done, string because) => game.StepUntil(() =>
        {
            clock.Advance(1 / 60.0);
            return done();
        }, because);

        Open(game, menu);
        var state = (FashionChallengeState_0_NewChallenge)Current!;
        var screen = flag.RectTransform.CanvasRect;
        Until(() => state.IsShowingUpcomingChallenge, "the page shows under the flag");
        // Coverage needs the inner area, since a tilted flag leaves the corners of its outer
        // bounds open.
        var covering = Drawn(flag, inner: true);
        Assert.True(covering.Contains(screen), $"the flag at {covering} leaves part of the screen {screen} uncovered");
        Until(() => flag.Player.Current is { } wave && wave.TrackTime >= wave.Animation.Duration, "the flag waves off");
        game.Step(2);

        // Leaving needs the outer area, so that even a tilted corner has passed the right edge.
        Assert.True(Drawn(flag, inner: false).Left >= screen.Right, $"the flag at {Drawn(flag, inner: false)} stays on the screen {screen} once it has waved off");
        var panel = Screen.View.Panel!.CanvasRect;
        Assert.True(panel.Left >= screen.Right, $"the panel at {panel} shows on the screen {screen} while it is out");
    }

    /// <summary>Where the flag is drawn now, its tilt included: the upright area it covers whole (<paramref name="inner"/>) or
    /// the upright area it reaches into.</summary>
    private static System.Drawing.RectangleF Drawn(Engine.Animation.SkeletonGraphic flag, bool inner)
    {
        var part = flag.Player.Pose().Single();
        var size = new System.Numerics.Vector2(part.Sprite!.Rect.Width, part.Sprite.Rect.Height) * (part.Scale * flag.Scale);
        var centre = flag.RectTransform.CanvasPivot + part.Position * flag.Scale;
        // The sign decides which area results. At 30 degrees the sine is 0.5, so a 1000 by 800
        // flag has inner half sizes 500 - 200 = 300 and 400 - 250 = 150, and outer ones 700 and
        // 650. The cosine is left out, which makes the outer area somewhat generous.
        var tilt = MathF.Sin(Math.Abs(part.Rotation) * MathF.PI / 180) * (inner ? -1 : 1);
        var reach = new System.Numerics.Vector2(size.X / 2 + size.Y / 2 * tilt, size.Y / 2 + size.X / 2 * tilt);
        return new System.Drawing.RectangleF(centre.X - reach.X, centre.Y - reach.Y, 2 * reach.X, 2 * reach.Y);
    }
}
