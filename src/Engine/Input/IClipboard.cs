namespace Engine.Input;

/// <summary>The system clipboard's text.</summary>
public interface IClipboard
{
    string Text { get; }

    void SetText(string text);
}
