using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Core.Analytics.Support;

/// <summary>A loopback HTTP service that keeps each request body and answers from a script of statuses (200 answers success; 0 holds
/// the request unanswered until the test ends). After the script it answers success.</summary>
public sealed class StubAnalyticsService : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<int> _script;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public StubAnalyticsService(params int[] statuses)
    {
        _script = new ConcurrentQueue<int>(statuses);
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _loop = Task.Run(AcceptAsync);
    }

    public Uri Address { get; }

    public ConcurrentQueue<string> Bodies { get; } = new();

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _loop;
        }
        // A loop that reaches its accept only after the stop finds the listener stopped ("Not listening").
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var body = await ReadBodyAsync(stream);
            Bodies.Enqueue(body);
            var status = _script.TryDequeue(out var next) ? next : 200;
            if (status == 0)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { });
                return;
            }
            var content = status == 200 ? """{"success":"1","serverTime":"0"}""" : """{"message":"scripted failure"}""";
            var reply = $"HTTP/1.1 {status} Scripted\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(content)}\r\nConnection: close\r\n\r\n{content}";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply));
        }
    }

    private static async Task<string> ReadBodyAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        while ((headerEnd = IndexOfHeaderEnd(buffer)) < 0)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
                return "";
            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }
        var headers = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray());
        var length = headers.Split("\r\n").Where(h => h.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h["Content-Length:".Length..].Trim())).FirstOrDefault();
        while (buffer.Count < headerEnd + 4 + length)
        {
            var read = await stream.ReadAsync(chunk);
            if (read == 0)
                break;
            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }
        return Encoding.UTF8.GetString(buffer.GetRange(headerEnd + 4, Math.Min(length, buffer.Count - headerEnd - 4)).ToArray());
    }

    private static int IndexOfHeaderEnd(List<byte> buffer)
    {
        for (var i = 0; i + 3 < buffer.Count; i++)
        {
            if (buffer[i] == '\r' && buffer[i + 1] == '\n' && buffer[i + 2] == '\r' && buffer[i + 3] == '\n')
                return i;
        }
        return -1;
    }
}
