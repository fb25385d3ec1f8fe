/*
 * Starts the game with three service options pointing at one recording web server and waits until
 * a request of each kind has arrived there. The recorder runs in the test process and queues one
 * line per request, which the test searches by prefix while it steps the game. The recorder's
 * handler is set before it starts, and its address is known only afterwards.
 */
using System.Collections.Concurrent;
using App.Tests.Support;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace App.Tests.EndToEnd;

/// <summary>The game with its remote configuration, content releases and analytics set apart from its game server, as beside a cluster
/// ("--remote-config", "--content", "--analytics"): each reaches the service at its own address.</summary>
public sealed class ServiceAddressTests
{
    [Fact]
    public async Task The_remote_configuration_content_and_analytics_are_fetched_and_sent_at_their_own_address()
    {
        await using var apart = await Recorder.StartAsync();
        var address = apart.Address.ToString();
        var options = global::App.AppOptions.Parse(["--remote-config", address, "--content", address, "--analytics", address]);

        await using var game = await HeadlessGame.StartAsync(configure: options.Configure);
        // The first prefix runs on to the scheme, so a configuration request without Bearer does
        // not count; the other two match on method and path alone.
        game.StepUntil(() => apart.Saw("GET /v1/remote-config Bearer") && apart.Saw("GET /v1/content/") && apart.Saw("POST /v1/analytics/"),
            "the configuration, content and analytics requests reach their own address");
    }

    /// <summary>A stand-in service on a loopback port that notes each request's method, path and authorisation scheme.</summary>
    private sealed class Recorder(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// Requests are noted on the web server's threads while the test thread searches them,
        /// hence a concurrent queue.
        /// </summary>
        private readonly ConcurrentQueue<string> _requests = new();

        public Uri Address { get; private set; } = null!;

        public static async Task<Recorder> StartAsync()
        {
            var builder = WebApplication.CreateSlimBuilder();
            // Port 0 lets the system pick a free port, so runs side by side do not collide.
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            builder.Logging.ClearProviders();
            var recorder = new Recorder(builder.Build());
            recorder.Serve();
            await recorder.Start();
            return recorder;
        }

        public bool Saw(string start) => _requests.Any(request => request.StartsWith(start, StringComparison.Ordinal));

        public async ValueTask DisposeAsync() => await app.DisposeAsync();

        private void Serve() => app.Run(context =>
        {
            // Keeps the word before the first space, so the token itself is not recorded.
            var scheme = context.Request.Headers.Authorization.ToString().Split(' ')[0];
            _requests.Enqueue($"{context.Request.Method} {context.Request.Path} {scheme}");
            context.Response.ContentType = "application/json";
            return context.Request.Path.StartsWithSegments("/v1/content")
                ? Results.NotFound().ExecuteAsync(context)
                : context.Response.WriteAsync("{}");
        });

        private async Task Start()
        {
            await app.StartAsync();
            // Urls names the port really bound only once the server has started, so this line
            // cannot move above the start.
            Address = new Uri(app.Urls.First());
        }
    }
}
