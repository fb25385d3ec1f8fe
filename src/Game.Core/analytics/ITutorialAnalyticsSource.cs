namespace Common.TutorialKit;

/// <summary>The tutorial progress that the in-house analytics client listens to; the tutorial manager registers itself in the
/// runtime's singletons while it exists.</summary>
public interface ITutorialAnalyticsSource
{
    void AddAnalyticsListener(Action<string, string, int, TutorialState> callback);

    void RemoveAnalyticsListener(Action<string, string, int, TutorialState> callback);
}
