using System.Net.Sockets;
using System.Text;

namespace GameServer;

/// <summary>Tells systemd the service's state, as a unit of <c>Type=notify</c> expects: one datagram such as "READY=1" to the socket
/// that <c>$NOTIFY_SOCKET</c> names (a path, or an abstract name written with a leading '@').</summary>
internal static class SystemdNotify
{
    public const string SocketVariable = "NOTIFY_SOCKET";

    /// <summary>Sends <paramref name="state"/>; throws <see cref="SocketException"/> when the socket does not take it.</summary>
    public static void Send(string socketName, string state)
    {
        var path = socketName.StartsWith('@') ? "\0" + socketName[1..] : socketName;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Dgram, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(path));
        socket.Send(Encoding.UTF8.GetBytes(state));
    }
}
