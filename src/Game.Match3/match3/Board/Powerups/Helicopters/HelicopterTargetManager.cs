/*
 * Picks a board target for one helicopter and keeps track of who is aiming at what. Init comes
 * first, because the owner and its carried powerup steer the scoring. GetTarget filters the cells,
 * scores them through GetValueOfSingleTile or, with a carried powerup, GetPowerupValue, groups
 * them by score and takes a valid one from the best group. Register then writes claims into the
 * shared BurstsDataManager, which scoring and IsValidTarget read back for other helicopters.
 * Release has to undo the same claims, or the target goes on looking taken.
 */
namespace Match3;

/// <summary>Chooses a helicopter's target: every cell is valued, the highest score wins, equal scores are broken at random,
/// and the choice is claimed in the bursts registry so that other helicopters count it.</summary>
public sealed class HelicopterTargetManager : Component
{
    /// <summary>
    /// Claims and the column rule take off single points, so a needed hit still beats a worthless
    /// cell: 10 less 2 claims and 2 for the column is 6.
    /// </summary>
    public const int BASE_GOAL_VALUE = 10;
    /// <summary>
    /// Added to the normal value, not used instead of it. A single cell is otherwise worth at most
    /// 20, so a priority cell outranks it even after deductions.
    /// </summary>
    public const int PRIORITY_VALUE = 1000;

    private Helicopter? _helicopter;
    /// <summary>
    /// Copied once in Init, so a later change to the owner's value is not seen here. Register and
    /// Release both depend on it staying the same between them.
    /// </summary>
    private Piece.PieceType _powerupToFerry;

    /// <summary>
    /// Without a registry, claims count as zero and a previous target fails its recheck, so a new
    /// one is chosen each time.
    /// </summary>
    private static BurstsDataManager? Bursts => BurstsDataManager.Instance;

    public void Init(Helicopter owner)
    {
        _helicopter = owner;
        _powerupToFerry = owner.PowerupToFerry;
    }

    public DetailedTarget? GetTarget(DetailedTarget? previousTarget)
    {
        // A kept target is returned without passing through Register, since its claim is still in
        // place and a second one would count this helicopter twice.
        if (previousTarget is not null && IsValidTarget(previousTarget, true))
            return previousTarget;
        if (Board.Instance is not { } board)
            return null;
        // The comparer is reversed so that enumeration starts with the highest score.
        var buckets = new SortedDictionary<int, List<DetailedTarget>>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        var kind = PrimaryTargetType.NONE;
        var grassOnly = IsGrassTheOnlyGoalLeft();
        foreach (var tile in board.GetAllTiles())
        {
            // An empty cell without an obstacle is a candidate just for a helicopter that spreads
            // jelly.
            if (tile.IsMissingTile || (tile.Piece is null && !tile.HasObstacle() && !SpreadsJelly))
                continue;
            // An indestructible piece gains nothing from a hit, unless a match-blocking obstacle
            // covers it and can take the hit instead.
            if (tile.Piece is { } p && p.IsIndestructibleObstaclePiece() && !tile.ObstacleBlocksMatching())
                continue;
            if (tile.HasObstacle() && tile.GetObstacleOnTop()?.CanBeHit() != true)
                continue;
            var priority = HasHighestPriorityTarget(tile);
            // Other powerups on the board are spared. The exceptions are a priority cell, one
            // under honey, and one with an obstacle when grass is the last goal.
            if (tile.Piece is { } powerup && powerup.IsPowerup() && !priority && tile.GetObstacleOnTop() is not HoneyObstacle
                && !(grassOnly && tile.HasObstacle()))
                continue;
            var score = priority ? PRIORITY_VALUE : 0;
            if (Piece.IsPowerup(_powerupToFerry))
            {
                // The score is the sum over the blast area, so the target is the cell itself and
                // the column rule is not applied.
                score += GetPowerupValue(tile.BoardPos);
                kind = PrimaryTargetType.TILE;
            }
            else
            {
                // Null means the cell cannot be targeted at all. A value of 0 still enters a
                // bucket, which leaves a fallback when nothing useful remains.
                if (GetValueOfSingleTile(tile, ref kind) is not { } value)
                    continue;
                score = ApplyColumnRule(tile, score + value);
            }
            if (!buckets.TryGetValue(score, out var bucket))
                buckets[score] = bucket = [];
            bucket.Add(kind switch
            {
                PrimaryTargetType.OBSTACLE => new DetailedTarget(PrimaryTargetType.OBSTACLE, tile, null, tile.GetObstacleOnTop()),
                PrimaryTargetType.PIECE => new DetailedTarget(PrimaryTargetType.PIECE, tile, tile.Piece, null),
                _ => new DetailedTarget(tile),
            });
        }
        // A bucket without a valid choice gives null, and the search moves on to the next lower
        // score.
        foreach (var bucket in buckets.Values)
            if (ChooseRandomValidTarget(bucket) is { } candidate && GetInternalPriorityTarget(candidate, bucket) is { } result)
                return Register(result);
        return null;
    }

    /// <summary>Within one score: a lantern already hit before one that is not, on a soil patch the cell closest to clearing, and the
    /// mole box with the fewest hits left.</summary>
    public DetailedTarget? GetInternalPriorityTarget(DetailedTarget candidate, List<DetailedTarget> bucket)
    {
        // The random candidate is replaced just when it is an unhit lantern and the same bucket
        // holds lanterns already hit.
        if (candidate.Piece?.GetCurrentPieceVariant() is LanternPieceVariant lantern && !lantern.HasBeenHit())
        {
            var hitLanterns = bucket.Where(t => t.Piece?.GetCurrentPieceVariant() is LanternPieceVariant { } other && other.HasBeenHit()).ToList();
            return hitLanterns.Count > 0 ? ChooseRandomValidTarget(hitLanterns) : candidate;
        }
        var soil = candidate.Obstacle switch
        {
            SoilObstacle patch => patch,
            SoilHelperObstacle helper => helper.ParentObstacle as SoilObstacle,
            _ => null,
        };
        // The obstacle may be the patch or one of its helper cells; both lead to the same patch,
        // whose own list of cells decides. If the chosen cell is not valid, the first candidate
        // stands.
        if (soil?.GetTilesWithMostHits() is { Count: > 0 } cells)
        {
            MyExtensions.Shuffle(cells);
            var moved = new DetailedTarget(PrimaryTargetType.OBSTACLE, cells[0], null, cells[0].GetObstacleOnTop());
            if (IsValidTarget(moved, false))
                return moved;
        }
        if (candidate.Obstacle is MoleBoxObstacle)
            return FewestMoleHitsTarget(bucket);
        return candidate;
    }

    /// <summary>Among the bucket's mole boxes, those with the fewest hits left first; none when no group has a valid choice.</summary>
    private DetailedTarget? FewestMoleHitsTarget(List<DetailedTarget> bucket)
    {
        // Boxes with 3, 1 and 1 hits left form two groups, and the pair with 1 is tried first.
        // Each group is copied into a new list, so the shuffle does not touch the bucket.
        foreach (var group in bucket.Where(static t => t.Obstacle is MoleBoxObstacle).GroupBy(static t => t.Obstacle!.HitsRemaining).OrderBy(static g => g.Key))
            if (ChooseRandomValidTarget([.. group]) is { } choice)
                return choice;
        return null;
    }

    private bool SpreadsJelly => _helicopter?.SpreadJelly == true;

    private static GameModeBase? Mode => GameModeBase.Instance;

    /// <summary>GRASS, for no colour or purple, is the one goal left.</summary>
    private static bool IsGrassTheOnlyGoalLeft() =>
        Mode is { } mode && mode.GetRemainingGoals() is { Count: 1 }
        && (mode.HasGoalRemaining(GoalsManager.GoalType.GRASS, Piece.PieceType.NONE) || mode.HasGoalRemaining(GoalsManager.GoalType.GRASS, Piece.PieceType.PURPLE));

    private static bool HasGoalRemainingFor(Piece piece) =>
        Mode?.HasGoalRemaining(GoalsManager.GetPieceGoal(piece.GetPieceType()), PieceCollectionManager.GoalColourOf(piece.GetPieceType(), piece.GetColorType())) == true;

    /// <summary>Cells in the helicopter's own column and its neighbours score lower; a positive score stays positive.</summary>
    private int ApplyColumnRule(Tile tile, int score)
    {
        // With the helicopter in column 4, columns 3 to 5 are affected; without an owner no cell
        // is.
        if (_helicopter is null || Math.Abs(tile.BoardPos.X - _helicopter.BoardPos.X) > 1)
            return score;
        // With the helicopter at Y 5, a cell in its column at Y 3 or less loses 1 and one at Y 4
        // or more loses 2, so 10 becomes 9 or 8. A score of 1 stays 1, while 0 drops to -1 or -2
        // and ranks below untouched zeros.
        var fall = tile.BoardPos.Y <= _helicopter.BoardPos.Y - 2 ? 1 : 2;
        return score >= 1 ? Math.Max(1, score - fall) : score - fall;
    }

    private DetailedTarget Register(DetailedTarget result)
    {
        // Obstacle and piece claims name the helicopter, so a recheck can ask for its own. A cell
        // claim carries no owner and is just counted.
        switch (result.PrimaryTargetType)
        {
            case PrimaryTargetType.OBSTACLE:
                Bursts?.AddHelicopterTarget(result.Obstacle, _helicopter);
                break;
            case PrimaryTargetType.PIECE:
                Bursts?.AddHelicopterTarget(result.Piece, _helicopter);
                break;
            default:
                Bursts?.AddHelicopterTarget(result.Tile, Piece.PieceType.NONE);
                break;
        }
        // The switch has claimed the centre cell, so this adds the rest of the blast area.
        if (Piece.IsPowerup(_powerupToFerry))
            AdjustTileBurstTargets(result.Tile, true);
        return result;
    }

    /// <summary>
    /// Looks at the whole stack of obstacles, not just the top one.
    /// </summary>
    public bool HasHighestPriorityTarget(Tile tile) =>
        Bursts is { } bursts && ((tile.Piece is { } piece && bursts.HasHighPriorityHelicopterPiece(piece.GetPieceType()))
            || tile.GetObstacles().Any(o => bursts.HasHighPriorityHelicopterObstacle(o.GetObstacleType())));

    public int? GetValueOfSingleTile(Tile tile, ref PrimaryTargetType kind)
    {
        int pieceValue, obstacleValue, total;
        if (tile.Piece is { } piece)
        {
            // A piece that cannot be hit still passes when it is a powerup or when a
            // match-blocking obstacle covers it, since that obstacle takes the hit.
            if (!((piece.IsValidPowerupTarget() && piece.CanBeHit()) || piece.IsPowerup() || tile.ObstacleBlocksMatching()))
                return null;
            pieceValue = GetPieceValue(tile);
            // The obstacle counts just when the piece is worth nothing, so a needed piece on grass
            // gives 10 and not both values.
            obstacleValue = pieceValue > 0 || !tile.HasObstacle() ? 0 : GetObstacleValue(tile);
            total = pieceValue + obstacleValue;
        }
        else
        {
            pieceValue = 0;
            obstacleValue = total = tile.HasObstacle() ? GetObstacleValue(tile) : 0;
        }
        // Spreading jelly onto a bare cell that lacks it is worth a hit of its own, on top of the
        // piece: a needed gem there gives 10 + 10 = 20.
        if (SpreadsJelly && !tile.HasObstacle() && Mode?.HasGoalRemaining(GoalsManager.GoalType.JELLY, Piece.PieceType.NONE) == true
            && JellyManager.Instance?.HasTileWithJelly(tile, false) != true)
        {
            total += BASE_GOAL_VALUE;
            kind = PrimaryTargetType.TILE;
        }
        else if (kind != PrimaryTargetType.TILE)
        {
            // A kind that arrives as TILE is left alone, which GetPowerupValue relies on.
            // Otherwise the obstacle wins when it holds the value, and a total of 0 falls to the
            // piece.
            kind = total >= 1 && pieceValue <= obstacleValue ? PrimaryTargetType.OBSTACLE : PrimaryTargetType.PIECE;
        }
        return DevalueMultiTarget(kind, tile, total);
    }

    /// <summary>Special pieces that take hits are worth a hit, as are pieces the goals or a collector still need, and a cell
    /// below an indestructible piece whose goal remains and that must come down.</summary>
    public int GetPieceValue(Tile tile)
    {
        if (tile.Piece is not { } piece)
            return 0;
        // The blast would be stopped by the covering obstacle, so the piece adds nothing and the
        // obstacle is valued instead.
        if (Piece.IsPowerup(_powerupToFerry) && tile.ObstacleBlocksMatching())
            return 0;
        if (piece.GetShapeOffsets().Count > 1 || (piece.IsObstaclePiece() && !piece.IsIndestructibleObstaclePiece()))
            return BASE_GOAL_VALUE;
        if (HasGoalRemainingFor(piece))
            return BASE_GOAL_VALUE;
        // Helicopters already sent for this type count against the need: with 2 left to collect
        // and 2 on their way, a third gains nothing here.
        if (PieceCollectionManager.Instance?.GetCollectableTotalRemaining(piece.GetPieceType()) is { } toCollect
            && (Bursts?.GetNumHelicoptersTargetingColor(piece.GetPieceType()) ?? 0) < toCollect)
            return BASE_GOAL_VALUE;
        // Clearing this cell lets the pieces above it drop, so the walk goes up until it meets a
        // needed indestructible piece. An obstacle that blocks falling ends it, because nothing
        // beyond could come down.
        for (var above = Board.Instance?.GetTileAbove(tile); above is not null; above = Board.Instance?.GetTileAbove(above))
        {
            if (above.GetTopFallBlockingObstacle() is not null)
                return 0;
            if (above.Piece is { } upper && upper.IsIndestructibleObstaclePiece() && HasGoalRemainingFor(upper))
                return BASE_GOAL_VALUE;
        }
        return 0;
    }

    /// <summary>A hittable obstacle is worth a hit; grass under a gem is worth two when it is the one goal left.</summary>
    public int GetObstacleValue(Tile tile)
    {
        var top = tile.GetObstacleOnTop();
        // Jelly gets no value here; GetValueOfSingleTile credits spreading it separately.
        if (top is null || !top.CanBeHit() || top.GetObstacleType() == Obstacle.ObstacleType.JELLY)
            return 0;
        // Under a powerup or with no piece, the grass stays at 10, so cells with an ordinary gem
        // are preferred at 20.
        if (GoalsManager.GetObstacleGoal(top.GetObstacleType()) == GoalsManager.GoalType.GRASS && Mode is { } mode
            && mode.HasGoalRemaining(GoalsManager.GoalType.GRASS, top.GetColorType()) && mode.GetRemainingGoals() is { Count: 1 } && tile.Piece is { } piece)
            return piece.IsPowerup() ? BASE_GOAL_VALUE : 2 * BASE_GOAL_VALUE;
        return BASE_GOAL_VALUE;
    }

    /// <summary>
    /// Each claim costs one point, so a cell worth 10 with 2 claims gives 8 and an equal unclaimed
    /// cell wins. A missing obstacle or piece variant counts as devaluing; one that declines keeps
    /// its full total.
    /// </summary>
    public int DevalueMultiTarget(PrimaryTargetType kind, Tile tile, int total) => kind switch
    {
        PrimaryTargetType.OBSTACLE when tile.GetObstacleOnTop() is not { } top || top.DoesDevalueHelicopterMultiTarget() =>
            total - (Bursts?.GetNumHelicoptersTargeting(tile.GetObstacleOnTop()) ?? 0),
        PrimaryTargetType.PIECE when tile.Piece?.GetCurrentPieceVariant()?.DoesDevalueHelicopterMultiTarget() != false =>
            total - (Bursts?.GetNumHelicoptersTargeting(tile.Piece) ?? 0),
        PrimaryTargetType.TILE => total - (Bursts?.GetNumHelicoptersTargeting(tile) ?? 0),
        _ => total,
    };

    /// <summary>The summed value of the cells the carried powerup would hit from the position.</summary>
    public int GetPowerupValue(GridPos position)
    {
        var sum = 0;
        foreach (var tile in AreaOf(position, true))
        {
            // Set anew for each cell, so that claims are counted against the cell and not its
            // contents. Cells that cannot be targeted add 0.
            var kind = PrimaryTargetType.TILE;
            sum += GetValueOfSingleTile(tile, ref kind) ?? 0;
        }
        return sum;
    }

    /// <summary>
    /// Leaves out the origin, which Register and Release handle themselves. The two calls must
    /// match, one with true and one with false, for the counts to return to where they were.
    /// </summary>
    public void AdjustTileBurstTargets(Tile origin, bool increment)
    {
        foreach (var tile in AreaOf(origin.BoardPos, false))
            if (increment)
                Bursts?.AddHelicopterTarget(tile, Piece.PieceType.NONE);
            else
                Bursts?.RemoveHelicopterTarget(tile, Piece.PieceType.NONE);
    }

    /// <summary>
    /// A fresh check asks whether one more helicopter is useful; a recheck asks whether this
    /// helicopter's claim still stands. Both may overwrite target.Obstacle with a hittable obstacle
    /// found on the cell.
    /// </summary>
    public bool IsValidTarget(DetailedTarget target, bool isRecheck)
    {
        if (target.HasNoDetails())
            return false;
        var bursts = Bursts;
        var pieceHits = 0;
        var claims = 0;
        var colourFull = false;
        if (target.Piece is { IsDestroyed: false } piece)
        {
            var blocked = target.Tile.ObstacleBlocksMatching();
            var unfit = piece.IsIndestructibleObstaclePiece() || !piece.IsValidPowerupTarget() || !piece.CanBeHit();
            if (!blocked && unfit)
                return false;
            if (piece.IsObstaclePiece() && !unfit)
                pieceHits = piece.GetCurrentPieceVariant()?.HitsRemaining ?? 0;
            claims = bursts?.GetNumHelicoptersTargeting(piece) ?? 0;
            // More claims than needed, this helicopter's own included: with 2 to collect, 2 claims
            // are fine and a third makes the colour full. Just the recheck acts on it.
            colourFull = PieceCollectionManager.Instance?.GetCollectableTotalRemaining(piece.GetPieceType()) is { } toCollect
                && (bursts?.GetNumHelicoptersTargetingColor(piece.GetPieceType()) ?? 0) > toCollect;
        }
        var hits = 0;
        var always = false;
        foreach (var obstacle in target.Tile.GetObstacles().Where(o => o.CanBeHit()))
        {
            // The last hittable obstacle stays as the target's obstacle, or the first that can
            // always be targeted, which also ends the search.
            target.Obstacle = obstacle;
            if (obstacle.CanAlwaysBeTargetedByHelicopters())
            {
                always = true;
                break;
            }
            hits += obstacle.GetObstacleType() == Obstacle.ObstacleType.TEACUPSHELF ? 1 : obstacle.HitsRemaining;
            claims += bursts?.GetNumHelicoptersTargeting(obstacle) ?? 0;
        }
        // Room means more hits left than claims: 2 hits and 1 claim leave room, 2 and 2 do not.
        var room = always || (pieceHits + hits > 0 && pieceHits + hits > claims)
            || (target.PrimaryTargetType == PrimaryTargetType.TILE && target.Obstacle is null && SpreadsJelly);
        // An ordinary gem has no counted hits and so no room, but it is still valid as long as
        // nobody has claimed it.
        if (!isRecheck)
            return room || !IsClaimed(target);
        if (colourFull)
            return false;
        return target.PrimaryTargetType switch
        {
            PrimaryTargetType.OBSTACLE => bursts?.IsHelicopterTargeting(target.Obstacle, _helicopter) == true,
            PrimaryTargetType.PIECE => bursts?.IsHelicopterTargeting(target.Piece, _helicopter) == true,
            PrimaryTargetType.TILE => (bursts?.GetNumHelicoptersTargeting(target.Tile) ?? 0) >= 1,
            _ => false,
        };
    }

    public DetailedTarget? ChooseRandomValidTarget(List<DetailedTarget> list)
    {
        // Shuffles the caller's list in place, then checks just until the first valid entry; null
        // when there is none.
        MyExtensions.Shuffle(list);
        return list.FirstOrDefault(t => IsValidTarget(t, false));
    }

    /// <summary>Releases this helicopter's claim on the target, and a carried powerup's area claims.</summary>
    public void Release(DetailedTarget? target)
    {
        if (target is null)
            return;
        // Mirrors the switch in Register, so the target must still have the kind and object it was
        // claimed with.
        switch (target.PrimaryTargetType)
        {
            case PrimaryTargetType.OBSTACLE:
                Bursts?.RemoveHelicopterTarget(target.Obstacle, _helicopter);
                break;
            case PrimaryTargetType.PIECE:
                Bursts?.RemoveHelicopterTarget(target.Piece, _helicopter);
                break;
            default:
                Bursts?.RemoveHelicopterTarget(target.Tile, Piece.PieceType.NONE);
                break;
        }
        if (Piece.IsPowerup(_powerupToFerry))
            AdjustTileBurstTargets(target.Tile, false);
    }

    private static bool IsClaimed(DetailedTarget target) => target.PrimaryTargetType switch
    {
        PrimaryTargetType.OBSTACLE => Bursts?.ContainsHelicopterTarget(target.Obstacle) == true,
        PrimaryTargetType.PIECE => Bursts?.ContainsHelicopterTarget(target.Piece) == true,
        _ => Bursts?.ContainsHelicopterTarget(target.Tile) == true,
    };

    /// <summary>
    /// Cells are worked out while the caller enumerates. Other carried types give no cells, and
    /// positions off the board or on missing tiles are dropped.
    /// </summary>
    private IEnumerable<Tile> AreaOf(GridPos origin, bool includeOrigin)
    {
        if (Board.Instance is not { } board)
            yield break;
        var cells = _powerupToFerry switch
        {
            Piece.PieceType.ROCKET_VERTICAL => Enumerable.Range(0, board.Height).Select(y => new GridPos(origin.X, y)),
            Piece.PieceType.ROCKET_HORIZONTAL => Enumerable.Range(0, board.Width).Select(x => new GridPos(x, origin.Y)),
            Piece.PieceType.BOMB => Square(origin, Match3GameSettings.Current.BombRadius),
            _ => [],
        };
        foreach (var cell in cells)
            if ((includeOrigin || cell != origin) && board.GetTile(cell) is { IsMissingTile: false } tile)
                yield return tile;
    }

    private static IEnumerable<GridPos> Square(GridPos centre, int r)
    {
        // Covers 2r + 1 cells each way: radius 2 gives 25 positions, radius 0 just the centre.
        // Positions may lie off the board; AreaOf filters them.
        for (var x = centre.X - r; x <= centre.X + r; x++)
            for (var y = centre.Y - r; y <= centre.Y + r; y++)
                yield return new GridPos(x, y);
    }
}
