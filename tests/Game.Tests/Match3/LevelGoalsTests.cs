/*
 * Checks how matched pieces and obstacles are turned into level goals and event goals, and how
 * progress is reported back. The mapping theories call static lookups; the other tests run a whole
 * level in LevelFlowFixture, either from the fixture files or from the shipped content. Progress
 * is raised through GoalsManager, through real swaps, or through PieceCollectionManager, and then
 * read from GoalsManager, the game mode and the stats. Swaps must be followed by a wait until the
 * board is at rest, because counts still change while pieces cascade.
 */
using Common;
using Match3;

namespace Game.Tests.Match3;

public sealed class LevelGoalsTests
{
    /// <summary>
    /// Numbered stages share one goal: CRATE_3 counts as CRATE and GRASS_2 as GRASS. Containing a
    /// goal's name is not enough, as GUMMY_CRATE gives NONE. Obstacles without a goal also answer
    /// NONE instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.ObstacleType.CRATE_3, GoalsManager.GoalType.CRATE)]
    [InlineData(Obstacle.ObstacleType.GRASS_2, GoalsManager.GoalType.GRASS)]
    [InlineData(Obstacle.ObstacleType.HONEYPOT, GoalsManager.GoalType.HONEYPOT)]
    [InlineData(Obstacle.ObstacleType.UFOLAUNCHER, GoalsManager.GoalType.NONE)]
    [InlineData(Obstacle.ObstacleType.GUMMY_CRATE, GoalsManager.GoalType.NONE)]
    [InlineData(Obstacle.ObstacleType.HELPER, GoalsManager.GoalType.NONE)]
    public void Obstacles_count_for_the_goal_named_by_their_stem(Obstacle.ObstacleType obstacle, GoalsManager.GoalType goal) =>
        Assert.Equal(goal, GoalsManager.GetObstacleGoal(obstacle));

    /// <summary>
    /// Two different answers mean that nothing is counted by name: None for COIN and SUPER_DISCO,
    /// and Unknown for POTTEDPLANT. Code that tests only for None would treat the two alike by
    /// mistake.
    /// </summary>
    [Theory]
    [InlineData(Piece.PieceType.RED, Match3EventGoalTypes.RedGems)]
    [InlineData(Piece.PieceType.COIN, Match3EventGoalTypes.None)]
    [InlineData(Piece.PieceType.OYSTER, Match3EventGoalTypes.Oysters)]
    [InlineData(Piece.PieceType.POTTEDPLANT, Match3EventGoalTypes.Unknown)]
    [InlineData(Piece.PieceType.SUPER_DISCO, Match3EventGoalTypes.None)]
    public void Pieces_map_to_their_event_goal(Piece.PieceType piece, Match3EventGoalTypes goal) =>
        Assert.Equal(goal, PieceCollectionManager.GetEventGoalType_Goal(piece));

    /// <summary>Level 1 has (GEMS_BLUE, BLUE, 10); the progress keys follow the goal's colour, ducks are colourless.</summary>
    [Fact]
    public void Progress_is_kept_under_the_goal_key_and_answers_the_goal_questions()
    {
        using var level = new LevelFlowFixture(1);
        // Raises the fixture's half second so that meeting the goal below does not lead to the
        // scene being left while it is still being questioned.
        level.Mode.TimeBeforeLeavingScene = 60f;
        var goals = level.Goals;
        goals.Increment(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 4);
        goals.Increment(GoalsManager.GoalType.DUCK, Piece.PieceType.RED, 2);

        Assert.Equal("GEMS_BLUE,BLUE", goals.GetGoalKey(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE));
        // The ducks were counted under RED but are read under GREEN and still give 2, because the
        // colour is dropped from a duck's key.
        Assert.Equal(2, goals.GetCurrentVal(GoalsManager.GoalType.DUCK, Piece.PieceType.GREEN, 0));
        Assert.True(level.Mode.HasGoalRemaining(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE));
        // The level has no red goal, and a goal that does not exist does not count as remaining.
        Assert.False(level.Mode.HasGoalRemaining(GoalsManager.GoalType.GEMS_RED, Piece.PieceType.RED));
        Assert.Single(level.Mode.GetRemainingGoals()!);

        // Brings blue to 4 + 6 = 10, exactly the threshold, which is enough to complete it. The
        // met goal leaves the remaining list but stays in the list with status, marked as
        // completed.
        goals.Increment(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 6);
        Assert.Empty(level.Mode.GetRemainingGoals()!);
        Assert.True(Assert.Single(level.Mode.GetGoalsWithStatus()).Completed);
        Assert.True(level.Mode.DidPlayerWin());
    }

    /// <summary>Level 1's blue gems plus red gems listed twice, the last time already met, and ducks under a disco colour:
    /// a question is answered by the last goal of its type and colour, else by the last of its type under a disco colour.</summary>
    [Theory]
    [InlineData(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, true)]
    [InlineData(GoalsManager.GoalType.GEMS_RED, Piece.PieceType.RED, false)]
    [InlineData(GoalsManager.GoalType.DUCK, Piece.PieceType.GREEN, true)]
    [InlineData(GoalsManager.GoalType.GEMS_GREEN, Piece.PieceType.GREEN, false)]
    [InlineData(GoalsManager.GoalType.COIN, Piece.PieceType.NONE, true)]
    public void A_goal_question_is_answered_by_the_last_goal_of_its_type_and_colour_else_by_a_disco_one(
        GoalsManager.GoalType goalType, Piece.PieceType colour, bool remaining)
    {
        using var level = new LevelFlowFixture(1);
        // The second red goal has threshold 0 and so is met from the start; as the last of its
        // kind it hides the unmet one before it, and red answers false. Green ducks find no goal
        // of their own colour and fall back to the DISCO one. COIN answers true although no coin
        // goal is listed.
        level.Mode.Config!.Goals.AddRange(
        [
            new LevelGoal(GoalsManager.GoalType.GEMS_RED, 5, Piece.PieceType.RED),
            new LevelGoal(GoalsManager.GoalType.GEMS_RED, 0, Piece.PieceType.RED),
            new LevelGoal(GoalsManager.GoalType.DUCK, 2, Piece.PieceType.DISCO),
        ]);

        Assert.Equal(remaining, level.Mode.HasGoalRemaining(goalType, colour));
    }

    /// <summary>Every goal family of the starter levels (gems of one colour) rises by each matched gem of its colour.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(20)]
    public void Starter_level_gem_goals_count_every_matched_gem_of_their_colour(int number)
    {
        using var level = new LevelFlowFixture(number, shippedLevels: true);
        for (var move = 0; move < 3; move++)
        {
            // The swap is searched anew for every move, since the previous one has changed the
            // board.
            var (from, to) = level.FindSwap(matching: true);
            level.Swap(from, to);
            level.RunUntilAtRest();
        }

        Assert.Equal(level.Mode.Config!.TotalMoves - 3, level.Mode.GetMovesRemaining());
        var goals = level.Mode.Config.Goals;
        // Guards the comparison below: if nothing had been counted, every goal would pass as 0
        // equal to 0.
        Assert.Contains(goals, g => level.Goals.GetCurrentVal(g.GoalType, g.ColorPieceType, 0) > 0);
        foreach (var goal in goals)
            Assert.Equal(level.Stats.Get(global::Match3.StatDescriptions.GetPieceMatchedStat(goal.ColorPieceType), 0),
                level.Goals.GetCurrentVal(goal.GoalType, goal.ColorPieceType, 0));
    }

    [Theory]
    [InlineData(Piece.PieceType.BOMB)]
    [InlineData(Piece.PieceType.ROCKET_HORIZONTAL)]
    [InlineData(Piece.PieceType.HELICOPTER)]
    public void Gems_a_disco_combination_turns_into_powerups_count_for_their_colours_goal(Piece.PieceType partner)
    {
        using var level = new LevelFlowFixture(6, shippedLevels: true);
        // Picks a swap that makes no match with the gems as they are, then turns both pieces into
        // powerups. The gems removed afterwards thus stem from the combination, not from an
        // ordinary match at the swapped tiles.
        var (from, to) = level.FindSwap(matching: false);
        from.Piece!.SetPieceType(Piece.PieceType.DISCO);
        to.Piece!.SetPieceType(partner);

        level.Swap(from, to);
        level.RunUntilAtRest();

        var colours = Enum.GetValues<Piece.PieceType>().Where(static t => Piece.IsColorPiece(t)).ToList();
        var matched = colours.ToDictionary(c => c, c => level.Stats.Get(global::Match3.StatDescriptions.GetPieceMatchedStat(c), 0));
        // Some colour must have lost at least five gems, which shows that the combination really
        // fired before the counts are compared colour by colour.
        Assert.Contains(matched.Values, static n => n >= 5);
        foreach (var colour in colours)
            Assert.True(matched[colour] == level.Goals.GetCurrentVal(GoalsManager.GetPieceGoal(colour), colour, 0),
                $"{matched[colour]} {colour} gems gone, {level.Goals.GetCurrentVal(GoalsManager.GetPieceGoal(colour), colour, 0)} counted");
    }

    [Fact]
    public void Matched_gems_count_for_a_running_collection_event_only()
    {
        using var level = new LevelFlowFixture(1);
        // Only blue is registered as running, so green serves as the control: both matches are
        // reported the same way, yet only blue may reach the event stat.
        level.Runtime.Singletons.Register<ICollectionEventGoals>(new EventsCounting(Match3EventGoalTypes.BlueGems));
        var routing = PieceCollectionManager.Instance!;

        routing.NofityMatch(new PieceInfo(Piece.PieceType.BLUE), null, default);
        routing.NofityMatch(new PieceInfo(Piece.PieceType.GREEN), null, default);

        // Event stats are kept under the name of the event goal type, here "BlueGems". Green stays
        // at 0 because its type is not in the running event.
        Assert.Equal((1, 0), (level.Stats.Get("BlueGems", 0), level.Stats.Get("GreenGems", 0)));
        Assert.Equal(1, level.Goals.GetCurrentVal(GoalsManager.GoalType.GEMS_BLUE, Piece.PieceType.BLUE, 0));
    }

    /// <summary>
    /// Stands in for the event system, answering yes only for the goal types passed to it. With no
    /// arguments, no event counts anything.
    /// </summary>
    private sealed class EventsCounting(params Match3EventGoalTypes[] running) : ICollectionEventGoals
    {
        public bool IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes goalType) => running.Contains(goalType);
    }
}
