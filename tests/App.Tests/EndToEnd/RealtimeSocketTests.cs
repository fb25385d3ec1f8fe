/*
 * Checks the life of the realtime socket from the server's side, by counting the sockets each user
 * has open. One test takes the server away, renames the player, brings the server back and
 * restarts the game; the other quits a second device while the first runs on.
 */
using App.Tests.Support;
using Engine.Threading;
using OstraNakama;

namespace App.Tests.EndToEnd;

public sealed class RealtimeSocketTests
{
    [Fact]
    public async Task An_offline_rename_is_sent_at_the_next_connect_which_opens_the_socket()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Noted before the restart, so the count at the end is asked for the same account.
        var userId = AccountScreens.UserId();
        Assert.Equal(1, game.Presence.OpenSockets(userId));
        await game.StopServerAsync();
        game.StepUntil(() => CloudServiceHandler.Existing!.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE, "the game sees the server gone");
        // NONE means that no answer has come yet. The continuation sets the result when the rename
        // task ends, and the stepping below polls for it.
        var renamed = CloudServiceHandler.StatusCode.NONE;
        game.Runtime.RunAsFrameWork(() => CloudServiceHandler.Existing!.ChangeUsername("velvetfern", "Velvet Fern")
            .ContinueWith(t => renamed = t.Result, TaskScheduler.Default).Forget("the rename in the test"));
        game.StepUntil(() => renamed != CloudServiceHandler.StatusCode.NONE, "the rename answers");
        Assert.Equal(CloudServiceHandler.StatusCode.OTHER, renamed);

        // The server is back before the game restarts, so the new start can connect and deliver
        // the kept name.
        await game.ResumeServerAsync();
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);

        game.StepUntil(() => game.ServerAccounts().Any(static a => a.DisplayName == "Velvet Fern"), "the kept name reaches the server at the connect");
        // The flag that asks for another try must be gone once the name has arrived.
        Assert.False(ProgressionHandler.Existing!.GetBool(NakamaHandler.TRY_CHANGE_NAME_KEY));
        Assert.Equal(1, game.Presence.OpenSockets(userId));
        Assert.True(((NakamaHandler)CloudServiceHandler.Existing!).Connection.Socket is { IsConnected: true });
    }

    [Fact]
    public async Task Quitting_closes_the_socket_on_the_server()
    {
        await using var first = await HeadlessGame.StartAsync();
        MenuVisit.Settle(first, visit: 1);
        var second = HeadlessGame.StartOtherDevice(first);
        string otherUser;
        await using (second)
        {
            MenuVisit.Settle(second, visit: 1);
            otherUser = AccountScreens.UserId();
            // One open socket is confirmed first, so the later zero means that it was closed and
            // not that it never existed.
            Assert.Equal(1, first.Presence.OpenSockets(otherUser));
        }

        first.StepUntil(() => first.Presence.OpenSockets(otherUser) == 0, "the server sees the quitting device's socket closed");
        // Just one socket was ever opened for this user, so the device did not reconnect on its
        // way out.
        Assert.Equal(1, first.Presence.SocketsOpened(otherUser));
    }
}
