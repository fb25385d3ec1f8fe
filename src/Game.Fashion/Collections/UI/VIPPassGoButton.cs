namespace Collection;

/// <summary>Marks where a where-to-find line would lead to the VIP pass; the pass's own go buttons take the player there, so it
/// has nothing to do.</summary>
public sealed class VIPPassGoButton : Component
{
}
