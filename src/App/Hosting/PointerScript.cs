using System.Numerics;
using Engine.Input;

namespace App.Hosting;

/// <summary>Scripted gestures fed to the input system one step a frame: taps, swipes and the back key, in screen pixels
/// from the top-left corner.</summary>
public sealed class PointerScript : IInputSource
{
    public const int SwipeFrames = 8;

    private readonly ScriptedInputSource _source = new();
    private readonly Queue<Action<ScriptedInputSource>> _steps = new();

    /// <summary>True when every queued gesture has been played.</summary>
    public bool IsIdle => _steps.Count == 0;

    public void Tap(Vector2 at)
    {
        _steps.Enqueue(s => s.Press(at));
        _steps.Enqueue(static s => s.Release());
    }

    /// <summary>Presses at <paramref name="at"/>, holds still there for <paramref name="frames"/> frames and releases.</summary>
    public void Hold(Vector2 at, int frames)
    {
        _steps.Enqueue(s => s.Press(at));
        Pause(frames);
        _steps.Enqueue(static s => s.Release());
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/> and releases there.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = SwipeFrames)
    {
        _steps.Enqueue(s => s.Press(from));
        for (var i = 1; i < frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)(frames - 1));
            _steps.Enqueue(s => s.MoveTo(at));
        }
        _steps.Enqueue(static s => s.Release());
    }

    public void Back() => _steps.Enqueue(static s => s.TapKey(Key.Escape));

    /// <summary>Types the text in one frame, as the keyboard would into the focused text field.</summary>
    public void Type(string text) => _steps.Enqueue(s => s.Type(text));

    /// <summary>Presses a key for one frame (Enter submits a text field, Backspace deletes).</summary>
    public void PressKey(Key key) => _steps.Enqueue(s => s.TapKey(key));

    /// <summary>The point the input system reads for the centre of a UI element.</summary>
    public static Vector2 Centre(Engine.Core.Component element)
    {
        var rect = element.GameObject.GetComponent<Engine.UI.RectTransform>() ?? throw new ArgumentException($"{element.GameObject.Name} is not a UI element");
        var area = rect.CanvasRect;
        return new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2) * (rect.Canvas?.ScaleFactor ?? 1f);
    }

    /// <summary>Frames in which nothing changes.</summary>
    public void Pause(int frames)
    {
        for (var i = 0; i < frames; i++)
            _steps.Enqueue(static _ => { });
    }

    public void Read(InputSample into)
    {
        if (_steps.TryDequeue(out var step))
            step(_source);
        _source.Read(into);
    }
}
