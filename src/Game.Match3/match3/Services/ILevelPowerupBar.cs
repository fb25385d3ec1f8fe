namespace Match3;

/// <summary>The level screen's powerup bar as the level flow drives it; the bar registers itself in the runtime's singletons
/// while it exists.</summary>
public interface ILevelPowerupBar
{
    void ToggleAllSelectables(bool interactable, bool force);

    void OnIAPUpdateUI();
}
