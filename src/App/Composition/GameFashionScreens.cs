using Common;

namespace App.Composition;

/// <summary>What the fashion screens ask of the promotions and the events: the bundles that sell collection items (the promo
/// manager) and the running season the piece presentations show.</summary>
public static class GameFashionScreens
{
    public static void Register(ManagerList managers)
    {
        managers.Add("PromoBundles", static runtime => runtime.Singletons.Register<Collection.IPromoBundles>(runtime.Singletons.Require<PromoManager>()))
            .Requires<PromoManager>().Provides<Collection.IPromoBundles>();
        managers.Add("RunningSeason", static runtime => runtime.Singletons.Register<Fashion.IRunningSeason>(new Events2.RunningSeason()))
            .Provides<Fashion.IRunningSeason>();
    }
}
