using Common;

namespace App.Composition;

/// <summary>What the reward presentation takes from the events: chest boxes are tinted as the events' chest icons are.</summary>
public static class GameEventRewardServices
{
    public static void Register(ManagerList managers)
    {
        managers.Add("ChestTints", static runtime => runtime.Singletons.Register<IChestTints>(runtime.Singletons.Require<EventPresentation>()))
            .Requires<EventPresentation>().Provides<IChestTints>();
    }
}
