using System.Collections;
using System.Text;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// One web request on a scene object of its own (kept through scene changes): it runs the request,
/// hands the finished request to the callback, releases it and destroys its object. When the reply
/// takes <see cref="HttpInfo.TimeOut"/> seconds or more, the request is released and the callback
/// receives null instead; callers must test for it.
/// </summary>
public sealed class SimpleHttpTask : GameBehaviour
{
    public const string ObjectName = "SimpleHttpTask";

    /// <summary>Seconds since the request started; -1 while no request runs.</summary>
    public float currentTime = -1f;

    public HttpLoad? currentRequest;

    public HttpInfo? currentHttpInfo;

    public static void HttpGet(string url, IEnumerable<KeyValuePair<string, string>>? data, byte[]? byteData, Action<HttpLoad?>? callback, float timeOut) =>
        NewInstance().StartHttp(new HttpInfo { URL = url, Type = HttpInfo.GET, FormData = data, ByteData = byteData, Callback = callback, TimeOut = timeOut });

    /// <summary>
    /// A POST of <paramref name="byteData"/> when given, else a form post of <paramref name="data"/>.
    /// With neither there is nothing to send: the call is refused (logged), no request is made and
    /// the callback receives null at once, as after a time-out.
    /// </summary>
    public static void HttpPost(string url, IEnumerable<KeyValuePair<string, string>>? data, byte[]? byteData, Action<HttpLoad?>? callback, float timeOut)
    {
        if (data is null && byteData is null)
        {
            QNDebug.LogError("{0}", "[SimpleHttpTask] A POST needs form data or bytes; nothing was sent.");
            SafeInvoke.Run(callback, null);
            return;
        }

        NewInstance().StartHttp(new HttpInfo { URL = url, Type = HttpInfo.POST, FormData = data, ByteData = byteData, Callback = callback, TimeOut = timeOut });
    }

    /// <summary>
    /// The GET address: <paramref name="url"/>, "?", then each pair as key "=" value joined by "&amp;",
    /// in order. Keys and values are escaped, so a value cannot add pairs of its own; plain letters,
    /// digits and "-._~" stay as they are.
    /// </summary>
    public static string BuildGetAddress(string url, IEnumerable<KeyValuePair<string, string>> data)
    {
        var address = new StringBuilder(url).Append('?');
        bool first = true;
        foreach (var (key, value) in data)
        {
            if (!first)
            {
                address.Append('&');
            }

            address.Append(Uri.EscapeDataString(key ?? string.Empty)).Append('=').Append(Uri.EscapeDataString(value ?? string.Empty));
            first = false;
        }

        return address.ToString();
    }

    /// <summary>Starts the GET or POST routine as <see cref="HttpInfo.Type"/> says; any other type starts nothing.</summary>
    public void StartHttp(HttpInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        switch (info.Type)
        {
            case HttpInfo.GET:
                StartSafeRoutine(GetRoutine(info));
                break;
            case HttpInfo.POST:
                StartSafeRoutine(PostRoutine(info));
                break;
        }
    }

    protected override void Update()
    {
        if (currentHttpInfo is null || currentRequest is null || currentTime == -1f)
        {
            return;
        }

        currentTime += Clock.UnscaledDeltaTime;
        if (currentTime < currentHttpInfo.TimeOut)
        {
            return;
        }

        var info = currentHttpInfo;
        currentRequest.Dispose();
        currentRequest = null;
        currentHttpInfo = null;
        currentTime = -1f;
        SafeInvoke.Run(info.Callback, null);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        // Destroyed while waiting (by its owner or a quit): the request is given up, no callback runs.
        currentRequest?.Dispose();
        currentRequest = null;
    }

    private static SimpleHttpTask NewInstance()
    {
        var taskObject = new SceneObject(ObjectName);
        taskObject.DontDestroyOnLoad();
        return taskObject.AddComponent<SimpleHttpTask>();
    }

    private IEnumerator GetRoutine(HttpInfo info)
    {
        var address = info.FormData is null ? info.URL : BuildGetAddress(info.URL, info.FormData);
        return Run(HttpLoad.Get(address), info);
    }

    private IEnumerator PostRoutine(HttpInfo info)
    {
        var request = info.ByteData is { } bytes
            ? HttpLoad.PostBytes(info.URL, bytes)
            : HttpLoad.PostForm(info.URL, info.FormData ?? []);
        return Run(request, info);
    }

    private IEnumerator Run(HttpLoad request, HttpInfo info)
    {
        currentRequest = request;
        currentTime = 0f;
        currentHttpInfo = info;
        yield return new WaitUntil(() => request.IsDone);

        SafeInvoke.Run(info.Callback, request);
        request.Dispose();
        currentHttpInfo = null;
        currentRequest = null;
        currentTime = -1f;
        SceneObject.Destroy();
    }
}
