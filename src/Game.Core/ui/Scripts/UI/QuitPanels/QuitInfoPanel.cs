namespace Common;

/// <summary>One information panel of the quit confirmation; the controller asks <see cref="DoDisplay"/> before showing it.</summary>
public class QuitInfoPanel : Component
{
    public QuitPanelController.ViewPanelState ViewPanelType { get; set; }

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    public virtual bool DoDisplay() => true;
}
