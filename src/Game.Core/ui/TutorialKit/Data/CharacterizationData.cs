using System.Numerics;

namespace Common.TutorialKit;

/// <summary>The speaking character round a popup: the character's picture (bubble), a nameplate with its name and a speech tail.</summary>
public sealed class CharacterizationData
{
    public CharacterizationType Components;
    public CharacterizationComponent BubbleComponent = new();
    public CharacterizationComponent NameplateComponent = new() { LocalPosition = new Vector2(-250, 100), Size = new Vector2(200, 75) };

    public CharacterizationComponent TailComponent = new()
    {
        AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 1),
        LocalPosition = new Vector2(-250, 100), Size = new Vector2(200, 75),
    };
}
