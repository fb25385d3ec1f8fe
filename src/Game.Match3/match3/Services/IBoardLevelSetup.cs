namespace Match3;

/// <summary>The helicopter claims and disco colours registry, set up per level.</summary>
public interface IBurstsRegistry
{
    void Init(LevelConfigFile config);
}

/// <summary>The column-top and in-board piece spawners.</summary>
public interface IPieceSpawnerManager
{
    void Init(IReadOnlyList<Tile> allTiles, LevelConfigFile config);

    /// <summary>The grid position of a piece waiting in a spawner above the grid.</summary>
    GridPos GetBoardPos(Piece piece);
}

/// <summary>Jelly per cell and its spreading.</summary>
public interface IJellyManager
{
    void Init();
}

/// <summary>The goal displays of the in-level HUD.</summary>
public interface ILevelGoalsDisplay
{
    void Init(IReadOnlyList<LevelGoal> goals, bool animateOn);
}
