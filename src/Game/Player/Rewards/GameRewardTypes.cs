namespace Game.App;

/// <summary>Registers the type tags of the rewards every subsystem shares and of the game's event-side rewards, the view bonus and
/// the collection event's bonus, so configurations and saves can name them.</summary>
public static class GameRewardTypes
{
    public static void Register()
    {
        SharedRewardTypes.Register();
        SubclassConverter.AddSubclassMapping(typeof(ViewBonusReward));
        SubclassConverter.AddSubclassMapping(typeof(Events2.CollectionEventBonusReward));
    }
}
