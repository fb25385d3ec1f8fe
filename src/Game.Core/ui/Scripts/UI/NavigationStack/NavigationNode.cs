namespace Common;

/// <summary>One step that can be taken and taken back, such as opening a dialog.</summary>
public abstract class NavigationNode
{
    public abstract void Navigate(Action? onComplete = null);

    public abstract void Undo(Action? onComplete = null);
}
