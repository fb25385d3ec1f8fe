namespace Common;

/// <summary>Shows its debug buttons while the debug-buttons manager lets them show.</summary>
public sealed class DebugButtonsVisibility : Component
{
    public GameObject? Buttons { get; set; }

    protected override void Update() => Buttons?.SetActive(DebugButtonsManager.Existing is not { ShowButtons: false });
}
