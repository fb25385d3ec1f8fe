using Common;

namespace Game.App;

/// <summary>Registers the type tags of the game's own rewards and the level's boost and powerup rewards, so configurations and
/// saves can name them.</summary>
public static class GameRewardTypes
{
    public static void Register()
    {
        Match3.BoostRewardTypes.Register();
        SubclassConverter.AddSubclassMapping(typeof(ZTReward));
        SubclassConverter.AddSubclassMapping(typeof(ViewBonusReward));
        SubclassConverter.AddSubclassMapping(typeof(Events2.CollectionEventBonusReward));
    }
}
