using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.UI;

public sealed class CanvasDrawingTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_canvas_whose_object_destroys_itself_at_start_is_left_out_of_the_frame()
    {
        var gone = _ui.NewCanvas("Gone", 5);
        _ui.Element("Panel", 0, 0, 100, 100, gone).GameObject.AddComponent<Image>();
        gone.GameObject.AddComponent<DestroysItsObjectAtStart>();

        _ui.Host.Step(2);

        Assert.DoesNotContain(_ui.Host.LogSink.Entries, static e => e.Level == Engine.Logging.LogLevel.Error);
        Assert.DoesNotContain(_ui.Host.Runtime.Scenes.ActiveScene.RootObjects, static o => o.Name == "Gone");
    }

    private sealed class DestroysItsObjectAtStart : Component
    {
        protected internal override void Start() => Destroy(GameObject);
    }

    [Fact]
    public void A_canvas_nested_in_another_draws_once_in_its_sorting_turn_at_the_outer_canvas_scale()
    {
        var frameColour = new Color(10, 20, 30, 255);
        var nested = _ui.NewCanvas("Nested dialog", 5);
        nested.GameObject.AddComponent<CanvasScaler>(s => (s.ScaleMode, s.ScaleFactor) = (CanvasScaleMode.ConstantPixelSize, 0.75f));
        nested.Transform.SetParent(_ui.Canvas.Transform, false);
        nested.RectTransform.Stretch();
        _ui.Element("Frame", 100, 100, 200, 100, nested).GameObject.AddComponent<Image>(i => i.Color = frameColour);
        _ui.Element("Later sibling", 0, 0, 540, 960).GameObject.AddComponent<Image>();

        _ui.Host.Step();

        var calls = _ui.Host.Render.LastFrame.ToList();
        var frame = Assert.Single(calls, c => c.Color == frameColour);
        Assert.Equal(new RectangleF(100, 760, 200, 100), frame.Area);
        Assert.Equal(calls.Count - 1, calls.IndexOf(frame));
    }

    [Fact]
    public void SlicedImageDrawsNineParts_WithCornersAtTheirSizeInScreenSpace()
    {
        var texture = new Texture("frame", 30, 30);
        var sprite = new Sprite("frame", texture, new RectangleF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), border: new SpriteBorder(10, 10, 10, 10));
        _ui.Element("Panel", 100, 100, 200, 100).GameObject.AddComponent<Image>(i => { i.Sprite = sprite; i.Type = ImageType.Sliced; });

        _ui.Host.Step();

        var parts = _ui.Host.Render.LastFrame.Where(c => c.Texture == "frame").Select(c => c.Area).ToList();
        Assert.Equal(9, parts.Count);
        // Screen y runs down: the panel's bottom at canvas y 100 is screen y 860.
        Assert.Equal(new RectangleF(100, 760, 10, 10), parts[0]);
        Assert.Equal(new RectangleF(110, 770, 180, 80), parts[4]);
        Assert.Equal(new RectangleF(290, 850, 10, 10), parts[8]);
    }

    [Fact]
    public void Group_alpha_multiplies_and_mask_clips_children()
    {
        var panel = _ui.Element("Panel", 0, 0, 100, 100);
        panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        panel.GameObject.AddComponent<RectMask>();
        _ui.Element("Child", 50, 50, 100, 100, panel).GameObject.AddComponent<Image>(i => i.Color = new Color(10, 20, 30, 200));

        _ui.Host.Step();

        var call = Assert.Single(_ui.Host.Render.LastFrame);
        Assert.Equal(100, call.Color.A);
        Assert.Equal(new RectangleF(0, 860, 100, 100), call.Clip);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 860, 25, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75, 860, 25, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 910, 100, 50)]
    public void FilledImageDrawsItsFilledPart(FillMethod method, int origin, float amount, float x, float y, float width, float height)
    {
        _ui.Element("Bar", 0, 0, 100, 100).GameObject.AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        });

        _ui.Host.Step();

        Assert.Equal(new RectangleF(x, y, width, height), Assert.Single(_ui.Host.Render.LastFrame).Area);
    }

    [Theory]
    [InlineData(true, new[] { "Win ", "20", " coins" })]
    [InlineData(false, new[] { "Win <color=#FF0000>20</color> coins" })]
    public void Text_draws_its_rich_runs_inside_its_rectangle(bool richText, string[] runs)
    {
        var label = _ui.Element("Label", 20, 100, 500, 80).GameObject.AddComponent<TextElement>(t =>
        {
            t.Text = "Win <color=#FF0000>20</color> coins";
            t.Settings = t.Settings with { Size = 24, RichText = richText };
        });

        _ui.Host.Step();

        var texts = _ui.Host.Render.LastFrame.Where(c => c.Kind == "text").ToList();
        Assert.Equal(runs, texts.Select(c => c.Text));
        Assert.All(texts, c => Assert.True(new RectangleF(20, 780, 500, 80).Contains(c.Area), $"{c.Text} at {c.Area}"));
        Assert.Equal(richText, texts.Any(c => c.Color == new Color(255, 0, 0)));
        Assert.Equal(1, label.LastLayout!.LineCount);
    }
}
