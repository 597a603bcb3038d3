using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Quorin.Tests.Startup.Login;

/// <summary>
/// A web server on 127.0.0.1 (free port) that records every request it gets (method, path with
/// query, content type, body) and answers with the path's text, holds requests whose path
/// starts with "/stall" until the client gives up, holds requests whose path starts with "/held"
/// until <see cref="ReleaseHeld"/>, and answers "/redirect?status=N&amp;to=URL" with that redirect.
/// </summary>
internal sealed class RecordingWebServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private RecordingWebServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }

    public ConcurrentQueue<Recorded> Requests { get; } = new();

    /// <summary>Requests of "/stall" whose client went away.</summary>
    public int AbortedStalls => abortedStalls;

    private int abortedStalls;

    private readonly TaskCompletionSource held = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets every held request (and every later one) be answered.</summary>
    public void ReleaseHeld() => held.TrySetResult();

    public sealed record Recorded(string Method, string PathAndQuery, string? ContentType, byte[] Body);

    public static async Task<RecordingWebServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        RecordingWebServer? server = null;
        app.Run(async context =>
        {
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            var request = context.Request;
            server!.Requests.Enqueue(new Recorded(request.Method, request.Path + request.QueryString, request.ContentType, body.ToArray()));
            if (request.Path.StartsWithSegments("/stall"))
            {
                try
                {
                    await Task.Delay(Timeout.InfiniteTimeSpan, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    Interlocked.Increment(ref server.abortedStalls);
                }

                return;
            }

            if (request.Path.StartsWithSegments("/held"))
            {
                await server.held.Task.WaitAsync(context.RequestAborted);
            }

            if (request.Path.StartsWithSegments("/redirect"))
            {
                context.Response.StatusCode = int.Parse(request.Query["status"].ToString(), System.Globalization.CultureInfo.InvariantCulture);
                context.Response.Headers.Location = request.Query["to"].ToString();
                return;
            }

            await context.Response.WriteAsync("reply " + request.Path);
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server = new RecordingWebServer(app, address.TrimEnd('/'));
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
