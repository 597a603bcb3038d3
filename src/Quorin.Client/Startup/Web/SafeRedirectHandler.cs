using System.Net;
using Quorin.Client.World;

namespace Quorin.Client.Startup;

/// <summary>
/// Follows web redirects in place of the platform's own following, which goes to any scheme the
/// socket handler speaks (a 307 to "ws://" re-posts a login form in plain text). Only 301, 302,
/// 303, 307 and 308 with a Location are followed, at most <see cref="MaxRedirects"/> times, and
/// only to http or https, never from https down to http. A request that carries a body is
/// followed only within its own origin (scheme, host and port), so a form is never sent to another
/// server. 303, and 301 or 302 after a POST, go on as a GET without the body, as browsers do. A
/// redirect that is not followed comes back to the caller as it is (logged), and fails there as
/// any other status outside 2xx does.
/// </summary>
public sealed class SafeRedirectHandler : DelegatingHandler
{
    public const int MaxRedirects = 3;

    public SafeRedirectHandler(HttpMessageHandler inner)
        : base(inner)
    {
    }

    /// <summary>
    /// Why the redirect from <paramref name="from"/> to <paramref name="to"/> after
    /// <paramref name="hopsSoFar"/> followed ones is not followed; null when it may be.
    /// </summary>
    public static string? Refusal(Uri from, Uri to, bool carriesBody, int hopsSoFar)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (hopsSoFar >= MaxRedirects)
        {
            return "more than " + MaxRedirects.ToString(System.Globalization.CultureInfo.InvariantCulture) + " redirects";
        }

        if (!to.IsAbsoluteUri || (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(to.Host))
        {
            return "not an http or https address";
        }

        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
        {
            return "from https to http";
        }

        if (carriesBody && Uri.Compare(from, to, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return "a request with a body is not sent to another server";
        }

        return null;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var current = request;
        var response = await base.SendAsync(current, cancellationToken).ConfigureAwait(false);
        for (int hops = 0; IsRedirect(response.StatusCode) && response.Headers.Location is { } location; hops++)
        {
            var from = current.RequestUri!;
            var to = location.IsAbsoluteUri ? location : new Uri(from, location);
            if (Refusal(from, to, current.Content is not null, hops) is { } refusal)
            {
                QNDebug.LogWarning("The redirect of {0} to {1} is not followed: {2}.", from, ResourcePaths.Printable(to.OriginalString), refusal);
                return response;
            }

            current = Next(current, to, response.StatusCode);
            response.Dispose();
            response = await base.SendAsync(current, cancellationToken).ConfigureAwait(false);
        }

        return response;
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently
        or HttpStatusCode.Found
        or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect
        or HttpStatusCode.PermanentRedirect;

    /// <summary>The request to send to <paramref name="to"/>: same method and body for 307 and 308, else a GET without one.</summary>
    private static HttpRequestMessage Next(HttpRequestMessage previous, Uri to, HttpStatusCode status)
    {
        bool keepsMethod = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect || previous.Method == HttpMethod.Get;
        var next = new HttpRequestMessage(keepsMethod ? previous.Method : HttpMethod.Get, to)
        {
            Version = previous.Version,
            VersionPolicy = previous.VersionPolicy,
            Content = keepsMethod ? previous.Content : null,
        };
        foreach (var (name, values) in previous.Headers)
        {
            next.Headers.TryAddWithoutValidation(name, values);
        }

        return next;
    }
}
