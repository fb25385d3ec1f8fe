/*
 * Add builds the button's picture and caption under a parent, attaches this component and wires
 * the press to the copy handler. A press reads the label's text at that moment, so later changes
 * to the label are picked up without further calls. The caption goes back to its first wording
 * when the object is enabled or when ResetCaption is called; no timer does it.
 */
using Engine.Input;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>A small button that puts a label's text on the system clipboard; its caption reads "Copied" until its owner shows it again.</summary>
public sealed class CopyTextButton : Component
{
    public const string Caption = "Copy";
    public const string CopiedCaption = "Copied";

    public TextElement? TextToCopy { get; set; }
    public TextElement? CaptionText { get; set; }

    public static CopyTextButton Add(Component parent, TextElement textToCopy, float x, float y, float width = 96)
    {
        var rect = UiParts.Rect("CopyButton", parent, x, y, width, 44);
        UiParts.Art(rect, "art/ui/button_blue");
        var button = rect.GameObject.AddComponent<Button>();
        // The caption is 16 narrower than the button, so the default width of 96 leaves it 80.
        var caption = UiParts.Label(UiParts.Rect("Label", rect, 0, 2, width - 16, 32), Caption, 20, colour: Color.White);
        var copy = rect.GameObject.AddComponent<CopyTextButton>(c => (c.TextToCopy, c.CaptionText) = (textToCopy, caption));
        button.OnClick.AddListener(copy.OnPress_CopyTextToClipboard);
        return copy;
    }

    protected override void OnEnable() => ResetCaption();

    public void ResetCaption()
    {
        if (CaptionText is not null)
            CaptionText.Text = Caption;
    }

    public void OnPress_CopyTextToClipboard()
    {
        // The pattern fails for a missing label and for null or empty text, so such a press leaves
        // both the clipboard and the caption as they were.
        if (TextToCopy is not { Text.Length: > 0 } label)
            return;
        MemoryClipboard.For(Runtime).SetText(label.Text);
        if (CaptionText is not null)
            CaptionText.Text = CopiedCaption;
    }
}
