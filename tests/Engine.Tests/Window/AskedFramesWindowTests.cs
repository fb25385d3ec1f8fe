using System.Drawing;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tests.Support;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>A window that draws only the frames asked for runs every frame's update, and a frame it draws, asked for before the
/// frame or by the frame's own work, shows the state the frames up to it left.</summary>
[Collection(WindowCollection.Name)]
public class AskedFramesWindowTests
{
    private const int Frames = 40;
    private const int ShotFrame = 25;
    private const int DrawFrame = 10;
    private static readonly Color Bar = Color.FromHex("#c03060");

    [WindowFact]
    public void Only_the_screenshot_and_asked_frames_are_drawn_while_every_frame_updates()
    {
        var root = RepositoryRoot.Find();
        var screenshot = WindowScreenshot.Fresh(root);
        using var data = new TemporaryFolder("cc-asked-frames-");
        var bar = new FrameBar(screenshot);
        using (var window = new RaylibWindow(200, 100, "Asked frames") { DrawsOnlyAskedFrames = true })
        using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, ContentRoot = Path.Combine(root, "content"), DataFolder = data.Path, RenderBackend = window, Logger = new Logger() }))
        {
            runtime.AddSystem(bar);
            runtime.Renderer.Add(bar);
            new WindowHost(runtime, window) { FixedDelta = 1f / 60f, Unpaced = true }.Run(Frames, frame =>
            {
                if (frame == DrawFrame)
                    window.RequestDraw();
            });
        }

        Assert.Equal((Frames, 2), (bar.Updates, bar.Draws));
        var (width, _, pixels) = RaylibWindow.ReadPng(screenshot);
        Color At(int x) => pixels[50 * width + x];
        Assert.True(PixelTolerance.Close(At(ShotFrame), Bar) && !PixelTolerance.Close(At(ShotFrame + 1), Bar),
            $"the bar does not end where {ShotFrame + 1} updates leave it: {At(ShotFrame)} at its end, {At(ShotFrame + 1)} past it");
    }

    /// <summary>Grows by a pixel each update and draws as long as it has grown; its update of the shot frame asks for the screenshot.</summary>
    private sealed class FrameBar(string screenshot) : IFrameSystem, IRenderPass
    {
        public int Updates { get; private set; }
        public int Draws { get; private set; }
        public FramePhase Phase => FramePhase.PostLateUpdate;
        public int Order => 10;

        public void Run(Runtime runtime)
        {
            if (++Updates == ShotFrame + 1)
                runtime.Renderer.Device.RequestScreenshot(screenshot);
        }

        public void Render(IRenderBackend backend)
        {
            Draws++;
            backend.FillRectangle(new RectangleF(0, 0, Updates, backend.ScreenHeight), Bar);
        }
    }
}
