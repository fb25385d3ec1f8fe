using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Match3;

/// <summary>Shakes its object about where it stood: a random offset on odd frames, back on even ones, for a fixed time.</summary>
public sealed class ShakeTransformEffect : Component
{
    private Vector2 _currStartPos;
    private Vector2 _originalStartPos;
    private Routine? _shake;

    public float Duration { get; set; } = 0.1f;
    public float Strength { get; set; } = 0.1f;
    public bool IsShaking => _shake is { IsRunning: true };

    /// <summary>Starts or restarts the shake; a restarted shake still ends where the first one began.</summary>
    public void Begin()
    {
        var p = Transform.LocalPosition;
        _currStartPos = new Vector2(p.X, p.Y);
        if (IsShaking)
            _shake!.Stop();
        else
            _originalStartPos = _currStartPos;
        _shake = StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        var timer = 0f;
        var frame = 0;
        while (true)
        {
            if (timer >= Duration)
            {
                Transform.LocalPosition = new Vector3(_originalStartPos, 0);
                _shake = null;
                yield break;
            }
            timer += Runtime.Time.DeltaTime;
            var position = frame < 2 || frame % 2 == 1 ? _currStartPos + InsideUnitCircle() * Strength : _currStartPos;
            Transform.LocalPosition = new Vector3(position, 0);
            frame++;
            yield return null;
        }
    }

    private Vector2 InsideUnitCircle()
    {
        var angle = Runtime.Random.Value * MathF.Tau;
        var radius = MathF.Sqrt(Runtime.Random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
