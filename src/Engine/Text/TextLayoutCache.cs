using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>Keeps a label's layout until its text, settings, box or measuring backend change, then lays the new text out into the same layout.</summary>
public sealed class TextLayoutCache
{
    private string? _text;
    private TextSettings? _settings;
    private Vector2 _box;
    private IRenderBackend? _measurer;

    public TextLayout? Layout { get; private set; }

    public TextLayout Get(string text, TextSettings settings, Vector2 box, IRenderBackend measurer)
    {
        if (Layout is null || box != this._box || !ReferenceEquals(measurer, this._measurer) || text != this._text
            || (!ReferenceEquals(settings, this._settings) && settings != this._settings))
        {
            Layout ??= new TextLayout();
            TextLayoutEngine.Layout(text, settings, box, measurer, Layout);
            (this._text, this._settings, this._box, this._measurer) = (text, settings, box, measurer);
        }
        return Layout;
    }
}
