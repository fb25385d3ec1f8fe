namespace Tests.Shared;

/// <summary>Whether this process can open a window: window tests are skipped, with this reason, where it cannot.</summary>
public static class WindowDisplay
{
    public static string? MissingReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs a display (DISPLAY is not set): run under xvfb-run -a, as scripts/test.sh does"
            : null;
}
