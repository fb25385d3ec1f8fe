using Engine.Rendering;

namespace Engine.Text;

/// <summary>A stretch of text with one style, or one inline sprite when <see cref="SpriteName"/> is set.
/// Null colour and size mean the label's own; <see cref="SizeScale"/> multiplies the label's size; <see cref="Link"/> is the
/// index of the link the run belongs to, in order of the link tags, or -1.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, bool Bold = false, float? Size = null, float SizeScale = 1f, string? SpriteName = null, int Link = -1);
