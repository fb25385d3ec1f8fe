/*
 * Replaces the networked server facade in UI tests: Awake puts a recording cloud IO in place and
 * registers a stats saver among the runtime's singletons, while the connection and account members
 * answer at once with fixed results, so no test waits on a network.
 */
using System.Collections;
using Common;
using Game.Tests.Support;

namespace Game.Tests.Core.Ui.Support;

/// <summary>A game-server facade whose cloud IO records the subscriber saves; every connection operation does nothing.</summary>
public sealed class StatsCloudHandler : CloudServiceHandler
{
    public RecordingCloudIO Cloud { get; } = new();

    protected override void Awake()
    {
        // The base call goes first so that the recorder assigned below is what remains in
        // CloudIOService, whatever the base sets.
        base.Awake();
        CloudIOService = Cloud;
        Runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave());
    }

    public override Task Initialize() => Task.CompletedTask;
    public override Task InitializeCloudServiceAsync(bool doTryRefresh = true) => Task.CompletedTask;
    public override string? GetUsername() => null;
    public override string? GetDisplayNameForUI() => null;
    public override string? GetUserId() => null;
    public override string? GetUserJoinDate() => null;

    public override Task<StatusCode> ChangeUsername(string? newUsername, string? newDisplayName) => Task.FromResult(StatusCode.OTHER);
    /// <summary>
    /// A completed task carrying false, not a null task, so that a caller can await it and sees
    /// that no refresh took place.
    /// </summary>
    public override Task<bool> RefreshSessionAsync(Nakama.ISession? newSession) => Task.FromResult(false);
    public override Task HandleRefreshExpirationAsync() => Task.CompletedTask;
    public override Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction = null,
        Action? isOnlineAction = null, Action? firstCheckFailAction = null, bool attemptConnectOnSuccess = true) => Task.CompletedTask;
    public override void StopConnectionCheck(object source, Action? stopAction = null, bool checkSource = true) { }
    /// <summary>
    /// The yield break makes this an iterator: the caller gets a real enumerator that ends on its
    /// first MoveNext, not null.
    /// </summary>
    public override IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess = true) { yield break; }
    public override Task<OnlineState> HasInternetConnectionAsync() => Task.FromResult(OnlineState.UNKNOWN);
    public override Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck = false) => Task.CompletedTask;
}
