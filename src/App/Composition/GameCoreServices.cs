namespace App.Composition;

/// <summary>The kit's managers serving the interfaces that the kit's own core, the board and the fashion code declare: the
/// game-server client's save of the progression store's record, the analytics hub's crash reports and fashion events, and the
/// tutorial's stages.</summary>
public static class GameCoreServices
{
    public static void Register(ManagerList managers)
    {
        managers.Add("StatsCloudSave", static runtime => runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave())).Provides<IStatsCloudSave>();
        managers.Add("BoardCrashReports", static runtime =>
                runtime.Singletons.Register<Match3.ICrashReporter>(new Match3.AnalyticsHubCrashReporter(runtime.Singletons.Require<AnalyticsManager>())))
            .Requires<AnalyticsManager>().Provides<Match3.ICrashReporter>();
        managers.Add("FashionAnalytics", static runtime =>
                runtime.Singletons.Register<Fashion.Services.IFashionAnalytics>(new Fashion.Services.AnalyticsHubFashionAnalytics(runtime.Singletons.Require<AnalyticsManager>())))
            .Requires<AnalyticsManager>().Provides<Fashion.Services.IFashionAnalytics>();
        managers.Add("TutorialStages", static runtime =>
                runtime.Singletons.Register<Match3.ITutorialStages>(new Match3.TutorialManagerStages(runtime.Singletons.Require<Common.TutorialKit.TutorialManager>())))
            .Requires<Common.TutorialKit.TutorialManager>().Provides<Match3.ITutorialStages>();
    }
}
