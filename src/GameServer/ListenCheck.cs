using System.Net;
using System.Net.Sockets;

namespace GameServer;

/// <summary>Binds the server's address once before the web server does, so that a busy, foreign or forbidden address fails as one
/// exception with a clear message rather than as the web server's logged stack trace.</summary>
internal static class ListenCheck
{
    public static void Require(IPAddress address, int port)
    {
        using var probe = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        if (!OperatingSystem.IsWindows())
            probe.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        try
        {
            probe.Bind(new IPEndPoint(address, port));
        }
        catch (SocketException exception)
        {
            throw new IOException($"cannot listen on {new IPEndPoint(address, port)}: {exception.Message}", exception);
        }
    }
}
