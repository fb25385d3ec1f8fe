using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>Flies its UI element along a curve that dips below the straight line to where a destination was when the flight began,
/// then calls its completion once.</summary>
public class FlyToUISimple : Component
{
    private RectTransform? _rectTransform;
    private BezierCurve? _bezier;
    private float _timeElapsed;
    private Action? _onComplete;

    /// <summary>Canvas units below the straight line at the curve's control point.</summary>
    public float DipAmount { get; set; } = 120f;

    /// <summary>Canvas units a second when the run time follows the distance.</summary>
    public float MoveSpeed { get; set; } = 1000f;
    public AnimationCurve MoveCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public float RunTime { get; set; }

    /// <summary>Starts the flight; with <paramref name="calcRuntime"/> its length follows the distance at <see cref="MoveSpeed"/> canvas units a second.</summary>
    public void Init(Transform destination, Action? onComplete, bool calcRuntime)
    {
        _onComplete = onComplete;
        _rectTransform = GameObject.GetOrAddComponent<RectTransform>();
        var start = _rectTransform.CanvasPivot;
        var end = destination.GameObject.GetComponent<RectTransform>()?.CanvasPivot ?? new Vector2(destination.Position.X, destination.Position.Y);
        var control = new Vector3((start.X + end.X) / 2, start.Y - DipAmount, 0);
        _bezier = new BezierCurve(new Vector3(start, 0), control, new Vector3(end, 0));
        _timeElapsed = 0;
        if (calcRuntime)
            RunTime = Vector2.Distance(start, end) / MoveSpeed;
    }

    protected override void Update()
    {
        if (_bezier is null || _rectTransform is null || _timeElapsed >= RunTime)
            return;
        _timeElapsed += Runtime.Time.DeltaTime;
        var f = Math.Clamp(_timeElapsed / RunTime, 0f, 1f);
        var point = _bezier.GetPosition(MoveCurve.Evaluate(f));
        _rectTransform.AnchoredPosition += new Vector2(point.X, point.Y) - _rectTransform.CanvasPivot;
        if (_timeElapsed >= RunTime)
            _onComplete?.Invoke();
    }
}
