namespace App.Composition;

/// <summary>What the reward presentation, the collections and the reward road take from the events: chest boxes are tinted as
/// the events' chest icons are, granted rewards show in the plain reward dialog, and the road's bonus line shows the collection
/// event's view bonus.</summary>
public static class GameEventRewardServices
{
    public static void Register(ManagerList managers)
    {
        managers.Add("ChestTints", static runtime => runtime.Singletons.Register<IChestTints>(runtime.Singletons.Require<EventPresentation>()))
            .Requires<EventPresentation>().Provides<IChestTints>();
        managers.Add("PlainRewardDialogs", static runtime => runtime.Singletons.Register<IPlainRewardDialogs>(new Common.Rewards.PlainRewardDialogs(runtime)))
            .Provides<IPlainRewardDialogs>();
        managers.Add("RewardRoadEventBonus", static runtime => runtime.Singletons.Register<IRewardRoadEventBonus>(new Events2.CollectionEventRoadBonus()))
            .Provides<IRewardRoadEventBonus>();
    }
}
