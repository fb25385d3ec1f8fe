using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>A text and the font material (its colour here) a theme gives it.</summary>
public sealed record MaterialTextPair(SkinMaterial? FontMaterial, TextElement? GameText);
