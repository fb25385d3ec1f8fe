/*
 * Flies an object to a target piece in a per-frame routine. SetUp takes the piece from the tile,
 * sizes the particle lifetime to the distance and starts Move. Move re-reads the piece's position
 * each frame and destroys the object if the piece is gone.
 */
using System.Collections;
using System.Numerics;
using Engine.Particles;

namespace Match3;

/// <summary>The light a disco ball sends to a target piece: it flies to the piece, follows it while it moves, and vanishes
/// when the piece is gone before it arrives.</summary>
public sealed class DiscoLine : Component
{
    private const float ArrivedSquared = 1e-10f;

    private ParticleEmitter? _particleSystem;
    private Piece? _destPiece;
    private Vector2 _destPos;

    public float Speed { get; set; } = 1f;
    public float LingerTime { get; set; }
    public Piece? DestPiece => _destPiece;

    public void SetUp(Tile destTile)
    {
        _destPiece = destTile.Piece;
        if (_destPiece is null)
            return;
        _destPiece.KeepDestroyedOnceGone();
        _destPos = Flat(_destPiece.Transform.Position);
        var distance = Vector2.Distance(Flat(Transform.Position), _destPos);
        _particleSystem ??= GetComponentInChildren<ParticleEmitter>();
        if (_particleSystem is { } particles)
        {
            // The longest life is twice the flight time plus the linger, the shortest half of
            // that: 9 units at speed 18 with 0.25 linger gives 0.625 to 1.25 seconds.
            var life = distance * 2 / Speed + LingerTime;
            particles.Lifetime = new Vector2(life * 0.5f, life);
        }
        Sounds.TryPlay(SoundDictionary.DISCO_LINE_ID);
        StartRoutine(Move());
    }

    private IEnumerator Move()
    {
        while (Vector2.DistanceSquared(Flat(Transform.Position), _destPos) >= ArrivedSquared)
        {
            if (_destPiece is null || _destPiece.IsDestroyed)
            {
                Runtime.Destroy(GameObject);
                yield break;
            }
            _destPos = Flat(_destPiece.Transform.Position);
            var here = Flat(Transform.Position);
            var step = Speed * Runtime.Time.DeltaTime;
            // Landing exactly on the target when it is within one step prevents overshoot, keeps
            // Normalize from a zero vector and lets the loop end.
            var next = Vector2.Distance(here, _destPos) <= step ? _destPos : here + Vector2.Normalize(_destPos - here) * step;
            Transform.Position = new Vector3(next, 0);
            yield return null;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
