using Engine.Backends.Raylib;

namespace Engine.Tests.Window;

/// <summary>A window asked for on a display that cannot be reached is refused with an exception the caller can handle.</summary>
[Collection(WindowCollection.Name)]
public class UnreachableDisplayWindowTests
{
    [WindowFact]
    public void A_window_on_a_display_that_cannot_be_opened_is_refused()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", ":65000");
        try
        {
            var refusal = Assert.Throws<InvalidOperationException>(() => new RaylibWindow(320, 240, "Unreachable display").Dispose());
            Assert.Contains(":65000", refusal.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }
}
