namespace Common.TutorialKit;

/// <summary>An explaining text panel beside a named target, or placed freely.</summary>
public sealed class TutorialPopupData
{
    public string TargetName = "";
    public Side TargetSide;
    public string Text = "";
    public float Spacing;
    public float SpacingLateral;
    public bool OverrideDefaultConfig;
    public PopupPanelConfig OverrideConfig = new();
    public System.Numerics.Vector2 FreePosition;
    public CharacterizationData CharacterizationData = new();
}
