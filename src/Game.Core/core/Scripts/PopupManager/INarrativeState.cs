namespace Common;

/// <summary>Whether a narrative scene plays over the menu, which holds the popup queue; the narrative manager registers itself
/// in the runtime's singletons while it exists.</summary>
public interface INarrativeState
{
    bool IsRunning { get; }
}
