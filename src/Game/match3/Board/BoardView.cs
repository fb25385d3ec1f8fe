/*
 * Owns the transform tree the board's objects hang in and answers questions about it. Awake builds
 * the tree: a centring node holds the grid, with its tiles, obstacles and pieces, and beside the
 * grid the containers for powerups and exploding obstacles. Game code moves an object into a
 * container with an Add method, and the query methods then report activity by counting the
 * children not yet destroyed. Activity therefore ends when the objects are destroyed or moved
 * elsewhere, with no flag to reset.
 */
using System.Numerics;
using Engine;

namespace Match3;

/// <summary>Where cells rest in the grid's local space, the centring of the grid, and the parents whose child counts
/// tell whether powerups are forming or firing and obstacles are still exploding.</summary>
public sealed class BoardView : Component
{
    /// <summary>
    /// Up to three live objects under PowerupParent do not count as firing; the fourth does.
    /// </summary>
    public const int PowerupParentAllowance = 3;

    public float TileWidth { get; init; } = 1f;
    public float TileHeight { get; init; } = 1f;
    public float TileSpacingX { get; init; }
    public float TileSpacingY { get; init; }

    /// <summary>
    /// This and the other parents are null until Awake has run, despite their non-null types.
    /// </summary>
    public Transform CenteringParent { get; private set; } = null!;
    public Transform GridParent { get; private set; } = null!;
    public Transform TilesParent { get; private set; } = null!;
    public Transform PiecesParent { get; private set; } = null!;
    public Transform ObstaclesParent { get; private set; } = null!;
    public Transform FormingPowerupsParent { get; private set; } = null!;
    public Transform FiringNonDiscoPowerupsParent { get; private set; } = null!;
    public Transform FiringDiscoPowerupsParent { get; private set; } = null!;
    public Transform ExplodingObstaclesParent { get; private set; } = null!;
    public Transform PowerupParent { get; private set; } = null!;

    public Vector2 GetTileRestPos(GridPos position) => GetTileRestPos(position.X, position.Y);

    /// <summary>
    /// Gives the centre of a cell, measured from the grid's lower left corner, hence the half tile.
    /// With a width of 1 and a spacing of 0.1, column 2 rests at 0.5 + 1.1 * 2 = 2.7.
    /// </summary>
    public Vector2 GetTileRestPos(int x, int y) => new(
        TileWidth * 0.5f + (TileWidth + TileSpacingX) * x,
        TileHeight * 0.5f + (TileHeight + TileSpacingY) * y);

    /// <summary>The size of a grid of the given columns and rows, in world units.</summary>
    public Vector2 GetGridExtent(int width, int height) => new(
        TileWidth * width + TileSpacingX * (width - 1),
        TileHeight * height + TileSpacingY * (height - 1));

    /// <summary>Centres the grid of the current board on the view's origin.</summary>
    public void CenterOnCamera()
    {
        // The board is looked up on this same object; without one the centring is left as it is.
        var board = GetComponent<Board>();
        if (board is null)
            return;
        var extent = GetGridExtent(board.Width, board.Height);
        // Cell positions grow from the corner, so the shift is half the extent. Nine columns of
        // width 1 without spacing move by -4.5, which puts the centre of column 4, at 4.5, on the
        // origin.
        CenteringParent.LocalPosition = new Vector3(-extent.X * 0.5f, -extent.Y * 0.5f, 0);
    }

    /// <summary>Destroys every object two levels below the grid parent; the containers stay.</summary>
    public void ClearGrid()
    {
        // Reaches tiles, obstacles and pieces only. The powerup and exploding-obstacle containers
        // hang under the centring parent, so their contents survive.
        foreach (var container in GridParent.Children)
            foreach (var child in container.Children)
                Runtime.Destroy(child.GameObject);
    }

    /// <summary>
    /// From here on the object counts in FormingPowerups until it is destroyed or given another
    /// parent.
    /// </summary>
    public void AddChildToFormingPowerups(Transform child) => child.SetParent(FormingPowerupsParent);

    public void AddChildToFiringNonDiscoPowerups(Transform child) => child.SetParent(FiringNonDiscoPowerupsParent);

    public void AddChildToFiringDiscoPowerups(Transform child) => child.SetParent(FiringDiscoPowerupsParent);

    /// <summary>
    /// Puts an object back among the pieces, where ClearGrid reaches it and it no longer counts as
    /// a forming or firing powerup.
    /// </summary>
    public void AddChildToPiecesParent(Transform child) => child.SetParent(PiecesParent);

    /// <summary>
    /// Counts towards HasFiringPowerups only above the allowance, unlike the two firing containers,
    /// where a single object is enough.
    /// </summary>
    public void AddChildToPowerupParent(Transform child) => child.SetParent(PowerupParent);

    public void AddChildToExplodingObstaclesParent(Transform child) => child.SetParent(ExplodingObstaclesParent);

    public bool FormingPowerups() => LiveChildren(FormingPowerupsParent) > 0;

    public bool FiringNonDiscoPowerups() => LiveChildren(FiringNonDiscoPowerupsParent) > 0;

    public bool FiringDiscoPowerups() => LiveChildren(FiringDiscoPowerupsParent) > 0;

    /// <summary>A powerup fires, or more than three objects fly under the powerup parent.</summary>
    public bool HasFiringPowerups() =>
        FiringNonDiscoPowerups() || FiringDiscoPowerups() || LiveChildren(PowerupParent) > PowerupParentAllowance;

    /// <summary>
    /// Stays true while at least one object remains in the container, so an exploding obstacle must
    /// be destroyed or moved out to end it.
    /// </summary>
    public bool HasExplodingObstacles() => LiveChildren(ExplodingObstaclesParent) > 0;

    protected override void Awake()
    {
        // Parents are made before their children. Whatever hangs under this node moves with the
        // centring shift, so powerups and obstacles outside the grid stay aligned with it.
        CenteringParent = Child(Transform, "Centering");
        GridParent = Child(CenteringParent, "Grid");
        TilesParent = Child(GridParent, "Tiles");
        ObstaclesParent = Child(GridParent, "Obstacles");
        PiecesParent = Child(GridParent, "Pieces");
        FormingPowerupsParent = Child(CenteringParent, "FormingPowerups");
        FiringNonDiscoPowerupsParent = Child(CenteringParent, "FiringNonDiscoPowerups");
        FiringDiscoPowerupsParent = Child(CenteringParent, "FiringDiscoPowerups");
        ExplodingObstaclesParent = Child(CenteringParent, "ExplodingObstacles");
        PowerupParent = Child(CenteringParent, "Powerups");
    }

    /// <summary>
    /// Reuses a child that already has the name, so a prepared hierarchy is kept and only absent
    /// nodes are created.
    /// </summary>
    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? new GameObject(parent.GameObject.Runtime, name, parent).Transform;

    /// <summary>
    /// A destroyed object remains a child until the end of the frame, so a plain child count would
    /// report activity that is already over.
    /// </summary>
    private static int LiveChildren(Transform parent) => parent.Children.Count(c => !c.GameObject.IsDestroyed);
}
