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
    public bool WaitForGraphicAnimation;

    /// <summary>Shows the custom popup template named <see cref="PopupPrefab"/> instead of the standard panel.</summary>
    public bool UsePrefab;
    public string PopupPrefab = "";

    /// <summary>With <see cref="UsePrefab"/>: the text also goes into the custom popup.</summary>
    public bool SetPrefabText;
}
