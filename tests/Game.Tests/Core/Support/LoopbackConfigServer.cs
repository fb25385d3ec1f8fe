using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Core.Support;

/// <summary>A small HTTP server on 127.0.0.1 that answers every GET with the body it is given. It counts the requests for the
/// configuration itself apart from those to any other path under it, such as an online probe's.</summary>
public sealed class LoopbackConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _serving;

    public LoopbackConfigServer(string body)
    {
        Body = body;
        Address = new Uri($"http://127.0.0.1:{FreePort()}/v1/remote-config/");
        _listener.Prefixes.Add(Address.ToString());
        _listener.Start();
        _serving = Task.Run(Serve);
    }

    public Uri Address { get; }

    public string Body { get; set; }

    private int _configRequests;

    public int ConfigRequests => Volatile.Read(ref _configRequests);

    public void Dispose()
    {
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            if (context.Request.Url?.AbsolutePath == Address.AbsolutePath)
                Interlocked.Increment(ref _configRequests);
            var bytes = Encoding.UTF8.GetBytes(Body);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
