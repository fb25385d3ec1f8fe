using System.Diagnostics;
using Engine.Logging;

namespace Engine.Backends.Raylib;

/// <summary>Drives a runtime from the window loop at 60 frames a second, maps focus and minimise to the focus and pause callbacks,
/// and switches fullscreen on F11.</summary>
public sealed class WindowHost(Runtime runtime, RaylibWindow window)
{
    private const float MaxFrameSeconds = 0.1f;
    private static readonly TimeSpan PacedFrame = TimeSpan.FromSeconds(1.0 / 60);

    private bool _stopRequested;
    private bool _drawn;
    private Func<bool>? _drawsFrame;
    // Frame time where frames are not all drawn: the window's own frame time spans only the drawn ones.
    private readonly Stopwatch _sinceFrameStart = new();

    /// <summary>A fixed frame step instead of the measured frame time, so a scripted run plays the same however loaded the machine is.</summary>
    public float? FixedDelta { get; init; }

    /// <summary>Frames run as fast as they render instead of 60 a second; with <see cref="FixedDelta"/> the game clock is unchanged.</summary>
    public bool Unpaced { get; init; }

    /// <summary>When given, each frame first waits up to this long of wall time for the awaited I/O in flight to land, so answers
    /// come back after the same frames however fast the frames run; a run that waits longer fails.</summary>
    public TimeSpan? AwaitBound { get; init; }

    /// <summary>Ends the loop after the current frame, as closing the window does.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Runs until the window is closed, or for <paramref name="maxFrames"/> frames when given.</summary>
    public void Run(int? maxFrames = null, Action<int>? beforeFrame = null)
    {
        var frame = 0;
        // Asked after the frame's work, so that a screenshot the frame itself asks for is drawn with it.
        _drawsFrame ??= () => _drawn = window.DrawsNextFrame;
        runtime.MoveToBackgroundRequested += window.Minimize;
        if (Unpaced)
            window.SetTargetFrameRate(0);
        while (!_stopRequested && !window.CloseRequested && (maxFrames is null || frame < maxFrames))
        {
            runtime.NotifyFocus(window.IsFocused);
            runtime.NotifyPause(window.IsMinimized);
            window.HandleFullscreenKey();
            var delta = FixedDelta ?? (frame == 0 ? 1f / 60f : Math.Clamp(MeasuredFrameSeconds(), 0f, MaxFrameSeconds));
            _sinceFrameStart.Restart();
            if (beforeFrame is not null)
                runtime.RunAsFrameWork(beforeFrame, frame);
            AwaitOutstanding(frame);
            runtime.Step(delta, _drawsFrame);
            if (!_drawn)
                TakeInputAndPace();
            frame++;
        }
        runtime.MoveToBackgroundRequested -= window.Minimize;
        Log.Info($"Window loop ended after {frame} frames");
        runtime.Quit();
    }

    private float MeasuredFrameSeconds() =>
        window.DrawsOnlyAskedFrames ? (float)_sinceFrameStart.Elapsed.TotalSeconds : window.LastFrameSeconds;

    /// <summary>A frame not drawn reads the input, and in a paced run waits out the rest of its 1/60 s as drawing would have.</summary>
    private void TakeInputAndPace()
    {
        window.TakeInputWithoutDrawing();
        if (!Unpaced && PacedFrame - _sinceFrameStart.Elapsed is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
    }

    private void AwaitOutstanding(int frame)
    {
        if (AwaitBound is { } bound && !runtime.MainThread.WaitWhileOutstanding(bound))
            throw new TimeoutException($"{runtime.MainThread.OutstandingCount} awaited operations still outstanding after {bound.TotalSeconds:0.#} s at frame {frame}");
    }
}
