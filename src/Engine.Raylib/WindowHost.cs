using Engine.Logging;

namespace Engine.Backends.Raylib;

/// <summary>Drives a runtime from the window loop at 60 frames a second, maps focus and minimise to the focus and pause callbacks,
/// and switches fullscreen on F11.</summary>
public sealed class WindowHost(Runtime runtime, RaylibWindow window)
{
    private const float MaxFrameSeconds = 0.1f;

    private bool _stopRequested;

    /// <summary>A fixed frame step instead of the measured frame time, so a scripted run plays the same however loaded the machine is.</summary>
    public float? FixedDelta { get; init; }

    /// <summary>Ends the loop after the current frame, as closing the window does.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Runs until the window is closed, or for <paramref name="maxFrames"/> frames when given.</summary>
    public void Run(int? maxFrames = null, Action<int>? beforeFrame = null)
    {
        var frame = 0;
        runtime.MoveToBackgroundRequested += window.Minimize;
        while (!_stopRequested && !window.CloseRequested && (maxFrames is null || frame < maxFrames))
        {
            runtime.NotifyFocus(window.IsFocused);
            runtime.NotifyPause(window.IsMinimized);
            window.HandleFullscreenKey();
            var delta = FixedDelta ?? (frame == 0 ? 1f / 60f : Math.Clamp(window.LastFrameSeconds, 0f, MaxFrameSeconds));
            if (beforeFrame is not null)
                runtime.RunAsFrameWork(beforeFrame, frame);
            runtime.Step(delta);
            frame++;
        }
        runtime.MoveToBackgroundRequested -= window.Minimize;
        Log.Info($"Window loop ended after {frame} frames");
        runtime.Quit();
    }
}
