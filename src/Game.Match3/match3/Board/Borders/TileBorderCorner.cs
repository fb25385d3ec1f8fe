using System.Numerics;
using Engine.Physics2D;
using static Match3.TileBorder;

namespace Match3;

/// <summary>One corner piece of a cell's border: its art, its square collider that border rays stop at, and its draw points.</summary>
public sealed class TileBorderCorner : Component
{
    public const float BASE_PIXEL_SIZE = 32f;

    private BoxCollider2D? _collider;

    public TileBorder? BorderManager => GetComponentInParent<TileBorder>(includeInactive: true);
    public CornerType CornerType { get; set; }
    public List<DrawPoint> DrawPoints { get; } = [];
    public BoardSprite? Renderer { get; set; }
    public GameObject? CornerBacking { get; set; }
    public float ActualPixelSize { get; set; } = BASE_PIXEL_SIZE;
    public float PixelsPerUnit { get; set; } = 100f;
    public bool DoAutospace { get; set; } = true;
    public float Offset { get; private set; }
    public bool IsFlipped { get; private set; }

    /// <summary>The direction in which the border runs on from this corner when the cell is walked around clockwise.</summary>
    public DrawDirection ClockwiseDirection => CornerType switch
    {
        CornerType.TOP_LEFT => DrawDirection.RIGHT,
        CornerType.TOP_RIGHT => DrawDirection.DOWN,
        CornerType.BOTTOM_LEFT => DrawDirection.UP,
        _ => DrawDirection.LEFT,
    };

    /// <summary>The direction the border runs on from this corner when the cell is walked around the other way; lines
    /// are laid both ways, so a side between two corners that point away from it is still drawn.</summary>
    public DrawDirection CounterclockwiseDirection => CornerType switch
    {
        CornerType.TOP_LEFT => DrawDirection.DOWN,
        CornerType.TOP_RIGHT => DrawDirection.LEFT,
        CornerType.BOTTOM_LEFT => DrawDirection.RIGHT,
        _ => DrawDirection.UP,
    };

    public CornerType GetCornerType() => CornerType;

    public List<DrawPoint> GetDrawPoints() => DrawPoints;

    public Transform? GetDrawPoint(DrawDirection direction) => DrawPoints.Find(p => p.DrawDirection == direction)?.Point;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Turns the corner into an inner corner: moved outwards for smaller art, turned a half turn, draw directions reversed.</summary>
    public void FlipXY()
    {
        IsFlipped = true;
        var d = (BASE_PIXEL_SIZE - ActualPixelSize) / PixelsPerUnit;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + (p.X >= 0 ? d : -d), p.Y + (p.Y >= 0 ? d : -d), p.Z);
        Transform.LocalRotation += 180f;
        for (var i = 0; i < DrawPoints.Count; i++)
            DrawPoints[i] = DrawPoints[i] with { DrawDirection = Opposite(DrawPoints[i].DrawDirection) };
    }

    /// <summary>Moves the corner of a hole towards the cell centre and shows its backing.</summary>
    public void Pinch(float stretchAmount, bool doGrowTopBorders)
    {
        var a = stretchAmount * 0.5f;
        var b = Offset * 2 / 10;
        var u = doGrowTopBorders ? a + stretchAmount + b : a + b;
        var move = CornerType switch
        {
            CornerType.TOP_LEFT => new Vector3(a + b, -(a + b), 0),
            CornerType.TOP_RIGHT => new Vector3(-(a + b), -(a + b), 0),
            CornerType.BOTTOM_LEFT => new Vector3(a + b, u, 0),
            CornerType.BOTTOM_RIGHT => new Vector3(-(a + b), u, 0),
            _ => Vector3.Zero,
        };
        Transform.LocalPosition += move;
        CornerBacking?.SetActive(true);
    }

    /// <summary>Moves the corner onto its cell's centre with its backing in place of its own art.</summary>
    public void ShowInCellCentre()
    {
        Transform.LocalPosition = new Vector3(0, 0, Transform.LocalPosition.Z);
        if (CornerBacking is null)
            return;
        CornerBacking.SetActive(true);
        if (Renderer is not null)
            Renderer.Visible = false;
    }

    /// <summary>Moves the corner by the offset.</summary>
    public void GrowScale(Vector3 offset) => Transform.LocalPosition += offset;

    public void ShowBacking(bool showOnlyBacking)
    {
        if (CornerBacking is null)
            return;
        if (showOnlyBacking)
        {
            Show();
            if (Renderer is not null)
                Renderer.Visible = false;
            if (_collider is not null)
                _collider.Enabled = false;
        }
        CornerBacking.SetActive(true);
    }

    protected override void Awake()
    {
        IsFlipped = false;
        _collider = GetComponent<BoxCollider2D>();
        if (!DoAutospace)
            return;
        Offset = ActualPixelSize / PixelsPerUnit;
        if (_collider is not null)
            _collider.Size = new Vector2(Offset, Offset);
        var p = 0.5f + Offset * 0.5f;
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = CornerType switch
        {
            CornerType.TOP_LEFT => new Vector3(-p, p, z),
            CornerType.TOP_RIGHT => new Vector3(p, p, z),
            CornerType.BOTTOM_LEFT => new Vector3(-p, -p, z),
            _ => new Vector3(p, -p, z),
        };
    }

    private static DrawDirection Opposite(DrawDirection direction) => direction switch
    {
        DrawDirection.UP => DrawDirection.DOWN,
        DrawDirection.DOWN => DrawDirection.UP,
        DrawDirection.LEFT => DrawDirection.RIGHT,
        _ => DrawDirection.LEFT,
    };
}
