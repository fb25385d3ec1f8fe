namespace Engine.Rendering;

public static class ScreenCapture
{
    /// <summary>Saves the next frame of the current runtime's screen as a PNG file.</summary>
    public static void CaptureScreenshot(string path) => Runtime.Current.Renderer.Device.RequestScreenshot(path);
}
