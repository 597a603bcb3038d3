using System.Globalization;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// The download made by <see cref="QNDownloadManager.Create"/>: sends the request and streams the
/// body into a <see cref="DownloadHandlerToFile"/> on the thread pool.
/// </summary>
internal sealed class InnerDownloader : Downloader
{
    /// <summary>The HTTP status and error text of one download, null error meaning success.</summary>
    internal readonly record struct Outcome(int Status, string? Error);

    /// <summary>
    /// Opens the handler's file, downloads into it and releases it, whatever happens: the handler
    /// belongs to this worker from the call on. An open failure is logged and is a failure.
    /// </summary>
    internal static async Task<Outcome> RunAsync(HttpClient client, string url, DownloadHandlerToFile handler, TimeSpan idleTimeout, TimeSpan timeLimit, CancellationToken cancellation)
    {
        try
        {
            if (handler.Open() is { } openError)
            {
                QNDebug.LogError("Download of {0}: {1}", url, openError);
                return new Outcome(0, openError);
            }

            return await DownloadWithinAsync(client, url, handler, idleTimeout, timeLimit, cancellation).ConfigureAwait(false);
        }
        finally
        {
            handler.Dispose();
        }
    }

    /// <summary>
    /// <see cref="DownloadAsync"/> that must end within <paramref name="timeLimit"/> in all; past it
    /// the download fails with the time limit as its error, whatever stopped it.
    /// </summary>
    internal static async Task<Outcome> DownloadWithinAsync(HttpClient client, string url, DownloadHandlerToFile handler, TimeSpan idleTimeout, TimeSpan timeLimit, CancellationToken cancellation)
    {
        using var overall = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        overall.CancelAfter(timeLimit);
        var outcome = await DownloadAsync(client, url, handler, idleTimeout, overall.Token).ConfigureAwait(false);
        if (outcome.Error is not null && overall.IsCancellationRequested && !cancellation.IsCancellationRequested)
        {
            return outcome with { Error = string.Create(CultureInfo.InvariantCulture, $"The download did not end within {timeLimit.TotalSeconds:0.###} s") };
        }

        return outcome;
    }

    /// <summary>
    /// Fetches <paramref name="url"/> into <paramref name="handler"/> (already open): the wait for
    /// the response and every read of the body must each end within <paramref name="idleTimeout"/>.
    /// A status other than 200 ends the download without reading the body.
    /// </summary>
    internal static async Task<Outcome> DownloadAsync(HttpClient client, string url, DownloadHandlerToFile handler, TimeSpan idleTimeout, CancellationToken cancellation)
    {
        if (!ContentWeb.TryParseWebAddress(url, out var uri))
        {
            return new Outcome(0, "Only http and https addresses are fetched: \"" + url + "\"");
        }

        int status = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            HttpResponseMessage response;
            using (var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
            {
                waiting.CancelAfter(idleTimeout);
                try
                {
                    response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, waiting.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                    return new Outcome(0, "No response within the idle time-out");
                }
            }

            using (response)
            {
                status = (int)response.StatusCode;
                if (status != 200)
                {
                    return new Outcome(status, null);
                }

                if (handler.Announce(response.Content.Headers.ContentLength) is { } announced)
                {
                    return new Outcome(status, announced);
                }

                await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
                var error = await handler.ReceiveAsync(body, idleTimeout, cancellation).ConfigureAwait(false);
                return new Outcome(status, error ?? handler.Finish());
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return new Outcome(status, "The download was stopped");
        }
        catch (Exception exception)
        {
            return new Outcome(status, exception.Message);
        }
    }
}
