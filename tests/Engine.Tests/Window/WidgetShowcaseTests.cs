/*
 * Drives the widget showcase in a real window with scripted input and checks both the widgets'
 * state and the picture. The test builds a table from frame number to action, and the host's
 * per-frame callback runs the action listed for that frame, if any. Widget state is asserted while
 * runtime and window are alive; the two screenshots are read back once both are disposed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public class WidgetShowcaseTests
{
    private const int Frames = 76;

    [WindowFact]
    public void Widgets_take_scripted_clicks_drags_and_typing_in_the_window()
    {
        var root = RepositoryRoot.Find();
        var before = ScreenshotPath(root, "before");
        var after = ScreenshotPath(root, "after");
        Directory.CreateDirectory(Path.GetDirectoryName(before)!);
        // File.Delete accepts a missing file. Removing old shots means a capture that never
        // happens fails at ReadPng instead of passing on a stale picture.
        File.Delete(before);
        File.Delete(after);
        var pointer = new ScriptedInputSource();
        WidgetShowcase scene;

        using (var window = new RaylibWindow(540, 960, "Widget showcase"))
        using (var runtime = new Runtime(new RuntimeOptions { Seed = 4, ContentRoot = Path.Combine(root, "content"), RenderBackend = window, Logger = new Logger() }))
        {
            InputSystem.Install(runtime, pointer);
            EventSystem.Install(runtime);
            scene = new WidgetShowcase(runtime);
            var script = Script(scene, pointer, window, before, after);
            new WindowHost(runtime, window) { FixedDelta = 1f / 60f }.Run(Frames, frame =>
            {
                if (script.TryGetValue(frame, out var step))
                    step();
            });

            Assert.Equal(1, scene.PlayClicks);
            Assert.Equal(0.5f, scene.Pages.HorizontalNormalizedPosition, 2);
            Assert.True(scene.Music.IsOn);
            Assert.True(scene.TopsTab.IsOn);
            Assert.Equal("Mia <b>Rose</b>", scene.NameField.Text);
            Assert.True(scene.Outfit.IsExpanded);
            Assert.True(scene.Sparkles.ParticleCount > 0 && scene.Confetti.ParticleCount > 0, "both bursts are alive in the after shot");
        }

        var (_, _, beforePixels) = RaylibWindow.ReadPng(before);
        var (width, height, afterPixels) = RaylibWindow.ReadPng(after);
        Assert.Equal((540, 960), (width, height));
        Assert.True(afterPixels.Distinct().Count() > 200, "the after shot looks blank");
        Assert.NotEqual(beforePixels, afterPixels);
    }

    /// <summary>What happens before each numbered frame: screenshots, a click on the play button, a page drag, two toggles, typing, the drop-down.</summary>
    private static Dictionary<int, Action> Script(WidgetShowcase scene, ScriptedInputSource pointer, RaylibWindow window, string before, string after)
    {
        // Keyed by frame, and the indexer overwrites, so two steps on one frame would lose the
        // first.
        var steps = new Dictionary<int, Action> { [8] = () => window.RequestScreenshot(before) };
        // The position is a delegate, evaluated on the press frame, so it follows the layout of
        // that moment. Release comes two frames later: Click(12) presses at 12 and releases at 14.
        void Click(int frame, Func<Vector2> at)
        {
            steps[frame] = () => pointer.Press(at());
            steps[frame + 2] = () => pointer.Release();
        }
        Click(12, () => scene.ScreenPoint(scene.Play));
        var pageOnScreen = WidgetShowcase.PageWidth * scene.Canvas.ScaleFactor;
        // Starts 0.45 page right of centre; ten moves of a tenth of a page end at 0.55 left, one
        // full page in total.
        var dragFrom = scene.ScreenPoint(scene.Pages) + new Vector2(pageOnScreen * 0.45f, 0);
        steps[18] = () => pointer.Press(dragFrom);
        for (var i = 1; i <= 10; i++)
        {
            // Computed outside the lambda, because a captured i would be 11 in all ten steps by
            // the time they run.
            var to = dragFrom - new Vector2(pageOnScreen * i / 10f, 0);
            steps[18 + i] = () => pointer.MoveTo(to);
        }
        steps[30] = () => pointer.Release();
        Click(34, () => scene.ScreenPoint(scene.Music));
        Click(38, () => scene.ScreenPoint(scene.TopsTab));
        Click(42, () => scene.ScreenPoint(scene.NameField));
        steps[46] = () => pointer.Type("Mia <b>Rose</b>");
        Click(50, () => scene.ScreenPoint(scene.Outfit));
        steps[Frames - 2] = () => window.RequestScreenshot(after);
        return steps;
    }

    /// <summary>
    /// The file name takes the calling method's name, so call this from the test itself; from
    /// Script it would become "Script_before.png".
    /// </summary>
    private static string ScreenshotPath(string root, string moment, [CallerMemberName] string test = "") =>
        Path.Combine(root, "artifacts", "screenshots", $"{test}_{moment}.png");
}
