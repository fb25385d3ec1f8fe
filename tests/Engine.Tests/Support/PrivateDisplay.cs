using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Support;

/// <summary>An X display of the test's own, so that the windows and pointer of tests running beside it in other processes cannot
/// take its input: starts Xvfb, points DISPLAY at it for this process (the runtime's copy and the one native libraries read), and
/// on dispose points it back and stops the server.</summary>
public sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(20);

    private readonly Process _server;
    private readonly string? _previous;

    private PrivateDisplay(Process server, string name, string? previous)
    {
        _server = server;
        Name = name;
        _previous = previous;
        Point(name);
    }

    public string Name { get; }

    public static PrivateDisplay Start()
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 640x480x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartBound) || !int.TryParse(line.Result, out var number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report its display within " + StartBound.TotalSeconds + " s");
        }
        return new PrivateDisplay(server, ":" + number, Environment.GetEnvironmentVariable("DISPLAY"));
    }

    public void Dispose()
    {
        Point(_previous);
        _server.Kill();
        _server.WaitForExit(StartBound);
        _server.Dispose();
    }

    private static void Point(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name is null)
            unsetenv("DISPLAY");
        else
            setenv("DISPLAY", name, 1);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
