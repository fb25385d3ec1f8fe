/*
 * Checks that a camera with a target texture skips frames whose picture would come out the same as
 * the one already in the texture. Build sets up the scene, a step of the host runs a frame, and
 * DrewIntoTarget reads the recorded draw calls to see whether the texture was drawn. One table of
 * changes feeds two theories: the first watches whole frames, the second asks Camera.PassChanged
 * directly with a pass held by the caller. A separate test covers a picture that is itself made
 * from a render texture.
 */
using System.Drawing;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

/// <summary>A camera that draws into a render texture every frame draws into it again only when its picture would change.</summary>
public class RenderTextureCameraTests
{
    public sealed record Stage(HeadlessHost Host, Camera Camera, SpriteRenderer Sprite, SpriteRenderer Offstage, RenderTexture Target);

    /// <summary>
    /// The square target and orthographic size 1 show x and y from -1 to 1. An 8 pixel sprite at 8
    /// pixels per unit is one unit wide, so "body" sits well inside the view, while "far away" at x
    /// = 50 stays outside even when a row moves it to 60.
    /// </summary>
    private static Stage Build()
    {
        var host = new HeadlessHost();
        var device = host.Runtime.Renderer.Device;
        var target = device.CreateRenderTexture("avatar", 64, 64);
        var camera = new GameObject(host.Runtime, "AvatarCamera").AddComponent<Camera>(c => (c.OrthographicSize, c.TargetTexture) = (1f, target));
        var texture = device.CreateTexture("body", 8, 8, new Color[64]);
        SpriteRenderer Add(string name, float x)
        {
            var renderer = new GameObject(host.Runtime, name).AddComponent<SpriteRenderer>(r =>
                r.Sprite = new Sprite(name, texture, new RectangleF(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8f));
            renderer.Transform.LocalPosition = new Vector3(x, 0, 0);
            return renderer;
        }
        return new Stage(host, camera, Add("body", 0), Add("far away", 50), target);
    }

    /// <summary>
    /// Draw calls carry the name of their target, so one call with this texture's name in the
    /// latest frame proves a pass.
    /// </summary>
    private static bool DrewIntoTarget(Stage stage) => stage.Host.Render.LastFrame.Any(c => c.Target == stage.Target.Name);

    /// <summary>
    /// The flag says whether the change must cause a new pass. The one-off row expects true
    /// although the camera ends with its old settings, because the texture then holds the picture
    /// of the other zoom.
    /// </summary>
    public static TheoryData<string, Action<Stage>, bool> Changes() => new()
    {
        { "nothing changes", _ => { }, false },
        { "the sprite is set to the same place", s => s.Sprite.Transform.LocalPosition = s.Sprite.Transform.LocalPosition, false },
        { "the sprite moves", s => s.Sprite.Transform.LocalPosition = new Vector3(0.25f, 0, 0), true },
        { "the sprite is tinted", s => s.Sprite.Color = new Color(200, 100, 100), true },
        { "the sprite is hidden", s => s.Sprite.Enabled = false, true },
        { "a sprite outside the view moves", s => s.Offstage.Transform.LocalPosition = new Vector3(60, 0, 0), false },
        { "the camera zooms", s => s.Camera.OrthographicSize = 2f, true },
        { "the background colour changes", s => s.Camera.BackgroundColor = new Color(1, 2, 3), true },
        { "a one-off pass draws into the texture with another zoom", OneOffPassWithAnotherZoom, true },
        { "the camera stops clearing, so each pass adds to the picture", s => s.Camera.ClearFlags = CameraClearFlags.Nothing, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_picture_is_drawn_again_only_after_a_change_that_alters_it(string change, Action<Stage> apply, bool drawnAgain)
    {
        var stage = Build();
        using var host = stage.Host;
        host.Step();
        Assert.True(DrewIntoTarget(stage), "the first frame did not draw the picture");
        // This second, idle frame matters: without it, a camera that draws every frame would pass
        // the rows that expect true.
        host.Step();
        Assert.False(DrewIntoTarget(stage), "an unchanged picture was drawn again");

        apply(stage);
        host.Step();

        Assert.True(drawnAgain == DrewIntoTarget(stage), $"{change}: drawn again {!drawnAgain}, expected {drawnAgain}");
    }

    /// <summary>The same changes told by a pass the caller keeps (as a bakery keeps one a tile): a one-off pass between is none of its business.</summary>
    public static IEnumerable<object[]> KeptPassChanges() => Changes().Where(row => (string)row[0] != "a one-off pass draws into the texture with another zoom");

    [Theory]
    [MemberData(nameof(KeptPassChanges))]
    public void A_kept_pass_tells_only_a_change_that_alters_the_picture(string change, Action<Stage> apply, bool changed)
    {
        var stage = Build();
        using var host = stage.Host;
        // No frame is stepped in this test, so the answers come from PassChanged alone. A call
        // that reports a change also stores the new pass, which is why an immediate second call
        // must return false.
        var kept = new KeptCameraPass();
        Assert.True(stage.Camera.PassChanged(kept), "a first pass matched none kept");
        Assert.False(stage.Camera.PassChanged(kept), "the same pass differed from itself");

        apply(stage);

        Assert.True(changed == stage.Camera.PassChanged(kept), $"{change}: changed {!changed}, expected {changed}");
        Assert.False(stage.Camera.PassChanged(kept), $"{change}: the new pass was not kept");
        kept.Forget();
        Assert.True(stage.Camera.PassChanged(kept), "a forgotten pass matched");
    }

    [Fact]
    public void A_camera_drawing_another_render_texture_draws_every_frame()
    {
        var stage = Build();
        using var host = stage.Host;
        var other = host.Runtime.Renderer.Device.CreateRenderTexture("other", 8, 8);
        stage.Sprite.Sprite = new Sprite("other", other.Texture, new RectangleF(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8f);

        // The first frame would draw in any case; the assertion looks at the second, where nothing
        // in the scene has changed.
        host.Step();
        host.Step();

        Assert.True(DrewIntoTarget(stage), "a picture made from a render texture, which may have changed, was not drawn again");
    }

    /// <summary>
    /// Leaves the camera at the zoom Build gave it, so comparing camera settings between frames
    /// would miss that the texture was overwritten at zoom 3.
    /// </summary>
    private static void OneOffPassWithAnotherZoom(Stage stage)
    {
        stage.Camera.OrthographicSize = 3f;
        stage.Camera.Render();
        stage.Camera.OrthographicSize = 1f;
    }
}
