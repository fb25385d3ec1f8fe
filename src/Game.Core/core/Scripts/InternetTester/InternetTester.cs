using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Platform.Network;

namespace Common;

/// <summary>Decides whether the internet can actually be reached: while the device reports a network it probes an address once
/// and remembers whether anything answered. A new probe goes out only after the network dropped and came back, or after no answer.</summary>
public sealed class InternetTester : Component
{
    public const int DefaultProbeTimeoutSeconds = 10;

    // Waits hold no state, so the once-a-second loops share one instead of allocating a wait each second.
    private static readonly WaitForSecondsRealtime OneSecond = new(1);

    /// <summary>The address probed; any answer, even an error status, counts as internet.</summary>
    public Uri ProbeAddress { get; set; } = new("http://127.0.0.1:7350/");

    public TimeSpan ProbeTimeout { get; set; } = TimeSpan.FromSeconds(DefaultProbeTimeoutSeconds);

    public static bool HasInternet() => State?.HasValidPath ?? false;

    public static bool HasFoundAtLeastOnce() => State?.HasCheckedOnce ?? false;

    public static bool IsCheckingNow() => State?.IsChecking ?? false;

    /// <summary>Waits at most the given seconds for the first verdict; not at all without a network or once any probe has finished.</summary>
    public static IEnumerator WaitForCheck(int SecondsToWait)
    {
        for (var waited = 0; waited < SecondsToWait && HasNetwork() && !HasFoundAtLeastOnce(); waited++)
            yield return OneSecond;
    }

    private static InternetTesterState? State => Runtime.CurrentOrNull?.Singletons.Get<InternetTesterState>();

    private static bool HasNetwork() =>
        (Runtime.CurrentOrNull?.Singletons.Get<INetworkStatus>()?.Reachability ?? NetworkReachability.ReachableViaLocalAreaNetwork) != NetworkReachability.NotReachable;

    protected override void Awake()
    {
        if (State is null)
            Runtime.Singletons.Register(new InternetTesterState());
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        State!.HasValidPath = false;
        StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        var state = State!;
        var probe = Runtime.Singletons.Get<IWebProbe>();
        if (probe is null)
        {
            Log.Error("[InternetTester] no web probe is registered; the game counts as offline");
            yield break;
        }
        while (true)
        {
            state.IsChecking = false;
            while (!HasNetwork())
            {
                state.HasValidPath = false;
                yield return OneSecond;
            }
            while (!state.HasValidPath)
            {
                state.IsChecking = true;
                var request = probe.GetAsync(ProbeAddress, ProbeTimeout);
                yield return request;
                var result = request.IsCompletedSuccessfully ? request.Result : WebRequestResult.ConnectionError;
                state.HasValidPath = result != WebRequestResult.ConnectionError;
                state.HasCheckedOnce = true;
                state.IsChecking = false;
                if (state.HasValidPath)
                    break;
                yield return new WaitForSecondsRealtime(2);
                if (!HasNetwork())
                    break;
            }
            while (state.HasValidPath && HasNetwork())
                yield return OneSecond;
        }
    }
}
