/*
 * Moves a hand picture between two points worked out from a target. SetToTarget places the picture
 * and stores Origin and Destination, Play resets the clock, and Update then carries the hand
 * between the two points until the animation setting or Stop ends it. Play needs the picture made
 * in InitInternal, and SetToTarget has to run before it, because Update only reads the stored
 * points.
 */
using System.Numerics;
using Engine.Logging;
using Engine.UI;

namespace Common.TutorialKit;

/// <summary>A hand at its target: still, swinging to and from it, or travelling from it to a destination object, repeated by
/// its animation setting. Its picture points up, fingertip at the top centre, and the fingertip touches the target's centre: a
/// swinging hand comes in from its side by half its height.</summary>
public sealed class TutorialGesture : TutorialUIElement
{
    public const string LogCode = "[Tutorial Manager: Gesture] ";

    public TutorialGestureData Data { get; set; } = new();
    public string GestureImage { get; set; } = "";
    /// <summary>
    /// Where the picture's centre starts, not its fingertip; Destination is a centre too.
    /// </summary>
    public Vector2 Origin { get; private set; }
    public Vector2 Destination { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>
    /// False before initialisation and during the hidden pause between two LOOP runs.
    /// </summary>
    public bool IsPictureShown => _image is { Enabled: true };

    private Image? _image;
    private float _time;
    private float _pause;
    private bool _paused;

    protected override void InitInternal()
    {
        _image = UiParts.Art(Rect, GestureImage, ImageType.Simple);
        _image.RaycastTarget = false;
        _image.PreserveAspect = true;
    }

    public override TutorialElementStatus SetToTarget()
    {
        if (TargetArea() is not { } area)
            return TutorialElementStatus.NO_TARGET;
        Show();
        var point = TutorialTargets.Centre(area);
        // The centre sits half a height below the fingertip: a height of 100 gives (0, -50).
        var tip = new Vector2(0, -Data.SizeDelta.Y / 2);
        switch (Data.AnimationType)
        {
            case AnimationType.OSCILLATE:
                Destination = point + tip;
                // The offset moves only the far end of the swing, so the fingertip still meets the
                // target's centre at Destination. With a height of 100, Side.Right and no offset,
                // the swing starts 50 units to the right.
                Origin = Destination + SideVector(Data.Side) * (Data.SizeDelta.Y / 2) + Data.Offset;
                break;
            case AnimationType.LINEAR_MOVEMENT:
                Origin = point + tip + Data.Offset;
                if (TutorialTargets.Find(Runtime, Data.DestinationName) is not { } destination
                    || TutorialTargets.CanvasRect(destination, Runner.MainCanvas) is not { } end)
                {
                    Log.Warning(LogCode + "Cannot find game object with the name " + Data.DestinationName + ". Hiding gesture for " + TargetName);
                    Hide();
                    return TutorialElementStatus.WARNING;
                }
                Destination = TutorialTargets.Centre(end) + tip + Data.Offset;
                break;
            default:
                Origin = Destination = point + tip + Data.Offset;
                break;
        }
        TutorialTargets.PlaceCentre(Rect, Origin, Data.SizeDelta);
        return TutorialElementStatus.SUCCESS;
    }

    public void Play()
    {
        if (Data.AnimationType is not (AnimationType.LINEAR_MOVEMENT or AnimationType.OSCILLATE))
            return;
        (_time, _pause, _paused, IsPlaying) = (0, Data.HideTime, false, true);
        // A LOOP pause may have left the picture disabled.
        _image!.Enabled = true;
    }

    /// <summary>
    /// Leaves the hand where it is, and leaves the picture disabled if a pause had hidden it.
    /// </summary>
    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        if (_paused)
        {
            _pause -= Runtime.Time.DeltaTime;
            if (_pause > 0)
                return;
            (_paused, _pause, _time) = (false, Data.HideTime, 0);
            _image!.Enabled = true;
        }
        // Placed before the clock advances, so a run with a positive duration starts exactly at
        // Origin.
        Rect.AnchoredPosition = Vector2.Lerp(Origin, Destination, Progress());
        _time += Runtime.Time.DeltaTime;
        // PING_PONG matches neither branch, so it runs until Stop.
        if (Data.AnimationSetting == AnimationSetting.ONCE_ONLY && _time >= Data.Duration)
            IsPlaying = false;
        else if (Data.AnimationSetting == AnimationSetting.LOOP && _time >= Data.Duration)
        {
            _paused = true;
            _image!.Enabled = false;
        }
    }

    private float Progress()
    {
        // Avoids dividing by zero; the hand stands at Destination.
        if (Data.Duration <= 0)
            return 1;
        // A triangle wave: with a duration of 2, times 1, 2, 3 and 4 give 0.5, 1, 0.5 and 0.
        if (Data.AnimationSetting == AnimationSetting.PING_PONG)
            return 1 - MathF.Abs(_time / Data.Duration % 2 - 1);
        return Math.Clamp(_time / Data.Duration, 0, 1);
    }

    /// <summary>Canvas y runs up, so Above is +y.</summary>
    private static Vector2 SideVector(Side side) => side switch
    {
        Side.Above => new Vector2(0, 1),
        Side.Right => new Vector2(1, 0),
        Side.Below => new Vector2(0, -1),
        _ => new Vector2(-1, 0),
    };
}
