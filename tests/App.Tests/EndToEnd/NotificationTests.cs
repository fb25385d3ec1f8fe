using App.Tests.Support;
using Platform.Notifications;

namespace App.Tests.EndToEnd;

public sealed class NotificationTests
{
    [Fact]
    public async Task Losing_focus_schedules_the_lives_full_and_daily_notifications_and_coming_back_cancels_them_unless_the_player_turned_them_off()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        var notifications = (LocalNotificationsStandIn)game.Runtime.Singletons.Get<ILocalNotifications>()!;
        Assert.True(notifications.Initialized);
        Assert.True(ProgressionHandler.Existing!.GetBool(ApplicationRuntime.ALREADY_INSTALLED_KEY));
        ProgressionHandler.Existing!.PrepareToEnterLevel("Match3", "level");

        game.Runtime.NotifyFocus(false);
        // The comparison is ordered, so the lives notification has to be scheduled before the
        // daily one.
        Assert.Equal(["Lives full!", "Your runway awaits"], notifications.Pending.Select(static n => n.Title));
        game.Runtime.NotifyFocus(true);
        Assert.Empty(notifications.Pending);

        // Focus came back just before and emptied the list, so an empty list after the next loss
        // shows that nothing new was scheduled.
        ApplicationRuntime.SetNotificationsEnableState(false);
        game.Runtime.NotifyFocus(false);
        Assert.Empty(notifications.Pending);
    }
}
