using Common;

namespace Game.Tests.Core.Support;

/// <summary>Takes the messages about the saves that wait for the player.</summary>
public static class SaveNoticeLog
{
    public static List<string> TakeTitles(Runtime runtime)
    {
        var titles = new List<string>();
        if (runtime.Singletons.Get<SaveNotices>() is { } notices)
            while (notices.TryTake(out var notice))
                titles.Add(notice.Title);
        return titles;
    }
}
