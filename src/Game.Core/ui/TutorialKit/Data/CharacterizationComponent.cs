using System.Numerics;

namespace Common.TutorialKit;

/// <summary>One part of a speaking character, laid out against the popup's panel: its picture, anchors, pivot, position, size
/// and scale; the nameplate also shows <see cref="TextData"/>.</summary>
public sealed class CharacterizationComponent
{
    public string Image = "";
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 LocalPosition = new(-450, 0);
    public Vector2 Size = new(300, 300);
    public Vector3 LocalScale = Vector3.One;
    public string TextData = "";
}
