/*
 * Shows a curtain's remaining count, then turns into a falling physics body when told to break
 * off. CurtainObstacle sets its text, size and colour while it hangs. BreakOff moves it out of the
 * curtain's hierarchy, so destroying the curtain does not take the badge along. From then on
 * Update watches its height and destroys it below FallenBelow.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Text;

namespace Match3;

/// <summary>The counter on a curtain: how many gems it still waits for. It breaks off and falls when the curtain opens.</summary>
public sealed class CurtainBadge : Component
{
    public const float FallenBelow = -10f;

    public float Torque { get; set; } = 100f;
    public float Force { get; set; } = 100f;
    public float GravityScale { get; set; } = 1f;
    public float WidthMultiply { get; set; }
    public float WidthAdd { get; set; } = 1f;
    public float HeightMultiply { get; set; }
    public float HeightAdd { get; set; } = 1f;
    public List<PieceTypeSpriteAddress> ColorSpriteInfos { get; } = [];

    public bool BrokenOff { get; private set; }

    public string Text => CountText?.Text ?? "";

    private TextRenderer? CountText => GetComponentInChildren<TextRenderer>(includeInactive: true);

    public void SetText(string text)
    {
        if (CountText is { } count)
            count.Text = text;
    }

    /// <summary>
    /// Scale is linear in the cell count: WidthMultiply 0.25 and WidthAdd 0.5 give 4 * 0.25 + 0.5 =
    /// 1.5 for width 4. The defaults, 0 and 1, give scale 1 whatever the size.
    /// </summary>
    public void SetObstacleSize(int width, int height) =>
        Transform.LocalScale = new Vector3(WidthMultiply * width + WidthAdd, HeightMultiply * height + HeightAdd, 1);

    public void SetBadgeColor(Piece.PieceType colour)
    {
        if (PieceTypeSpriteAddress.GetPairFromList(ColorSpriteInfos, colour) is { } pair && GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = pair.SpriteAddress;
    }

    /// <summary>Leaves the curtain, keeping its place, and drops with a push and a spin.</summary>
    public void BreakOff()
    {
        BrokenOff = true;
        // Read before the reparenting and written back after it, so the new parent cannot shift
        // the badge.
        var position = Transform.Position;
        Transform.SetParent(Board.Instance?.BoardView?.ExplodingObstaclesParent);
        Transform.Position = position;
        CountText?.GameObject.SetActive(false);
        var body = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Dynamic;
        body.GravityScale = GravityScale;
        var force = GetForce();
        body.AddForce(new Vector2(force.X, force.Y));
        body.AddTorque(GetTorque());
    }

    /// <summary>
    /// Before normalizing, x lies within -0.5 to 0.5 and y is 1, so the push has length Force and
    /// leans upward; x = 0.5 at Force 100 gives about (44.7, 89.4).
    /// </summary>
    public Vector3 GetForce() => Vector3.Normalize(new Vector3(Runtime.Random.Range(-0.5f, 0.5f), 1, 0)) * Force;

    public float GetTorque() => Runtime.Random.Range(0, 2) == 0 ? Torque : -Torque;

    protected override void Update()
    {
        if (BrokenOff && Transform.Position.Y < FallenBelow)
            Runtime.Destroy(GameObject);
    }
}
