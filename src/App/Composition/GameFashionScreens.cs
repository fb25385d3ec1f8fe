namespace App.Composition;

/// <summary>What the fashion screens ask of the events: the running season the piece presentations show.</summary>
public static class GameFashionScreens
{
    public static void Register(ManagerList managers)
    {
        managers.Add("RunningSeason", static runtime => runtime.Singletons.Register<Fashion.IRunningSeason>(new Events2.RunningSeason()))
            .Provides<Fashion.IRunningSeason>();
    }
}
