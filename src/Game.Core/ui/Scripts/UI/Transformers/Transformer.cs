/*
 * Eases a UI element's anchored position and local scale to the settings stored for an enum
 * option. Transform stops the running move, looks up the settings and hands them to StartMove,
 * which runs the Move routine or, on an inactive component, applies the end state at once. The
 * handle in _move is what lets a new request cancel the old one, so two moves never write to the
 * element together.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Moves and scales its UI element to the framing set for an option value, easing along a curve whose last key is
/// the move's length. One move runs at a time; a new one starts where the stopped one left the element.</summary>
public class Transformer<T> : Component where T : struct, Enum
{
    public sealed class TransformSettings : NamedElement
    {
        public T Option;
        /// <summary>
        /// Only X and Y reach the anchored position; Z is dropped.
        /// </summary>
        public Vector3 Position = Vector3.Zero;
        public Vector3 Scale = Vector3.One;
    }

    private Routine? _move;

    public List<TransformSettings> Settings { get; } = [];
    public TransformSettings? DefaultSettings { get; set; } = new();
    public AnimationCurve AnimationCurve { get; set; } = AnimationCurve.EaseInOut(0, 0, 0.5f, 1);

    public new void Transform(T option, bool defaultFallback)
    {
        // Stopping comes before the lookup, so an option with no settings and no fallback still
        // halts a running move and leaves the element where it was.
        StopRoutine(_move);
        _move = null;
        // The first entry wins when an option is listed twice.
        var settings = Settings.Find(s => EqualityComparer<T>.Default.Equals(s.Option, option));
        if (settings is null && defaultFallback)
            settings = DefaultSettings;
        if (settings is not null)
            StartMove(settings);
    }

    private void StartMove(TransformSettings settings)
    {
        if (IsActiveAndEnabled)
            _move = StartRoutine(Move(settings));
        else
            Apply(settings.Position, settings.Scale);
    }

    private IEnumerator Move(TransformSettings target)
    {
        var rect = GameObject.GetOrAddComponent<RectTransform>();
        var startPosition = rect.AnchoredPosition;
        var startScale = GameObject.Transform.LocalScale;
        // The curve needs at least one key, as its last key's time is the duration.
        var duration = AnimationCurve.Keys[^1].Time;
        for (var time = 0f; time < duration; time += Runtime.Time.DeltaTime)
        {
            // Clamping keeps a curve that overshoots from carrying the element past its target.
            var ease = Math.Clamp(AnimationCurve.Evaluate(time), 0, 1);
            GameObject.Transform.LocalScale = startScale + (target.Scale - startScale) * ease;
            rect.AnchoredPosition = startPosition + (new Vector2(target.Position.X, target.Position.Y) - startPosition) * ease;
            yield return null;
        }
        // The loop ends before the last key is evaluated, so the exact end is set here: with the
        // default 0.5 second curve and 0.2 second frames it eases at 0, 0.2 and 0.4, then lands.
        Apply(target.Position, target.Scale);
        _move = null;
    }

    private void Apply(Vector3 position, Vector3 scale)
    {
        GameObject.GetOrAddComponent<RectTransform>().AnchoredPosition = new Vector2(position.X, position.Y);
        GameObject.Transform.LocalScale = scale;
    }
}
