using System.Runtime.InteropServices;

namespace Engine.Backends.Raylib;

/// <summary>A connection of our own to the X display, held while the window opens. An X server resets when its last client
/// leaves and refuses connections until it is back; while this one is open it cannot reset, so the window's own connection
/// succeeds. Opening it fails when the display is gone, before the window library would go on without one.</summary>
internal sealed class DisplayConnection : IDisposable
{
    private const int Attempts = 20;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    private nint _display;

    private DisplayConnection(nint display) => _display = display;

    /// <summary>A held connection, or null where there is no X display to hold (another window system).</summary>
    public static DisplayConnection? Open()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
            return null;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var display = XOpenDisplay(name);
            if (display != 0)
                return new DisplayConnection(display);
            Thread.Sleep(RetryPause);
        }
        throw new InvalidOperationException($"the X display {name} could not be opened");
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
