/*
 * Hits goal dispensers directly through their tile and compares what was promised with what has
 * reached the goal. The shared Hit helper plays the powerup; RunUntil then advances frames until
 * items arrive or a dispenser changes state. The goal value rises on arrival, so it lags behind
 * the accepted hits.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>Goal dispensers of the shipped dispenser level through the real game mode: each hit promises one goal item, the
/// items go out one animation after another, and a dispenser refuses hits once its goal has been promised all it wants.</summary>
public sealed class DispenserTests
{
    private const int DispenserLevel = 34;

    [Fact]
    public void A_mailbox_refuses_a_hit_beyond_its_goal_releases_the_promised_items_one_by_one_and_stays_closed()
    {
        using var level = new LevelFlowFixture(DispenserLevel, shippedLevels: true);
        var mailbox = (MailboxObstacle)level.Board.GetTile(3, 4)!.GetObstacle(Obstacle.ObstacleType.MAILBOX)!;

        // Each hit carries the drill's strength, yet five of them yield five items in the end: one
        // item per hit, whatever its strength.
        for (var hit = 0; hit < 5; hit++)
            Hit(level, mailbox, Rocket.DrillNumHits);
        Assert.False(mailbox.CanBeHit());
        Hit(level, mailbox, 1);
        // All five items are promised, but no frame has run, so none has been delivered.
        Assert.Equal(0, level.Goals.GetCurrentVal(GoalType.MAILBOX, Piece.PieceType.NONE, 0));

        level.RunUntil(() => mailbox.Closed, "the mailbox did not close");
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.MAILBOX, Piece.PieceType.NONE, 0) == 5, "the items did not arrive");
        // Gives a wrongly accepted sixth hit 60 more frames to deliver its item before the goal is
        // checked again.
        level.Host.Step(60);
        Assert.Equal(5, level.Goals.GetCurrentVal(GoalType.MAILBOX, Piece.PieceType.NONE, 0));
        Assert.Same(mailbox, level.Board.GetTile(3, 4)!.GetObstacleOnTop());
    }

    [Fact]
    public void Two_cookie_jars_share_their_goal_and_leave_the_board_once_it_is_all_sent()
    {
        using var level = new LevelFlowFixture(DispenserLevel, shippedLevels: true);
        var jars = new[] { (1, 1), (5, 1) }.Select(c => (CookieJarObstacle)level.Board.GetTile(c.Item1, c.Item2)!.GetObstacle(Obstacle.ObstacleType.COOKIEJAR)!).ToList();

        // The two loops make eight hits against a shared goal of 6, so the last two exceed it and
        // must not add items.
        for (var hit = 0; hit < 4; hit++)
            Hit(level, jars[0], 1);
        for (var hit = 0; hit < 4; hit++)
            Hit(level, jars[1], 1);

        level.RunUntil(() => jars.All(j => !j.GameObject.IsAlive()), "the jars did not leave");
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.COOKIEJAR, Piece.PieceType.NONE, 0) == 6, "the items did not arrive");
        Assert.False(level.Board.GetTile(1, 1)!.HasObstacle());
    }

    [Fact]
    public void A_ufo_launcher_ignores_matches_beside_it_and_releases_an_item_for_a_powerup()
    {
        using var level = new LevelFlowFixture(DispenserLevel, shippedLevels: true);
        var ufo = (UfoLauncherObstacle)level.Board.GetTile(3, 0)!.GetObstacle(Obstacle.ObstacleType.UFOLAUNCHER)!;

        // Tries a neighbouring match and then a plain piece as the source; neither may start the
        // release, so the state stays NONE until the powerup hit.
        ufo.Tile!.MatchObstaclesAdjacent(new Match(Match.MatchType.NORMAL), 1);
        ufo.Tile!.MatchObstacles(level.Board.GetTile(3, 1)!.Piece!, 1);
        Assert.Equal(MailboxObstacle.AnimationState.NONE, ufo.State);
        Hit(level, ufo, 1);
        Assert.Equal(MailboxObstacle.AnimationState.GROWING, ufo.State);
        level.RunUntil(() => level.Goals.GetCurrentVal(GoalType.UFO_LAUNCHER, Piece.PieceType.NONE, 0) == 1, "no item arrived");
    }

    /// <summary>
    /// Creates a new Powerup per call, so successive hits come from different sources.
    /// </summary>
    private static void Hit(LevelFlowFixture level, Obstacle dispenser, int hits) =>
        dispenser.Tile!.MatchObstacles(new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>(), hits);
}
