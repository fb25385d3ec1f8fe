using System.Collections;
using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Match3;

/// <summary>Where cells rest in the grid's local space, the centring of the grid, and the parents whose child counts
/// tell whether powerups are forming or firing and obstacles are still exploding. It zooms the cameras to fit the largest board,
/// shakes the board and starts the drawing of the cell borders.</summary>
public sealed class BoardView : Component, IBoardShaker
{
    public const int PowerupParentAllowance = 3;
    public const float HeightFitMargin = 0.535f;
    public const float HiddenDepth = 1000f;

    private Vector3 _defaultPosition;
    private bool _doResetPosition;

    public float TileWidth { get; init; } = 1f;
    public float TileHeight { get; init; } = 1f;
    public float TileSpacingX { get; init; }
    public float TileSpacingY { get; init; }

    /// <summary>The part of the screen, in viewport units, in which the board is fitted and centred.</summary>
    public RectangleF BoardRect { get; set; } = new(0, 0, 1, 1);
    public List<Camera> CamerasToScale { get; } = [];
    public Camera? TopCamera { get; set; }
    public ShakeTransformEffect? Shaker { get; set; }

    /// <summary>The in-level UI's animator; without one the UI's show and hide requests do nothing.</summary>
    public Engine.Animation.IAnimatorControl? UiAnimator { get; set; }

    public enum MainUIAnimationStates { NONE = 0, INITIAL_SHOW = 1, HIDEBOTTOM = 2, HIDETOP = 3, SHOWBOTTOM = 4, SHOWTOP = 5 }

    public void InitialShowUI() => UiAnimator?.SetBool(nameof(MainUIAnimationStates.INITIAL_SHOW), true);

    public void HideBottomUI() => UiAnimator?.SetTrigger(nameof(MainUIAnimationStates.HIDEBOTTOM));

    public void HideTopUI() => UiAnimator?.SetTrigger(nameof(MainUIAnimationStates.HIDETOP));

    public void ShowBottomUI() => UiAnimator?.SetTrigger(nameof(MainUIAnimationStates.SHOWBOTTOM));

    public void ShowTopUI() => UiAnimator?.SetTrigger(nameof(MainUIAnimationStates.SHOWTOP));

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

    public Vector2 GetTileRestPos(int x, int y) => new(
        TileWidth * 0.5f + (TileWidth + TileSpacingX) * x,
        TileHeight * 0.5f + (TileHeight + TileSpacingY) * y);

    /// <summary>The size of a grid of the given columns and rows, in world units.</summary>
    public Vector2 GetGridExtent(int width, int height) => new(
        TileWidth * width + TileSpacingX * (width - 1),
        TileHeight * height + TileSpacingY * (height - 1));

    /// <summary>Zooms the cameras, centres the grid on the view's origin and the view on the board rectangle.</summary>
    public void CenterOnCamera()
    {
        ZoomCamera();
        var board = GetComponent<Board>();
        if (board is null)
            return;
        var extent = GetGridExtent(board.Width, board.Height);
        CenteringParent.LocalPosition = new Vector3(-extent.X * 0.5f, -extent.Y * 0.5f, 0);
        var size = CamerasToScale.Count > 0 ? CamerasToScale[0].OrthographicSize : Camera.Main?.OrthographicSize ?? 0;
        var aspect = (float)Screen.Width / Screen.Height;
        Transform.LocalPosition = new Vector3(
            2 * size * aspect * (BoardRect.X + BoardRect.Width * 0.5f - 0.5f),
            2 * size * (BoardRect.Y + BoardRect.Height * 0.5f - 0.5f), 0);
    }

    /// <summary>Gives every camera to scale the orthographic size that fits the largest board into the board rectangle.</summary>
    public void ZoomCamera()
    {
        var size = FitSize(Screen.Width, Screen.Height, Screen.SafeArea.Height);
        foreach (var camera in CamerasToScale)
            camera.OrthographicSize = size;
    }

    /// <summary>The orthographic size that fits the largest board: by width without margin, or by height into the safe area with a margin.</summary>
    public float FitSize(float screenWidth, float screenHeight, float safeAreaHeight)
    {
        var max = Match3GameSettings.Current.MaxBoardSize;
        var extent = GetGridExtent(max.X, max.Y);
        var across = extent.X / (BoardRect.Width * screenWidth);
        var down = extent.Y / (BoardRect.Height * screenHeight);
        if (across > down)
            return screenHeight / screenWidth * extent.X * 0.5f / BoardRect.Width;
        return HeightFitMargin * extent.Y / (BoardRect.Height * (safeAreaHeight / screenHeight));
    }

    public Camera? GetTopCamera() => TopCamera;

    /// <summary>Starts the board's shake when it has a shaker.</summary>
    public void Shake() => Shaker?.Begin();

    /// <summary>Moves the board out of the cameras' view until the borders are built.</summary>
    public void HideBoard()
    {
        _defaultPosition = Transform.Position;
        _doResetPosition = true;
        Transform.Position = new Vector3(_defaultPosition.X, _defaultPosition.Y, HiddenDepth);
    }

    /// <summary>Creates an object from the template under the centring parent unless one of that name is there.</summary>
    public GameObject? AddUniqueObjectToBoard(string template, string name)
    {
        if (CenteringParent.Find(name) is not null)
            return null;
        var created = Runtime.Prefabs.Instantiate(template, CenteringParent);
        created.Transform.Position = Vector3.Zero;
        created.Name = name;
        return created;
    }

    /// <summary>Builds the borders of every cell over two frames: matrices and corners first, lines once the corners are in place.</summary>
    public Engine.Routines.Routine SetTileBorders() => StartRoutine(SetTileBordersRoutine());

    /// <summary>Destroys every object two levels below the grid parent; the containers stay.</summary>
    public void ClearGrid()
    {
        foreach (var container in GridParent.Children)
            foreach (var child in container.Children)
                Runtime.Destroy(child.GameObject);
    }

    public void AddChildToFormingPowerups(Transform child) => child.SetParent(FormingPowerupsParent);

    public void AddChildToFiringNonDiscoPowerups(Transform child) => child.SetParent(FiringNonDiscoPowerupsParent);

    public void AddChildToFiringDiscoPowerups(Transform child) => child.SetParent(FiringDiscoPowerupsParent);

    public void AddChildToPiecesParent(Transform child) => child.SetParent(PiecesParent);

    public void AddChildToPowerupParent(Transform child) => child.SetParent(PowerupParent);

    public void AddChildToExplodingObstaclesParent(Transform child) => child.SetParent(ExplodingObstaclesParent);

    public bool FormingPowerups() => LiveChildren(FormingPowerupsParent) > 0;

    public bool FiringNonDiscoPowerups() => LiveChildren(FiringNonDiscoPowerupsParent) > 0;

    public bool FiringDiscoPowerups() => LiveChildren(FiringDiscoPowerupsParent) > 0;

    /// <summary>A powerup fires, or more than three objects fly under the powerup parent.</summary>
    public bool HasFiringPowerups() =>
        FiringNonDiscoPowerups() || FiringDiscoPowerups() || LiveChildren(PowerupParent) > PowerupParentAllowance;

    public bool HasExplodingObstacles() => LiveChildren(ExplodingObstaclesParent) > 0;

    protected override void Awake()
    {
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

    private IEnumerator SetTileBordersRoutine()
    {
        var tiles = GetComponent<Board>()?.GetAllTiles() ?? [];
        var borders = new List<(Tile Tile, TileBorder Border)>();
        foreach (var tile in tiles)
            if (tile.SetBorder() is { } border)
                borders.Add((tile, border));
        foreach (var (_, border) in borders)
            border.AdjustCorner();
        yield return null;
        foreach (var (tile, border) in borders)
            border.GenerateLines(!tile.IsMissingTile);
        if (_doResetPosition)
        {
            Transform.Position = _defaultPosition;
            _doResetPosition = false;
        }
    }

    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? new GameObject(parent.GameObject.Runtime, name, parent).Transform;

    private static int LiveChildren(Transform parent) => parent.Children.Count(c => !c.GameObject.IsDestroyed);
}
