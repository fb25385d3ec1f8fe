/*
 * Checks that setting a slider's value moves the right anchor of its fill to that value, and that
 * the listener hears nothing when no change is to be reported.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A stretched fill starts full; the first value set, even the slider's starting 0, must size it.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    public void The_first_value_set_sizes_the_fill_even_when_it_equals_the_starting_value(float value, float fillEnd)
    {
        var bar = _ui.Element("Bar", 0, 0, 200, 20);
        var fill = _ui.Element("Fill", 0, 0, 200, 20, bar);
        fill.AnchorMin = System.Numerics.Vector2.Zero;
        fill.AnchorMax = System.Numerics.Vector2.One;
        var changes = new List<float>();
        var slider = bar.GameObject.AddComponent<Slider>(s => s.FillRect = fill);
        slider.OnValueChanged.AddListener(changes.Add);

        slider.SetValueWithoutNotify(value);
        // Repeats the value just set silently, so this notifying setter finds no change and the
        // list stays empty.
        slider.Value = value;

        Assert.Equal(fillEnd, fill.AnchorMax.X, 3);
        Assert.Empty(changes);
    }
}
