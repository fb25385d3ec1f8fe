/*
 * Drives AskForReviewHandler frame by frame on a headless host and counts how often the review is
 * launched. The handler reads the level and the "good moment" from ScriptedReviewData, whose
 * static fields the tests change through Complete before stepping the host. The saved counter in
 * the progression store is what carries "already asked" from one session to the next.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Match3;
using Platform.Review;

namespace Game.Tests.Store;

/// <summary>The store-review prompt asks once, on the first good moment after a level completion that reaches its level.</summary>
public sealed class ReviewPromptTests : IDisposable
{
    private readonly HeadlessHost _host = new(3);
    private readonly LocalStoreReview _review;
    private readonly AskForReviewHandler _handler;
    private readonly CountingProgression _progression;

    public ReviewPromptTests()
    {
        _host.Runtime.MakeCurrent();
        _progression = new GameObject(_host.Runtime, "Progression").AddComponent<CountingProgression>();
        _review = new LocalStoreReview(() => Task.CompletedTask);
        // The fields are static and outlive a test, so they are reset before the handler is
        // created. Level 13 lies below the levels the tests complete, so that each Complete is a
        // change of level.
        ScriptedReviewData.Level = 13;
        ScriptedReviewData.GoodMoment = false;
        // The handler receives the data source as a type argument, not as an instance, which is
        // why the script has to live in static fields.
        _handler = AskForReviewHandler.CreateHandler<ScriptedReviewData>(_host.Runtime, "AskForReviewConfg", _review);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private void Complete(int level, bool goodMoment)
    {
        ScriptedReviewData.Level = level;
        ScriptedReviewData.GoodMoment = goodMoment;
        // The handler reacts while frames run, so the new values only take effect after the host
        // has stepped.
        _host.Step(3);
    }

    [Fact]
    public void The_prompt_comes_once_on_the_first_good_moment_after_reaching_its_level()
    {
        _handler.CurrentAskForReviewConfig = new AskForReviewConfig { Enabled = true, LevelToShow = 15 };

        // Level 14 is short of 15, so a good moment alone launches nothing; next, level 15 without
        // a good moment launches nothing either.
        Complete(14, goodMoment: true);
        Assert.Equal(0, _review.Launches);
        Complete(15, goodMoment: false);
        Assert.Equal(0, _review.Launches);
        Complete(15, goodMoment: true);
        Assert.Equal(1, _review.Launches);
        // The saved 1 is the same value the second row of the theory below starts from to stand
        // for a player already asked.
        Assert.Equal(1, _progression.GetInt(AskForReviewHandler.ASK_FOR_REVIEW_STORAGE_KEY, 0));

        Complete(16, goodMoment: true);
        Assert.Equal(1, _review.Launches);
        Assert.False(_handler.IsWatching);
    }

    /// <summary>
    /// The first two rows end the watch, by the switch and by the saved count. With level 0 the
    /// handler never asks but goes on watching, so IsWatching alone does not mean a prompt will
    /// come.
    /// </summary>
    [Theory]
    [InlineData(false, 15, 0, false)]
    [InlineData(true, 15, 1, false)]
    [InlineData(true, 0, 0, true)]
    public void A_disabled_prompt_ends_the_watch_one_asked_before_never_asks_again_and_level_0_never_asks(bool enabled, int levelToShow, int savedBefore, bool watching)
    {
        _progression.SetInt(AskForReviewHandler.ASK_FOR_REVIEW_STORAGE_KEY, savedBefore);
        _handler.CurrentAskForReviewConfig = new AskForReviewConfig { Enabled = enabled, LevelToShow = levelToShow };

        Complete(20, goodMoment: true);
        Assert.Equal(0, _review.Launches);
        Assert.Equal(watching, _handler.IsWatching);
    }

    private sealed class ScriptedReviewData : AskForReviewGameDataInterface
    {
        public static int Level;
        public static bool GoodMoment;

        public override bool ShouldAskForReview() => GoodMoment;

        public override int GetLevelIndex() => Level;

        public override int GetAreaIndex() => -1;

        public override bool ShouldForceReviewRequest() => false;
    }
}
