namespace App.Composition;

/// <summary>What the fashion screens ask of the promotions and the events: the bundles that sell collection items (the promo
/// manager), the contests the dressing room dresses for and the running season the piece presentations show.</summary>
public static class GameFashionScreens
{
    public static void Register(ManagerList managers)
    {
        managers.Add("PromoBundles", static runtime => runtime.Singletons.Register<Collection.IPromoBundles>(runtime.Singletons.Require<PromoManager>()))
            .Requires<PromoManager>().Provides<Collection.IPromoBundles>();
        managers.Add("DressUpContests", static runtime => runtime.Singletons.Register<Fashion.IDressUpContests>(
                new Events2.VotingEventDressUpContests(runtime.Singletons.Require<Events2.EventsManager>(), runtime.Singletons.Require<Fashion.PromoPopupManager>())))
            .Requires<Events2.EventsManager>().Requires<Fashion.PromoPopupManager>().Provides<Fashion.IDressUpContests>();
        managers.Add("RunningSeason", static runtime => runtime.Singletons.Register<Fashion.IRunningSeason>(new Events2.RunningSeason()))
            .Provides<Fashion.IRunningSeason>();
    }
}
