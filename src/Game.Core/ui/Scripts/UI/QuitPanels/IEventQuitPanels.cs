using Engine.UI;

namespace Common;

/// <summary>The running events' panels of a quit confirmation (what a quit would lose of them), added as it is built; registered by
/// the events.</summary>
public interface IEventQuitPanels
{
    /// <summary>Adds the panels to the controller, in the box of its other panels and laid out as they are.</summary>
    void AddTo(QuitPanelController controller, RectTransform box, QuitPanelLayout layout);
}
