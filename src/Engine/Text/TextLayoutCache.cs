using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Keeps a label's layout until its text, settings, box or measuring backend change.</summary>
public sealed class TextLayoutCache
{
    private string? text;
    private TextSettings? settings;
    private Vector2 box;
    private IRenderBackend? measurer;

    public TextLayout? Layout { get; private set; }

    public TextLayout Get(string text, TextSettings settings, Vector2 box, IRenderBackend measurer)
    {
        if (Layout is null || box != this.box || !ReferenceEquals(measurer, this.measurer) || text != this.text
            || (!ReferenceEquals(settings, this.settings) && settings != this.settings))
        {
            Layout = TextLayoutEngine.Layout(text, settings, box, measurer);
            (this.text, this.settings, this.box, this.measurer) = (text, settings, box, measurer);
        }
        return Layout;
    }
}
