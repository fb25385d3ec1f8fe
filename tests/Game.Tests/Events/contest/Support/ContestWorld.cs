using Game.Tests.Core.Backend.Support;

namespace Game.Tests.Events.Contest.Support;

/// <summary>The local server running one contest and the devices playing it; <see cref="Advance"/> moves every clock together.
/// The contest's window starts at the server's next midnight and runs some days; the clocks start half an hour into it.</summary>
public sealed class ContestWorld : IAsyncDisposable
{
    private readonly List<ContestDevice> _devices = [];

    private ContestWorld(LocalServer server, ContestPlan plan)
    {
        Server = server;
        Plan = plan;
    }

    public LocalServer Server { get; }

    public ContestPlan Plan { get; }

    /// <summary>The window's start: the first round starts here.</summary>
    public DateTime Midnight => Plan.WindowStart;

    public static async Task<ContestWorld> StartAsync(int simulatedContestants = 2, int days = 3, Func<ContestPlan, ContestPlan>? adjust = null)
    {
        var server = await LocalServer.StartAsync(TimeSpan.FromDays(60), simulatedContestants, sessionLifetime: TimeSpan.FromDays(30));
        var now = server.Clock.GetUtcNow().UtcDateTime;
        var plan = new ContestPlan("CrownContest", now.Date.AddDays(1), now.Date.AddDays(1 + days));
        plan = adjust?.Invoke(plan) ?? plan;
        server.Host.Contests.Register(plan.Server());
        var world = new ContestWorld(server, plan);
        world.AdvanceTo(TimeSpan.FromMinutes(30));
        return world;
    }

    public ContestDevice NewDevice()
    {
        var device = new ContestDevice(Server, Plan);
        _devices.Add(device);
        return device;
    }

    /// <summary>Moves the server and every device to <paramref name="sinceMidnight"/> after the window's start (never backwards).</summary>
    public void AdvanceTo(TimeSpan sinceMidnight)
    {
        var by = Midnight + sinceMidnight - Server.Clock.GetUtcNow().UtcDateTime;
        Assert.True(by >= TimeSpan.Zero, "the clocks never go back");
        Server.Clock.Advance(by);
        foreach (var device in _devices)
            device.Advance(by);
        foreach (var device in _devices)
            device.Step();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var device in _devices)
            device.Dispose();
        await Server.DisposeAsync();
    }
}
