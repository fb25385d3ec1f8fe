/*
 * Finds out whether the game server answers and keeps trying until it does.
 * RunConnectionCheckAsync makes one check and, on failure, can start ConnectionCheckRunner as a
 * background routine with growing delays. Success leads to OnConnectionReachedAsync, which
 * completes the connection, runs the queued callbacks and stops the routine. The callbacks wait in
 * _isOnlineAction, shared by all callers, and the source object that started the routine decides
 * who may stop it.
 */
using System.Collections;
using Engine.Routines;

namespace OstraNakama;

public partial class NakamaHandler
{
    private const float HealthCheckTimeoutSeconds = 5;
    private const int HealthCheckAttempts = 2;

    /// <summary>One health check (GET /healthcheck) with a 5-second limit, tried twice on a time-out; a JSON answer is ONLINE.</summary>
    public override async Task<OnlineState> HasInternetConnectionAsync()
    {
        if (_keyReference is null)
        {
            Log.Error("No nakama key reference. Cannot be online");
            return OnlineState.OFFLINE;
        }
        // UNKNOWN keeps the loop going. A first time-out leaves it so, a second sets OFFLINE, and
        // other errors set OFFLINE at once; two time-outs take about 10 seconds.
        var status = OnlineState.UNKNOWN;
        _operationStartTime = Runtime.Time.Time;
        for (var attempt = 1; status == OnlineState.UNKNOWN; attempt++)
        {
            using var timeout = new CancellationTokenSource();
            var timer = StartRoutine(CancelAfter(timeout, HealthCheckTimeoutSeconds));
            try
            {
                await ServerHealthCheck.CheckAsync(_httpAdapter!, _connection.Client!, timeout.Token);
                status = OnlineState.ONLINE;
            }
            catch (OperationCanceledException)
            {
                if (attempt >= HealthCheckAttempts)
                    status = OnlineState.OFFLINE;
            }
            catch (Exception)
            {
                status = OnlineState.OFFLINE;
            }
            finally
            {
                // Must happen before the token source is disposed at the end of the pass; a timer
                // still running would call Cancel on a disposed source.
                timer.Stop();
            }
        }
        Log.Info("Online status: " + status + ". Total HEALTHCHECK time: " + (Runtime.Time.Time - _operationStartTime) + "s");
        return status;
    }

    /// <summary>A check before network work; while the background check runs, the callbacks join it instead of being dropped.</summary>
    public override async Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction = null,
        Action? isOnlineAction = null, Action? firstCheckFailAction = null, bool attemptConnectOnSuccess = true)
    {
        if (IsConnectionCheckRunning)
        {
            Log.Info("Already running a connection check");
            // The callback joins those waiting for the running check. preCheckFailAction runs at
            // once, since the server is known not to have answered yet, and firstCheckFailAction
            // is not used on this path.
            if (isOnlineAction is not null)
                _isOnlineAction += isOnlineAction;
            preCheckFailAction?.Invoke();
            return;
        }
        Log.Info("Running connection check...");
        // Queued before the check because OnConnectionReachedAsync takes its callbacks from this
        // field.
        if (isOnlineAction is not null)
            _isOnlineAction += isOnlineAction;
        OnlineStatus = await HasInternetConnectionAsync();
        if (OnlineStatus == OnlineState.ONLINE)
        {
            await OnConnectionReachedAsync(source, attemptConnectOnSuccess, false);
            return;
        }
        Log.Info("Connection check pre-failed; running pre-failed operation.");
        preCheckFailAction?.Invoke();
        // Tested again because another caller may have started the background check during the
        // await above; a second routine would share its ticker and index.
        if (runContinuousCheck && !IsConnectionCheckRunning)
        {
            StartBackgroundCheck(source, firstCheckFailAction, attemptConnectOnSuccess);
            return;
        }
        // If a background check is running by now, the queue belongs to it and must survive;
        // otherwise the callbacks are dropped, as nothing is left to run them.
        if (!IsConnectionCheckRunning)
            _isOnlineAction = null;
        Log.Info("Connection Check Ended...");
    }

    public override void StopConnectionCheck(object source, Action? stopAction = null, bool checkSource = true)
    {
        // Sources are compared by reference, so only the object that started the check can stop
        // it, unless checkSource is false.
        if (!IsConnectionCheckRunning || (checkSource && !ReferenceEquals(source, _connectionCheckSource)))
            return;
        Log.Info("Connection Check Stopped");
        stopAction?.Invoke();
        _connectionCheckRoutine!.Stop();
        _connectionCheckRoutine = null;
        _connectionCheckSource = null;
        _connectionCheckTicker = 0;
        // The next background check starts again from the shortest delay.
        _backgroundConnectionCheckTimerIndex = 0;
        _isOnlineAction = null;
    }

    /// <summary>The background check: health checks after 5, 5, 10, 10, 15, 30 and 60 seconds, then every 60, until the server answers.</summary>
    public override IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess = true)
    {
        var first = true;
        while (true)
        {
            // Also catches a status set to ONLINE elsewhere, so the routine ends without another
            // health check.
            if (OnlineStatus == OnlineState.ONLINE)
            {
                yield return OnConnectionReachedAsync(source, attemptConnectOnSuccess, false);
                yield break;
            }
            // The ticker counts seconds since the last check. HandlePauseAsync sets it to 9999 on
            // resume, which passes any of these delays and forces a check on the next pass.
            if (_connectionCheckTicker >= BACKGROUND_CONNECTION_CHECK_TIMERS[_backgroundConnectionCheckTimerIndex])
            {
                Log.Info("Delayed Connection Check");
                var check = HasInternetConnectionAsync();
                yield return check;
                // Read only after yielding on the task; Result on an unfinished task would block
                // the frame loop.
                OnlineStatus = check.Result;
                _connectionCheckTicker = 0;
                // firstFailAction can run only after the first delayed check, not after later
                // ones.
                if (first)
                {
                    first = false;
                    if (OnlineStatus != OnlineState.ONLINE)
                    {
                        Log.Info("Connection Check initial failure. Running First Fail Action.");
                        firstFailAction?.Invoke();
                    }
                }
                // Stays on the last delay once it is reached, so the index cannot leave the array.
                _backgroundConnectionCheckTimerIndex = Math.Clamp(_backgroundConnectionCheckTimerIndex + 1, 0, BACKGROUND_CONNECTION_CHECK_TIMERS.Length - 1);
            }
            _connectionCheckTicker += Runtime.Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Completes a connection that lacks its client, session or account, runs the waiting callbacks and stops the check.</summary>
    public override async Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck = false)
    {
        Log.Info("Connection has been reached");
        try
        {
            // No client calls for the full initialisation. With a client but no session or
            // account, only the connection attempt is repeated, without a socket.
            if (_connection.Client is null)
                await InitializeCloudServiceAsync(true);
            else if (attemptConnectOnSuccess && (_connection.Session is null || _connection.Account is null))
                await TryConnect(_connection.Client, null, true);
            // Taken out of the field before running, so a callback that throws or starts another
            // check does not cause the same callbacks to run twice.
            var waiting = _isOnlineAction;
            _isOnlineAction = null;
            waiting?.Invoke();
        }
        finally
        {
            // Runs even if connecting throws. Unless the stop is forced, a check started by
            // another source keeps running.
            StopConnectionCheck(source, null, !forceStopConnectionCheck);
        }
    }

    private void StartBackgroundCheck(object source, Action? firstFailAction, bool attemptConnectOnSuccess)
    {
        // Starting from zero makes the routine wait the first delay, since a check has only just
        // failed.
        _connectionCheckTicker = 0;
        _connectionCheckSource = source;
        _connectionCheckRoutine = StartRoutine(ConnectionCheckRunner(source, firstFailAction, attemptConnectOnSuccess));
    }

    private static IEnumerator CancelAfter(CancellationTokenSource source, float seconds)
    {
        // Counts real time, so slowed or paused game time does not stretch the limit.
        yield return new WaitForSecondsRealtime(seconds);
        source.Cancel();
    }
}
