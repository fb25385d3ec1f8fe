namespace Common;

/// <summary>What the main menu asks of the classic event manager, registered in the runtime's singletons while it exists.</summary>
public interface IClassicEventUpdates
{
    void SetUpRunningEvents();

    void RunEventUpdates();

    void PauseEventUpdates(bool onMainMenu);
}
