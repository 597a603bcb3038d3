namespace Quorin.Client.Startup;

/// <summary>
/// One address loading for <see cref="HttpService"/>, with every caller merged into it: their
/// callbacks and progress callbacks in call order, and one parameter per caller.
/// </summary>
public sealed class URLRequest
{
    public URLRequest(string url, float timeout, double startTime)
    {
        Url = url;
        Timeout = timeout <= 0 ? HttpService.DEFAULT_TIMEOUT : timeout;
        this.startTime = startTime;
    }

    public string Url { get; }

    /// <summary>Each merged caller's callback, first caller first; each gets the finished load (null after a time-out) and its parameter.</summary>
    public Action<HttpLoad?, object?>? callbacks;

    /// <summary>Progress callbacks; only the first one is told, once per frame while the load runs.</summary>
    public Action<HttpLoad>? progressCallbacks;

    /// <summary>The running load.</summary>
    public HttpLoad? wwwObject;

    public IEnumerable<KeyValuePair<string, string>>? form;

    /// <summary>One parameter per merged caller, in call order.</summary>
    public List<object?> callbackParmas = new();

    /// <summary>Seconds since start-up when the load started (unscaled frame time).</summary>
    public double startTime;

    /// <summary>Seconds the load may take; 0 or less became <see cref="HttpService.DEFAULT_TIMEOUT"/>.</summary>
    public float Timeout { get; }

    /// <summary>Starts the load: a post of <paramref name="postData"/> when given, else a form post of <see cref="form"/> when given, else a GET.</summary>
    public void StartLoad(byte[]? postData)
    {
        wwwObject = postData is not null
            ? HttpLoad.PostBytes(Url, postData)
            : form is not null
                ? HttpLoad.PostForm(Url, form)
                : HttpLoad.Get(Url);
    }

    /// <summary>Takes the first remaining parameter off the list (null when none is left).</summary>
    public object? TakeParameter()
    {
        if (callbackParmas.Count == 0)
        {
            return null;
        }

        var first = callbackParmas[0];
        callbackParmas.RemoveAt(0);
        return first;
    }
}
