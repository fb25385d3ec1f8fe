using Platform.Network;

namespace App.Composition;

/// <summary>The online check's probe (which also downloads) and the device's network state stand-in.</summary>
public static class GameNetwork
{
    public static void Register(Runtime runtime)
    {
        var probe = new HttpWebProbe();
        runtime.Quitting += probe.Dispose;
        runtime.Singletons.Register<IWebProbe>(probe);
        runtime.Singletons.Register<IWebDownloader>(probe);
        runtime.Singletons.Register<INetworkStatus>(new NetworkStatusStandIn());
    }
}
