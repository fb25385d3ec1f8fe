/*
 * Plays shipped levels to check pieces that turn into something else when broken: pots that lay
 * honey or purple grass around them, and pouches that become a powerup on the spot. The pot theory
 * prepares the board through a case's setup action, lets it settle, breaks the pot and steps
 * through its animation before comparing the goal and the surrounding cells. The pouch tests hit
 * the piece directly and then inspect that same piece object. Cell coordinates in the cases depend
 * on the layouts of the three levels, so a changed layout can fail a test without any change in
 * the rules.
 */
using Match3;
using static Match3.GoalsManager;

namespace Game.Tests.Match3.Obstacles;

/// <summary>What the two-hit pieces leave behind through the real game mode: honey pots pour honey and potted plants sow purple grass
/// over the 3 x 3 block around them, skipping cells that cannot take it and lowering their goal for each one laid; pouches open on a powerup.</summary>
public sealed class SpawningPieceTests
{
    private const int PouchLevel = 55;
    private const int HoneyPotLevel = 56;
    private const int PottedPlantLevel = 57;

    /// <summary>Frames that cover the honey pot's break animation, after which the pot has left its cell.</summary>
    private static readonly int BreakFrames = (int)MathF.Ceiling(HoneyPotExplodeAnimationSystem.Seconds * 60) + 2;

    /// <summary>
    /// Laid is how far the goal must drop, while Without lists the cells of the block that must end
    /// up bare. The two are independent: a cell that was covered beforehand lowers Laid but does
    /// not belong in Without, because it still shows the obstacle at the end.
    /// </summary>
    public sealed record SpawnCase(string Name, int Level, GridPos Pot, Piece.PieceType Type, Action<LevelFlowFixture> Setup,
        GoalType Goal, Piece.PieceType Colour, int Laid, GridPos[] Without)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The corner case shows how the numbers arise: the block round (6,7) spans x 5 to 7 and y 6 to
    /// 8, of which four cells exist, so Laid is 4. With a cupboard on (1,2), the block round (2,3)
    /// has nine cells, one refuses, and Laid is 8.
    /// </summary>
    public static TheoryData<SpawnCase> SpawnCases() =>
    [
        new("a honey pot with nine free cells pours honey on all nine, its own included", HoneyPotLevel, new(2, 3), Piece.PieceType.HONEYPOT, _ => { },
            GoalType.HONEY, Piece.PieceType.NONE, 9, []),
        new("a honey pot in a corner pours on the four cells that exist", HoneyPotLevel, new(6, 7), Piece.PieceType.HONEYPOT, l => Become(l, new(6, 7), Piece.PieceType.HONEYPOT),
            GoalType.HONEY, Piece.PieceType.NONE, 4, []),
        new("a cell already under honey gets no second honey", HoneyPotLevel, new(1, 1), Piece.PieceType.HONEYPOT, l => Become(l, new(1, 1), Piece.PieceType.HONEYPOT),
            GoalType.HONEY, Piece.PieceType.NONE, 8, []),
        new("a cell holding a cupboard gets no honey", HoneyPotLevel, new(2, 3), Piece.PieceType.HONEYPOT, l => Lay(l, Obstacle.ObstacleType.CUPBOARD, new(1, 2)),
            GoalType.HONEY, Piece.PieceType.NONE, 8, [new(1, 2)]),
        new("a potted plant sows purple grass on its block", PottedPlantLevel, new(2, 4), Piece.PieceType.POTTEDPLANT, _ => { },
            GoalType.GRASS, Piece.PieceType.PURPLE, 9, []),
        new("grass already there turns purple without a further goal count", PottedPlantLevel, new(2, 4), Piece.PieceType.POTTEDPLANT, l => Lay(l, Obstacle.ObstacleType.GRASS, new(3, 5)),
            GoalType.GRASS, Piece.PieceType.PURPLE, 8, []),
        new("a cell with two-layer grass is skipped", PottedPlantLevel, new(2, 4), Piece.PieceType.POTTEDPLANT, l => Lay(l, Obstacle.ObstacleType.GRASS_2, new(1, 3)),
            GoalType.GRASS, Piece.PieceType.PURPLE, 8, [new(1, 3)]),
    ];

    [Theory]
    [MemberData(nameof(SpawnCases))]
    public void A_broken_spawning_piece_covers_the_valid_cells_of_its_block_and_lowers_the_goal_once_for_each_new_one(SpawnCase c)
    {
        using var level = new LevelFlowFixture(c.Level, shippedLevels: true);
        c.Setup(level);
        // Setup may have changed pieces or obstacles, so the board settles first; the type check
        // below then proves that the expected pot is still in its cell.
        level.RunUntilAtRest();
        var piece = level.Board.GetTile(c.Pot)!.Piece!;
        Assert.Equal(c.Type, piece.GetPieceType());
        // The goal counts down from an amount set by the level, so the test compares the
        // difference and needs no knowledge of the starting value.
        var before = level.Goals.GetCurrentVal(c.Goal, c.Colour, 0);
        var kind = c.Goal == GoalType.HONEY ? Obstacle.ObstacleType.HONEY : Obstacle.ObstacleType.GRASS;

        // A hit worth two uses up both hits of the pot in one call.
        piece.OnExplodedByPowerup(c.Pot, NewPowerup(level), null, 2, false);
        level.Host.Step(BreakFrames);

        Assert.False(piece.GameObject.IsAlive() && piece.Tile is not null);
        Assert.Equal(before - c.Laid, level.Goals.GetCurrentVal(c.Goal, c.Colour, 0));
        foreach (var tile in Block(level, c.Pot))
        {
            // For grass the colour matters as well as the presence: ordinary grass laid by the
            // setup has to have turned purple, whereas honey just has to be there.
            var laid = tile.GetObstacle(kind);
            if (c.Without.Contains(tile.BoardPos))
                Assert.Null(laid);
            else
                Assert.True(laid is not null && (kind != Obstacle.ObstacleType.GRASS || laid.GetColorType() == Piece.PieceType.PURPLE),
                    $"cell {tile.BoardPos} has no {c.Colour} {kind}");
        }
    }

    /// <summary>
    /// Becomes holds every acceptable result. It has one entry where the details decide the powerup
    /// and five where the choice is left open.
    /// </summary>
    public sealed record PouchCase(string Name, List<string>? Details, bool SuperDisco, Piece.PieceType[] Becomes)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<PouchCase> PouchCases() =>
    [
        new("details naming a bomb and no piece type make a bomb", ["bomb", "sparkle"], false, [Piece.PieceType.BOMB]),
        new("details naming only the disco ball make a super disco ball while that is active", ["DISCO"], true, [Piece.PieceType.SUPER_DISCO]),
        new("details naming only the disco ball make a disco ball otherwise", ["SUPER_DISCO"], false, [Piece.PieceType.DISCO]),
        new("no details make one of the five powerups", null, false,
            [Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.BOMB, Piece.PieceType.HELICOPTER, Piece.PieceType.DISCO]),
    ];

    [Theory]
    [MemberData(nameof(PouchCases))]
    public void A_pouch_opens_on_its_powerup_after_two_hits_and_is_never_matched(PouchCase c)
    {
        using var level = new LevelFlowFixture(PouchLevel, shippedLevels: true);
        // The flag is set and registered before the pouch is hit, since the disco ball case
        // depends on it at the moment of opening.
        level.Progression.IsSuperDiscoBallActive = c.SuperDisco;
        level.Runtime.Singletons.Register<IProgressionFlags>(new ProgressionStoreFlags(level.Progression));
        var tile = level.Board.GetTile(3, 3)!;
        var piece = tile.Piece!;
        // The variant is fetched while the piece is still a pouch; once the type has changed, the
        // piece's current variant is a different one and the checks at the end could not reach
        // this one.
        var pouch = Assert.IsType<PouchPieceVariant>(piece.GetCurrentPieceVariant());
        piece.SetPieceExtraDetails(0, c.Details);

        // The match takes the first of two hits, so the type must still be POUCH; the powerup
        // below delivers the second.
        piece.OnAdjacentTileMatched(Piece.PieceType.RED, new Match(Match.MatchType.NORMAL));
        Assert.Equal(Piece.PieceType.POUCH, piece.GetPieceType());
        piece.OnExplodedByPowerup(tile.BoardPos, NewPowerup(level), null, 1, false);
        level.Host.Step(2);

        Assert.Contains(piece.GetPieceType(), c.Becomes);
        Assert.True(pouch.Matched);
        // Opening changes the type of the existing piece and does not replace it, so the tile must
        // hold the same object.
        Assert.Same(piece, tile.Piece);
        Assert.False(pouch.CanBeHit());
        Assert.False(pouch.OnMatched(1, NewPowerup(level), null));
    }

    [Fact]
    public void A_pouch_placed_by_the_level_opens_on_the_powerup_its_details_name()
    {
        using var level = new LevelFlowFixture(PouchLevel, shippedLevels: true);
        var piece = level.Board.GetTile(1, 1)!.Piece!;

        // No frame is stepped between this hit and the check: a hit worth two has to change the
        // type within the call itself.
        piece.OnExplodedByPowerup(new GridPos(1, 1), NewPowerup(level), null, 2, false);

        Assert.Equal(Piece.PieceType.BOMB, piece.GetPieceType());
    }

    /// <summary>
    /// Takes the cells at most one step away on both axes, diagonals and the centre included, and
    /// drops missing tiles so that a pot at the border is judged on existing cells.
    /// </summary>
    private static IEnumerable<Tile> Block(LevelFlowFixture level, GridPos centre) =>
        level.Board.GetAllTiles().Where(t => !t.IsMissingTile && Math.Abs(t.BoardPos.X - centre.X) <= 1 && Math.Abs(t.BoardPos.Y - centre.Y) <= 1);

    private static void Become(LevelFlowFixture level, GridPos cell, Piece.PieceType type) => level.Board.GetTile(cell)!.Piece!.SetPieceType(type);

    /// <summary>
    /// Asserts that the obstacle was created, so a refused placement fails here and not later as a
    /// puzzling goal count.
    /// </summary>
    private static void Lay(LevelFlowFixture level, Obstacle.ObstacleType type, GridPos cell) =>
        Assert.NotNull(ObstacleFactory.Instance!.CreateObstacle(type, Piece.PieceType.NONE, cell.X, cell.Y));

    private static Powerup NewPowerup(LevelFlowFixture level) => new GameObject(level.Runtime, "Powerup").AddComponent<Powerup>();
}
