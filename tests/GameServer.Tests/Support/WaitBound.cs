namespace GameServer.Tests.Support;

/// <summary>The wall time a test waits for the server (a call, a socket, a process) before it calls it hung: long enough for a
/// machine at ten times its cores' load, so only a real hang fails.</summary>
public static class WaitBound
{
    public static readonly TimeSpan WallTime = TimeSpan.FromMinutes(10);
}
