using Engine.UI;

namespace Common;

/// <summary>A label that fills itself in whenever it becomes active; no value leaves it as it is.</summary>
public abstract class SetTextOnEnable : Component
{
    public TextElement? Text { get; set; }

    protected abstract string? GetTextValue();

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (Text is not null && GetTextValue() is { } value)
            Text.Text = value;
    }
}
