/*
 * Turns a layer into a tumbling, fading fragment. Break hands the body to physics with one upward
 * push and a spin, Update then counts the time and lowers the alpha, and Hide ends the fall by
 * making the body kinematic and still.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Match3;

/// <summary>A layer that, when broken, is pushed upward with a spin, falls, fades and hides itself.</summary>
public sealed class BreakablePhysicsPiece : Component
{
    private BoardSprite? _spriteRenderer;
    private Rigidbody2D? _rigidBody;
    private float _timeHiding;
    private bool _breaking;
    private Piece.PieceType _color;

    public float Torque { get; set; } = 100f;
    public float Force { get; set; } = 100f;
    public float GravityScale { get; set; } = 1f;
    public float TimeToHide { get; set; } = 0.5f;
    public bool LowerAlphaWithLifetime { get; set; } = true;
    public List<PieceTypeSpriteAddress> BreakableSpriteLib { get; } = [];

    public bool IsBreaking => _breaking;

    private BoardSprite? Sprite => _spriteRenderer ??= GetComponent<BoardSprite>();

    /// <summary>
    /// A body added here starts kinematic, so the layer stays put until Break makes it dynamic.
    /// </summary>
    private Rigidbody2D Body => _rigidBody ??= GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);

    public void SetVisuals(Piece.PieceType colour)
    {
        _color = colour;
        if (PieceTypeSpriteAddress.GetPairFromList(BreakableSpriteLib, colour) is { } pair && Sprite is { } sprite)
            sprite.SpriteAddress = pair.SpriteAddress;
    }

    public Piece.PieceType Color => _color;

    public void Show()
    {
        if (Sprite is { } sprite)
            sprite.Visible = true;
    }

    public bool IsShowing() => Sprite?.Visible == true;

    public void Hide()
    {
        if (Sprite is { } sprite)
            sprite.Visible = false;
        // Going kinematic with both velocities cleared leaves no motion from the break on the
        // hidden layer.
        Body.BodyType = BodyType2D.Kinematic;
        Body.Velocity = Vector2.Zero;
        Body.AngularVelocity = 0;
    }

    public void Break()
    {
        _breaking = true;
        Body.BodyType = BodyType2D.Dynamic;
        Body.GravityScale = GravityScale;
        var force = GetForce();
        Body.AddForce(new Vector2(force.X, force.Y));
        Body.AddTorque(GetTorque());
    }

    /// <summary>Upward, at most about 27 degrees off the vertical.</summary>
    public Vector3 GetForce()
    {
        var r = Runtime.Random.Range(-0.5f, 0.5f);
        // Normalizing keeps the push at Force whatever the lean: r = 0.5 with Force 100 gives
        // about (44.7, 89.4).
        return Vector3.Normalize(new Vector3(r, 1, 0)) * Force;
    }

    /// <summary>
    /// The integer range yields 0 or 1, so either spin direction is equally likely.
    /// </summary>
    public float GetTorque() => Runtime.Random.Range(0, 2) == 0 ? Torque : -Torque;

    protected override void Update()
    {
        if (!_breaking)
            return;
        _timeHiding += Runtime.Time.DeltaTime;
        if (_timeHiding >= TimeToHide)
        {
            _breaking = false;
            Hide();
        }
        else if (LowerAlphaWithLifetime && Sprite is { } sprite)
        {
            // The elapsed time is below TimeToHide here, so the factor stays above zero; 0.2 s of
            // 0.5 s gives alpha 153.
            sprite.Color = sprite.Color with { A = (byte)(255 * (1 - _timeHiding / TimeToHide)) };
        }
    }
}
