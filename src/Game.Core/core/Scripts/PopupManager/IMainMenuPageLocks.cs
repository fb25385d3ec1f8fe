namespace Common;

/// <summary>The main menu's page buttons, re-reading which features are unlocked; the page swiper registers itself in the
/// runtime's singletons while it exists.</summary>
public interface IMainMenuPageLocks
{
    void RefreshMainMenuButtonUnlocks();
}
