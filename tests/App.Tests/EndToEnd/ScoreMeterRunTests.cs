/*
 * Plays a level with a bot to check the score meter's tiers, mark positions, fill and lit marks
 * against the live score. The first test reads the thresholds and layout while the score is still
 * zero, then plays until the first tier is passed and reads the meter again. The second checks the
 * spacer arithmetic alone, without starting a game.
 */
using App.Hosting;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The level's score meter: its tiers come from the level's moves, each mark sits where its tier falls on the bar, and
/// the level's score fills the bar and lights the marks it passes.</summary>
public sealed class ScoreMeterRunTests() : DataFolderTest("cc-score-meter")
{
    [Fact]
    public async Task The_score_fills_the_meter_toward_its_last_tier_and_each_mark_sits_on_its_tier()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        LevelPlay.OpenTheNextLevelOfAPlayerWith(game, levelsWon: 10);
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && GameModeMatch3.Instance is { IsLoaded: true }, "the level opens");
        var meter = game.Find<Match3SceneController>()!.Hud!.Canvas.GameObject.GetComponentInChildren<ScoreMeterUI>()!;
        var moves = GameModeMatch3.Instance!.GetTotalMoves();
        // The tiers are 25, 50 and 100 points a move: 20 moves give 500, 1000 and 2000. The
        // spacers hold the steps between them as percentages of the last tier, hence 25, 25 and
        // 50.
        Assert.Equal([moves * 25, moves * 50, moves * 100], meter.ScoreThresholds);
        Assert.Equal([25f, 25f, 50f], meter.MeterSpacers.Select(static s => s.FlexibleWidth));
        game.Step(2);
        var bar = meter.ProgressMeter!.RectTransform.CanvasRect;
        // A mark's centre lies at its tier's fraction of the bar, so 500 of 2000 sits a quarter of
        // the way along.
        Assert.All(meter.MeterIcons.Zip(meter.ScoreThresholds), mark =>
            Assert.Equal(bar.Left + bar.Width * mark.Second / meter.ScoreThresholds[^1], mark.First.RectTransform.CanvasRect.Left + mark.First.RectTransform.CanvasRect.Width / 2, 0.5f));
        Assert.Equal(0, meter.ProgressMeter.Value);

        game.StepUntil(() =>
        {
            // The score is accepted only with the board at rest, since running cascades could
            // still raise it between the two readings below.
            if (LevelScore.Current() >= meter.ScoreThresholds[0] && Board.Instance!.IsBoardAtRest())
                return true;
            if (game.Input.IsIdle && LevelBot.CanMove())
                LevelBot.TryQueueMove(game.Input);
            return false;
        }, "the level scores past its first tier");
        // One more frame lets the meter take up the final score before it is compared.
        game.Step();
        var score = LevelScore.Current();
        Assert.Equal(Math.Min(1, score / (float)meter.ScoreThresholds[^1]), meter.ProgressMeter.Value, 0.0001f);
        Assert.Equal(meter.ScoreThresholds.Select(t => score >= t), meter.MeterIcons.Select(static i => i.Color == Engine.Rendering.Color.White));
    }

    /// <summary>
    /// Each share is the step from the previous tier over the last one: 10/1000, 90/1000 and
    /// 900/1000. A lone tier takes the whole bar.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 100, 1000 }, new[] { 0.01f, 0.09f, 0.9f })]
    [InlineData(new[] { 500 }, new[] { 1f })]
    public void Each_spacer_takes_its_tiers_step_of_the_bar(int[] thresholds, float[] shares) =>
        Assert.Equal(shares, ScoreMeterUI.SpacerShares(thresholds), new ToleranceComparer(0.0001f));

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
