using Engine.UI;

namespace Common;

/// <summary>Gives the label on its object the text style of <see cref="FontKey"/> when it first runs; an unknown key leaves the label as it is.</summary>
public class OstraText : Component
{
    public string FontKey { get; set; } = "";

    public TextElement? Text => GameObject.GetComponent<TextElement>();

    protected override void Start() => SetFont(FontKey);

    public void SetFont(string fontKey)
    {
        if (Text is { } text && FontsManager.Instance?.GetFont(fontKey) is { } style)
            style.Apply(text, withGradient: false);
    }
}
