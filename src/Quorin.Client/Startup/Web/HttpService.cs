/*
 * Runs web requests by address for the start-up code and reports their end on the main thread. A
 * Load call passes through Begin into a routine that, one frame later, either joins the entry
 * already in DownloadList for that address or adds and starts a new one. Update then polls the
 * entries each frame, removes those that ended or ran out of time, and hands the outcome to the
 * callbacks through CallEach. DownloadList is the state shared by the routine, Update and
 * OnDestroy, and the address is its key.
 */
using System.Collections;
using Quorin.Client.World;
using Quorin.Engine.Scene;

namespace Quorin.Client.Startup;

/// <summary>
/// The shared web loader, one for the whole run (object "HttpServiceObject", kept through scene
/// changes). Loads of an address that is already loading are merged into it: one request, and every
/// caller's callback runs when it ends, first caller first, each with its own parameter. While a
/// load runs its first progress callback is told every frame; past its time-out every callback gets
/// no load and the address as parameter.
/// </summary>
public sealed class HttpService : GameBehaviour
{
    public const float DEFAULT_TIMEOUT = 30f;
    public const string ObjectName = "HttpServiceObject";
    public const string UrlIsNullText = "[Http Service] URL is NULL";

    public static HttpService? sInstance;

    /// <summary>
    /// Stands in for a missing callback so that each joined call adds one delegate and one
    /// parameter; adding null would add no delegate, and later callers would get the wrong
    /// parameter.
    /// </summary>
    private static readonly Action<HttpLoad?, object?> NoCallback = static (_, _) => { };
    /// <summary>
    /// Keeps progressCallbacks non-null, which Update needs to reach its time-out check. A first
    /// caller without progress puts this in first place, so progress callbacks of later callers are
    /// not called.
    /// </summary>
    private static readonly Action<HttpLoad> NoProgress = static _ => { };

    /// <summary>The loads running, by address.</summary>
    public Dictionary<string, URLRequest> DownloadList { get; } = new(StringComparer.Ordinal);

    /// <summary>The service; made on first use on a new object that survives scene changes.</summary>
    public static HttpService Instance
    {
        get
        {
            if (sInstance is { IsDestroyed: false } service)
            {
                return service;
            }

            var serviceObject = new SceneObject(ObjectName);
            serviceObject.DontDestroyOnLoad();
            // The field is not set here but in Awake of the new component.
            return serviceObject.AddComponent<HttpService>();
        }
    }

    /// <summary>Forgets the service without a teardown; for tests that drop a whole scene.</summary>
    [ResetsStaticState]
    internal static void ClearInstance() => sInstance = null;

    public void Load(string url, Action<HttpLoad?, object?>? callback, object? param, float timeout) =>
        Begin(url, callback, null, null, null, param, timeout);

    /// <summary>
    /// The body counts only if this call starts the request; a call that joins a running load gets
    /// that load's reply.
    /// </summary>
    public void Load(string url, Action<HttpLoad?, object?>? callback, byte[] postData, object? param, float timeout) =>
        Begin(url, callback, null, postData, null, param, timeout);

    public void Load(string url, Action<HttpLoad?, object?>? callback, float timeout) =>
        Begin(url, callback, null, null, null, null, timeout);

    public void Load(string url, Action<HttpLoad?, object?>? callback, IEnumerable<KeyValuePair<string, string>> form, object? param, float timeout) =>
        Begin(url, callback, null, null, form, param, timeout);

    public void Load(string url, Action<HttpLoad?, object?>? callback, Action<HttpLoad>? progressCallback, object? param, float timeout) =>
        Begin(url, callback, progressCallback, null, null, param, timeout);

    protected override void Awake() => sInstance = this;

    protected override void Update()
    {
        if (DownloadList.Count == 0)
        {
            return;
        }

        double now = Clock.UnscaledTimeAsDouble;
        // Iterates over a copy, because entries are removed and callbacks run inside the loop.
        foreach (var entry in DownloadList.Values.ToArray())
        {
            var load = entry.wwwObject!;
            // Checked before the time-out, so a load that ended is delivered even when its time
            // has also passed. Callbacks get failed loads too and must look at Error.
            if (load.IsDone)
            {
                if (load.Error is { } error)
                {
                    QNDebug.LogWarning("{0} : {1} , {2}", Name, error, entry.Url);
                }

                DownloadList.Remove(entry.Url);
                CallEach(entry, load, timedOut: false);
                // Dispose clears Data, so callbacks must read the reply before they return.
                load.Dispose();
            }
            else if (entry.progressCallbacks is { } progress)
            {
                // Counted in unscaled time from the entry's creation: started at 100 with a
                // time-out of 30, it still runs at 130 and is given up on the first frame after
                // that.
                if (now - entry.startTime > entry.Timeout)
                {
                    QNDebug.LogError("{0}", "[Http Service]" + entry.Url + ", TIMEOUT");
                    DownloadList.Remove(entry.Url);
                    load.Dispose();
                    CallEach(entry, null, timedOut: true);
                }
                else
                {
                    SafeInvoke.Run(() => ((Action<HttpLoad>)progress.GetInvocationList()[0])(load));
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (sInstance == this)
        {
            sInstance = null;
        }

        // Running loads are aborted without calling their callbacks.
        foreach (var entry in DownloadList.Values)
        {
            entry.wwwObject?.Dispose();
        }

        DownloadList.Clear();
    }

    private static void CallEach(URLRequest entry, HttpLoad? load, bool timedOut)
    {
        if (entry.callbacks is null)
        {
            return;
        }

        foreach (Action<HttpLoad?, object?> callback in entry.callbacks.GetInvocationList())
        {
            // With parameters 1, null and 3, the three callbacks get them in that order; after a
            // time-out all three get the address instead.
            object? parameter = timedOut ? entry.Url : entry.TakeParameter();
            SafeInvoke.Run(() => callback(load, parameter));
        }
    }


    private void Begin(
        string url,
        Action<HttpLoad?, object?>? callback,
        Action<HttpLoad>? progressCallback,
        byte[]? postData,
        IEnumerable<KeyValuePair<string, string>>? form,
        object? param,
        float timeout)
    {
        // Nothing starts and no callback runs for a null or empty address.
        if (string.IsNullOrEmpty(url))
        {
            QNDebug.LogError("{0}", UrlIsNullText);
            return;
        }

        StartSafeRoutine(loadFromRemote(url, callback ?? NoCallback, progressCallback ?? NoProgress, postData, form, param, timeout));
    }

    private IEnumerator loadFromRemote(
        string url,
        Action<HttpLoad?, object?> callback,
        Action<HttpLoad> progressCallback,
        byte[]? postData,
        IEnumerable<KeyValuePair<string, string>>? form,
        object? param,
        float timeout)
    {
        // The lookup comes after this wait, so calls made in the same frame for one address also
        // merge.
        yield return null;
        if (DownloadList.TryGetValue(url, out var entry))
        {
            // The joining call's body, form and time-out are dropped; the first caller's stay in
            // force.
            entry.callbacks += callback;
            entry.progressCallbacks += progressCallback;
            entry.callbackParmas.Add(param);
            yield break;
        }

        entry = new URLRequest(url, timeout, Clock.UnscaledTimeAsDouble)
        {
            callbacks = callback,
            progressCallbacks = progressCallback,
            form = form,
        };
        entry.callbackParmas.Add(param);
        // No yield lies between adding and starting, since Update expects each listed entry to
        // have its load.
        DownloadList.Add(url, entry);
        entry.StartLoad(postData);
    }
}
