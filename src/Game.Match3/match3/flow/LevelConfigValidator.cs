/*
 * Checks a loaded level against the board limit and the build's templates, and throws a
 * LevelFileException naming the entry and field at the first problem. Validate stores the level in
 * _config, which the checks read, and runs them in a fixed order: size, cell lists and names
 * first, then pieces, obstacles, spawn lists and goals, and last the refill pool. Some later
 * checks lean on earlier ones, passing over names that do not parse because CheckName deals with
 * those. CheckCell, CheckName and KnownFootprint are shared helpers, and each refusal goes through
 * Fail.
 */
namespace Match3;

/// <summary>Refuses a level file the board cannot build in full: sizes beyond the board limit, entries off the grid or on holes,
/// two entries for one cell, unknown type names, obstacles this build has no template for or more hits than their template shows,
/// goals nothing on the board can count, or a refill pool left empty once goal pieces are taken out.</summary>
public sealed partial class LevelConfigValidator(string levelName, GridPos maxBoardSize, Match3GameSettings? settings = null)
{
    /// <summary>
    /// Set by Validate before the first check; a check run without it would meet null. One instance
    /// can validate levels one after another, but not two at once, since they would share this
    /// field.
    /// </summary>
    private LevelConfigFile _config = null!;

    public void Validate(LevelConfigFile level)
    {
        _config = level;
        // Size comes first: the cell checks measure against Width and Height and count on those
        // lying within the board limit.
        CheckSize();
        // This list names the holes themselves; with allowHoles false each entry would find itself
        // in MissingTiles and fail.
        CheckCells("MissingTiles", _config.MissingTiles, allowHoles: true);
        CheckCells("EmptyAtStartTiles", _config.EmptyAtStartTiles, allowHoles: false);
        CheckCells("OnBoardPieceSpawners", _config.OnBoardPieceSpawners, allowHoles: false);
        CheckName("Level", "CoinColorType", _config.CoinColorType, optional: true);
        CheckAvailableGems();
        CheckSpecifiedPieces();
        CheckObstacles();
        CheckColumnSequences();
        CheckNamedRecords();
        CheckGoalsCountable();
        CheckGemGoalColours();
        CheckPottedPlantGrassGoals();
        CheckGoalsBuilt();
        // Needs CheckAvailableGems to have run: GetAvailableGems silently skips names that do not
        // parse, and by now those have been refused.
        CheckRefillPool();
    }

    private void CheckSize()
    {
        // Both ends are allowed: with a limit of 9, widths 1 and 9 pass while 0 and 10 fail.
        if (_config.Width < 1 || _config.Width > maxBoardSize.X)
            Fail("Level", "Width", $"{_config.Width} is outside 1..{maxBoardSize.X}");
        if (_config.Height < 1 || _config.Height > maxBoardSize.Y)
            Fail("Level", "Height", $"{_config.Height} is outside 1..{maxBoardSize.Y}");
    }

    private void CheckCells(string listName, List<TilePosition> cells, bool allowHoles)
    {
        for (var i = 0; i < cells.Count; i++)
            CheckCell($"{listName}[{i}]", cells[i].ToGridPos(), allowHoles);
    }

    private void CheckAvailableGems()
    {
        for (var i = 0; i < _config.AvailableGems.Count; i++)
        {
            CheckName($"AvailableGems[{i}]", "", _config.AvailableGems[i], optional: false);
            // The name check has to run first, since CheckOneCellRefill lets a name that does not
            // parse pass.
            CheckOneCellRefill($"AvailableGems[{i}]", "", _config.AvailableGems[i]);
        }
    }

    private void CheckSpecifiedPieces()
    {
        // Cells already claimed by a listed piece; Add returning false means the cell is claimed
        // twice.
        var taken = new HashSet<GridPos>();
        for (var i = 0; i < _config.SpecifiedPieces.Count; i++)
        {
            var entry = _config.SpecifiedPieces[i];
            var name = $"SpecifiedPieces[{i}]";
            CheckName(name, "PieceType", entry.PieceType, optional: false);
            CheckName(name, "ColorType", entry.ColorType, optional: true);
            var cell = new GridPos(entry.PositionX, entry.PositionY);
            CheckCell(name, cell, allowHoles: false);
            if (!taken.Add(cell))
                Fail(name, "PositionX", $"a second piece for cell {cell}");
            // The anchor is the corner with the lowest coordinates: a big duck at (3, 4) also
            // needs (4, 4), (3, 5) and (4, 5) to be on the grid and not holes.
            if (entry.GetPieceType() == Piece.PieceType.BIGDUCK)
                for (var c = 0; c < 2; c++)
                    for (var r = 0; r < 2; r++)
                        CheckCell(name, cell + new GridPos(c, r), allowHoles: false, what: "the big duck's square");
            // Both cells of a gummy container are claimed, so a clash is found in either order: an
            // earlier piece on the second cell fails here, a later one fails at its own Add. A
            // horizontal container at (2, 3) claims (3, 3) as well.
            if (GummyContainerSecondCell(entry.GetPieceType()) is { } second)
            {
                CheckCell(name, cell + second, allowHoles: false, what: "the gummy container's second cell");
                if (!taken.Add(cell + second))
                    Fail(name, "PositionX", $"the gummy container's second cell {cell + second} already holds a piece");
            }
            CheckPieceBuilt(name, "PieceType", entry.PieceType);
        }
    }

    /// <summary>Where a gummy container's second cell lies from its anchor; none for every other piece.</summary>
    private static GridPos? GummyContainerSecondCell(Piece.PieceType type) => type switch
    {
        Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL => new GridPos(1, 0),
        Piece.PieceType.GUMMY_CONTAINER_VERTICAL => new GridPos(0, 1),
        _ => null,
    };

    private void CheckObstacles()
    {
        // Keyed by cell and type, because obstacles of different types may share an anchor cell
        // while two of one type may not.
        var taken = new HashSet<(GridPos, Obstacle.ObstacleType)>();
        for (var i = 0; i < _config.Obstacles.Count; i++)
        {
            var entry = _config.Obstacles[i];
            var name = $"Obstacles[{i}]";
            // An unknown name is logged and skipped when the board reads the level; only that entry is lost.
            if (!EnumNames<Obstacle.ObstacleType>.TryParse(entry.ObstacleType, out var type))
                continue;
            // NONE is a member of the enum, so it can get past the parse and needs its own
            // refusal.
            if (type == Obstacle.ObstacleType.NONE)
                Fail(name, "ObstacleType", $"'{entry.ObstacleType}' is not an obstacle type");
            if (!(settings ?? DefaultSettings).HasObstaclePrefab(type))
                Fail(name, "ObstacleType", $"{type} has no obstacle template in this build");
            // Types without an entry in LayerCounts have no upper limit here. Zero or negative
            // hits pass, since GetObstacles raises them to 1.
            if (ObstacleTemplates.LayerCounts.TryGetValue(type, out var layers) && entry.HitsRemaining > layers)
                Fail(name, "HitsRemaining", $"{entry.HitsRemaining} hits, but a {type} shows at most {layers} layers");
            // The "or" joins the two types inside the pattern, so the size test applies to both. A
            // 1 x 1 entry is reported under Width, a 3 x 1 entry under Height.
            if (type is Obstacle.ObstacleType.CURTAIN or Obstacle.ObstacleType.TREASUREMAP && (entry.Width < 2 || entry.Height < 2))
                Fail(name, entry.Width < 2 ? "Width" : "Height", $"a {type} covers at least 2 x 2 cells, not {entry.Width} x {entry.Height}");
            if (type == Obstacle.ObstacleType.DRILL)
                CheckDrill(name, entry);
            if (type is Obstacle.ObstacleType.HELPER or Obstacle.ObstacleType.TREASUREMAPHELPER)
                Fail(name, "ObstacleType", $"a {type} is laid by the obstacle it stands for, not by a level");
            if (type == Obstacle.ObstacleType.SEEDBOX && _config.GetGoal(GoalsManager.GoalType.GRASS) is null)
                Fail(name, "ObstacleType", "a SEEDBOX sends grass for the GRASS goal, but the level has none: its spawn list is empty");
            // Either use for purple will do: a GEMS_PURPLE goal, or a curtain or drill coloured
            // purple.
            if (type == Obstacle.ObstacleType.MAGICHAT && _config.GetGoal(GoalsManager.GoalType.GEMS_PURPLE) is null && !HasPurpleCollector())
                Fail(name, "ObstacleType", "a MAGICHAT sends purple gems for a purple goal or collector, but the level has neither: its spawn list is empty");
            CheckName(name, "ColorType", entry.ColorType, optional: true);
            for (var k = 0; k < entry.IgnoreColorTypes.Count; k++)
                CheckName(name, $"IgnoreColorTypes[{k}]", entry.IgnoreColorTypes[k], optional: false);
            var anchor = new GridPos(entry.PositionX, entry.PositionY);
            // Checked apart from the footprint, because an entry with TilePositions may list cells
            // that do not include its anchor.
            CheckCell(name, anchor, allowHoles: false);
            if (!taken.Add((anchor, type)))
                Fail(name, "ObstacleType", $"a second {type} for cell {anchor}");
            foreach (var cell in KnownFootprint(entry, anchor))
                CheckCell(name, cell, allowHoles: false, what: "its footprint");
            // KnownFootprint yields at least one cell, which CheckJoinedBySides needs as its
            // starting point.
            if (type == Obstacle.ObstacleType.SOIL)
                CheckJoinedBySides(name, KnownFootprint(entry, anchor).ToList());
            // The extra checks for machines come last, once type, names, cells and footprint have
            // passed.
            CheckMachine(name, type, entry);
        }
    }

    /// <summary>
    /// The type is parsed, but the colour is compared as text, ignoring case. An entry whose
    /// obstacle type does not parse does not count as a collector.
    /// </summary>
    private bool HasPurpleCollector() => _config.Obstacles.Any(o =>
        EnumNames<Obstacle.ObstacleType>.TryParse(o.ObstacleType, out var t) && t is Obstacle.ObstacleType.CURTAIN or Obstacle.ObstacleType.DRILL
        && string.Equals(o.ColorType, nameof(Piece.PieceType.PURPLE), StringComparison.OrdinalIgnoreCase));

    /// <summary>A drill is one cell thick, at least two long, and points somewhere.</summary>
    private void CheckDrill(string name, SpecifiedObstaclePosition entry)
    {
        // NONE is a member of Directions, so it is refused separately from names that do not
        // parse.
        if (!EnumNames<Directions>.TryParse(entry.Direction, out var direction) || direction == Directions.NONE)
            Fail(name, "Direction", $"a DRILL needs a direction, not '{entry.Direction}'");
        // Three tests leave only straight lines: 1 x 1 and 2 x 2 fail as equal, 2 x 3 fails
        // because its shorter side is above 1, and 1 x 0 fails because its longer side is below 2.
        if (entry.Width == entry.Height || Math.Min(entry.Width, entry.Height) > 1 || Math.Max(entry.Width, entry.Height) < 2)
            Fail(name, "Width", $"a DRILL is 1 x n or n x 1 with n at least 2, not {entry.Width} x {entry.Height}");
    }

    /// <summary>A soil patch clears as one, its chain passing only between cells that share a side.</summary>
    private void CheckJoinedBySides(string name, List<GridPos> cells)
    {
        // A flood fill from the first cell, so the list must not be empty. For (0, 0), (1, 0), (1,
        // 1) it reaches all three; for (0, 0) and (1, 1) alone, which touch only at a corner, it
        // stops at one and the patch is refused.
        var reached = new HashSet<GridPos> { cells[0] };
        var queue = new Queue<GridPos>(reached);
        // A cell enters the queue once, because Add returns false for a cell already reached;
        // without that, two neighbours would queue each other for ever.
        while (queue.TryDequeue(out var cell))
            foreach (var step in new GridPos[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) })
                if (cells.Contains(cell + step) && reached.Add(cell + step))
                    queue.Enqueue(cell + step);
        // The var pattern always matches and only gives a name to the first cell left out; the
        // comparison of counts is what decides.
        if (cells.FirstOrDefault(c => !reached.Contains(c)) is var apart && reached.Count < cells.Count)
            Fail(name, "TilePositions", $"the SOIL cell {apart} is not joined by a side to the rest of the patch");
    }

    private void CheckColumnSequences()
    {
        for (var i = 0; i < _config.ColumnSpecifiedPieces.Count; i++)
        {
            var list = _config.ColumnSpecifiedPieces[i];
            for (var k = 0; k < list.Pieces.Count; k++)
            {
                // The name goes first, because the next two checks pass over names that do not
                // parse. These pieces come in with the refill, so two-cell containers are refused
                // as well.
                CheckName($"ColumnSpecifiedPieces[{i}].Pieces[{k}]", "PieceType", list.Pieces[k].PieceType, optional: false);
                CheckPieceBuilt($"ColumnSpecifiedPieces[{i}].Pieces[{k}]", "PieceType", list.Pieces[k].PieceType);
                CheckOneCellRefill($"ColumnSpecifiedPieces[{i}].Pieces[{k}]", "PieceType", list.Pieces[k].PieceType);
                CheckName($"ColumnSpecifiedPieces[{i}].Pieces[{k}]", "ColorType", list.Pieces[k].ColorType, optional: true);
            }
        }
    }

    private void CheckNamedRecords()
    {
        // For board limits only the name is checked; the pieces of the spawn infos below must also
        // have a variant and fit one cell.
        for (var i = 0; i < _config.ObstaclePieceBoardLimits.Count; i++)
            CheckName($"ObstaclePieceBoardLimits[{i}]", "PieceType", _config.ObstaclePieceBoardLimits[i].PieceType, optional: false);
        for (var i = 0; i < _config.ValidRandomPieceSpawnInfos.Count; i++)
        {
            CheckName($"ValidRandomPieceSpawnInfos[{i}]", "PieceType", _config.ValidRandomPieceSpawnInfos[i].PieceType, optional: false);
            CheckPieceBuilt($"ValidRandomPieceSpawnInfos[{i}]", "PieceType", _config.ValidRandomPieceSpawnInfos[i].PieceType);
            CheckOneCellRefill($"ValidRandomPieceSpawnInfos[{i}]", "PieceType", _config.ValidRandomPieceSpawnInfos[i].PieceType);
            CheckName($"ValidRandomPieceSpawnInfos[{i}]", "ColorType", _config.ValidRandomPieceSpawnInfos[i].ColorType, optional: true);
        }
        // An enum field can hold a number that has no name, so definedness is tested and the raw
        // number is shown.
        for (var i = 0; i < _config.Goals.Count; i++)
            if (!Enum.IsDefined(_config.Goals[i].GoalType))
                Fail($"Goals[{i}]", "_goalType", $"{(int)_config.Goals[i].GoalType} is not a goal type");
    }

    /// <summary>A goal of an obstacle kind needs something on the board that counts it: such an obstacle, or what spreads it.</summary>
    private void CheckGoalsCountable()
    {
        // Gathers the goals this level can feed, first from its obstacles and then from its
        // pieces. NONE may get in from kinds that feed nothing, which does no harm because
        // ObstacleGoals leaves NONE out.
        var counted = new HashSet<GoalsManager.GoalType>();
        foreach (var entry in _config.Obstacles)
            if (EnumNames<Obstacle.ObstacleType>.TryParse(entry.ObstacleType, out var type))
            {
                counted.Add(GoalsManager.GetObstacleGoal(type));
                // These two also bring grass, so a GRASS goal passes with just a bush or a seed
                // box on the board.
                if (type is Obstacle.ObstacleType.BUSH or Obstacle.ObstacleType.SEEDBOX)
                    counted.Add(GoalsManager.GoalType.GRASS);
            }
        // A honey pot or potted plant placed at the start is enough for a HONEY or GRASS goal,
        // even if no obstacle of that kind is listed.
        foreach (var piece in _config.SpecifiedPieces)
            if (EnumNames<Piece.PieceType>.TryParse(piece.PieceType, out var pieceType))
                counted.Add(pieceType switch
                {
                    Piece.PieceType.HONEYPOT => GoalsManager.GoalType.HONEY,
                    Piece.PieceType.POTTEDPLANT => GoalsManager.GoalType.GRASS,
                    _ => GoalsManager.GoalType.NONE,
                });
        // Only goals of obstacle kinds are tested here; gem and piece goals are left to
        // CheckGoalsBuilt.
        var obstacleGoals = ObstacleGoals();
        for (var i = 0; i < _config.Goals.Count; i++)
        {
            var goal = _config.Goals[i].GoalType;
            if (obstacleGoals.Contains(goal) && !counted.Contains(goal))
                Fail($"Goals[{i}]", "_goalType", $"a {goal} goal, but nothing on the board counts toward it");
        }
    }

    /// <summary>Gems count toward the goal of their own colour (or an any-colour one), so a gem goal names its own colour or a disco colour.</summary>
    private void CheckGemGoalColours()
    {
        for (var i = 0; i < _config.Goals.Count; i++)
        {
            var goal = _config.Goals[i];
            // Relies on the numeric order of GoalType: the gem goals must stay together from
            // GEMS_BLUE to GEMS_GREEN, with no other goal among them.
            if (goal.GoalType is < GoalsManager.GoalType.GEMS_BLUE or > GoalsManager.GoalType.GEMS_GREEN)
                continue;
            // The colour comes from the goal's name, so GEMS_RED gives RED. Enum.Parse throws an
            // ArgumentException, not a LevelFileException, when the rest of the name is no piece
            // type, so a new gem goal needs a piece type spelt the same.
            var own = Enum.Parse<Piece.PieceType>(goal.GoalType.ToString()["GEMS_".Length..]);
            if (goal.ColorPieceType != own && !Piece.IsDiscoType(goal.ColorPieceType))
                Fail($"Goals[{i}]", "_colorPieceType", $"a {goal.GoalType} goal counts {own} gems, not {goal.ColorPieceType}");
        }
    }

    /// <summary>Potted plants sow purple grass; a GRASS goal of another colour that nothing else on the board lays could never be met.</summary>
    private void CheckPottedPlantGrassGoals()
    {
        // Only pieces placed at the start are looked at; without a potted plant among them this
        // check has nothing to say about grass.
        if (!_config.SpecifiedPieces.Any(p => p.GetPieceType() == Piece.PieceType.POTTEDPLANT))
            return;
        // The colours of grass that obstacles can bring. With potted plants on the board, a BLUE
        // grass goal passes if a blue bush is listed and fails if no blue source is.
        var grassColours = _config.Obstacles
            .Where(o => EnumNames<Obstacle.ObstacleType>.TryParse(o.ObstacleType, out var t) && t is Obstacle.ObstacleType.GRASS or Obstacle.ObstacleType.GRASS_2
                or Obstacle.ObstacleType.BUSH or Obstacle.ObstacleType.SEEDBOX)
            .Select(o => LevelConfigFile.GetPieceType(o.ColorType)).ToHashSet();
        for (var i = 0; i < _config.Goals.Count; i++)
        {
            var goal = _config.Goals[i];
            var colour = goal.ColorPieceType;
            if (goal.GoalType == GoalsManager.GoalType.GRASS && colour != Piece.PieceType.PURPLE && !Piece.IsDiscoType(colour) && !grassColours.Contains(colour))
                Fail($"Goals[{i}]", "_colorPieceType", $"a GRASS goal of colour {colour}, but only potted plants lay grass here, and theirs is PURPLE");
        }
    }

    /// <summary>Every goal needs something this build counts during play: gems, the end-game coins, a special piece with its variant,
    /// or an obstacle with its template (the UFO launcher's goal is spelt apart from its obstacle).</summary>
    private void CheckGoalsBuilt()
    {
        // Starts with the gem and coin goals, then adds the goals of special pieces that have a
        // variant and of obstacles that have a template in the settings.
        var countable = new HashSet<GoalsManager.GoalType>
        {
            GoalsManager.GoalType.COIN, GoalsManager.GoalType.TOTAL_GEMS, GoalsManager.GoalType.GEMS_BLUE, GoalsManager.GoalType.GEMS_RED,
            GoalsManager.GoalType.GEMS_YELLOW, GoalsManager.GoalType.GEMS_PURPLE, GoalsManager.GoalType.GEMS_GREEN,
        };
        countable.UnionWith(SpecialPiecePrefabs.BuiltTypes.Select(GoalsManager.GetPieceGoal));
        countable.UnionWith((settings ?? DefaultSettings).ObstaclePrefabs.Select(d =>
            d.ObstacleType == Obstacle.ObstacleType.UFOLAUNCHER ? GoalsManager.GoalType.UFO_LAUNCHER : GoalsManager.GetObstacleGoal(d.ObstacleType)));
        // Types without a goal of their own may map to NONE; left in the set, it would let a NONE
        // goal pass.
        countable.Remove(GoalsManager.GoalType.NONE);
        for (var i = 0; i < _config.Goals.Count; i++)
        {
            var goal = _config.Goals[i].GoalType;
            if (Enum.IsDefined(goal) && !countable.Contains(goal))
                Fail($"Goals[{i}]", "_goalType", $"a {goal} goal, but this build has nothing that counts it");
        }
    }

    /// <summary>A special piece is placed only when the piece template carries its variant.</summary>
    private void CheckPieceBuilt(string entry, string field, string? name)
    {
        // Refuses only a name that parses, is a special piece and has no variant. Plain gems and
        // unknown names pass, so a caller that must refuse unknown names calls CheckName too.
        if (EnumNames<Piece.PieceType>.TryParse(name, out var type) && Piece.IsObstaclePiece(type) && !SpecialPiecePrefabs.BuiltTypes.Contains(type))
            Fail(entry, field, $"{type} has no piece variant in this build");
    }

    /// <summary>The refill drops pieces one cell at a time; a two-cell gummy container comes only from the level or a gummy maker.</summary>
    private void CheckOneCellRefill(string entry, string field, string? name)
    {
        // GummyContainerSecondCell doubles as the size test: an offset that is not null means the
        // piece covers two cells.
        if (EnumNames<Piece.PieceType>.TryParse(name, out var type) && GummyContainerSecondCell(type) is not null)
            Fail(entry, field, $"a {type} covers two cells and cannot come in with the refill");
    }

    /// <summary>The goals of the obstacle kinds this build places; pieces that carry a goal of their own are left out.</summary>
    private HashSet<GoalsManager.GoalType> ObstacleGoals() => (settings ?? DefaultSettings).ObstaclePrefabs
        .Select(d => GoalsManager.GetObstacleGoal(d.ObstacleType)).Where(g => g != GoalsManager.GoalType.NONE)
        .Except(Enum.GetValues<Piece.PieceType>().Select(GoalsManager.GetPieceGoal)).ToHashSet();

    /// <summary>
    /// One instance shared by all validators, used when no settings were given; the checks only
    /// read from it.
    /// </summary>
    private static readonly Match3GameSettings DefaultSettings = new();

    /// <summary>The refill draws from the pool without its goal pieces, so something must remain.</summary>
    private void CheckRefillPool()
    {
        // Uses the same comparer as the goal counts, so pool and goal pieces match by one rule.
        // Goals that GetObstaclePieceGoalCounts leaves out, such as ducks wholly covered by
        // birdhouses, take nothing from the pool.
        var goalPieces = _config.GetObstaclePieceGoalCounts().Keys.ToHashSet(PieceInfoEqualityComparer.Instance);
        // An empty AvailableGems fails here too, since Any finds nothing in it.
        if (!_config.GetAvailableGems().Any(gem => !goalPieces.Contains(gem)))
            Fail("Level", "AvailableGems", "no piece is left to refill the board once the goal pieces are taken out");
    }

    private IEnumerable<GridPos> KnownFootprint(SpecifiedObstaclePosition entry, GridPos anchor)
    {
        // Listed cells replace Width, Height and Direction altogether, and are board positions,
        // not offsets from the anchor.
        if (entry.TilePositions.Count > 0)
            return entry.TilePositions.Select(t => t.ToGridPos());
        // The footprint grows toward higher X and Y, and LEFT or DOWN each flips only its own
        // axis: a 3 x 1 entry at (4, 2) pointing LEFT covers (4, 2), (3, 2) and (2, 2).
        var stepX = string.Equals(entry.Direction, "LEFT", StringComparison.OrdinalIgnoreCase) ? -1 : 1;
        var stepY = string.Equals(entry.Direction, "DOWN", StringComparison.OrdinalIgnoreCase) ? -1 : 1;
        var cells = new List<GridPos>();
        // A width or height of 0 or less counts as 1, so the anchor itself is in the result.
        for (var c = 0; c < Math.Max(entry.Width, 1); c++)
            for (var r = 0; r < Math.Max(entry.Height, 1); r++)
                cells.Add(new GridPos(anchor.X + c * stepX, anchor.Y + r * stepY));
        return cells;
    }

    /// <summary>
    /// Either problem is reported under PositionX, even when it is Y that is out of range; the
    /// message gives the full cell.
    /// </summary>
    private void CheckCell(string entry, GridPos cell, bool allowHoles, string what = "the cell")
    {
        // Cells count from 0, so a width of 5 allows X from 0 to 4.
        if (cell.X < 0 || cell.Y < 0 || cell.X >= _config.Width || cell.Y >= _config.Height)
            Fail(entry, "PositionX", $"{what} {cell} is off the {_config.Width} x {_config.Height} grid");
        if (!allowHoles && _config.IsMissingTile(cell.X, cell.Y))
            Fail(entry, "PositionX", $"{what} {cell} is a missing tile");
    }

    private void CheckName(string entry, string field, string? name, bool optional)
    {
        // Optional lets only null or empty through; a misspelt optional name still fails.
        if (optional && string.IsNullOrEmpty(name))
            return;
        if (!EnumNames<Piece.PieceType>.TryParse(name, out _))
            Fail(entry, field, $"'{name}' is not a piece type");
    }

    /// <summary>
    /// Always throws, so the code after a Fail call runs only when the check passed, and callers
    /// need no return of their own.
    /// </summary>
    private void Fail(string entry, string field, string problem) => throw new LevelFileException(levelName, entry, field, problem);
}
