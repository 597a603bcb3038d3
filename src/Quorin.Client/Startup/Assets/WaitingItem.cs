namespace Quorin.Client.Startup;

/// <summary>
/// One pending load of the asset cache: a package to open, or an asset to take out of an open
/// package. Requests with the same name share one item; every requester waits for it to complete.
/// </summary>
public sealed class WaitingItem
{
    private bool _readFinished;
    private object? _readResult;

    internal WaitingItem(ItemType type, string name, QNResourceCacheType cacheType, Type resultType, IReadOnlyList<string> parameters)
    {
        Type = type;
        Name = name;
        CacheType = cacheType;
        ResultType = resultType;
        Params = parameters;
    }

    /// <summary>What a waiting item loads.</summary>
    public enum ItemType
    {
        /// <summary>Opens the package <see cref="Name"/>.</summary>
        AssetBundle,

        /// <summary>Takes the asset <c>Params[1]</c> out of the package <c>Params[0]</c>.</summary>
        Asset,

        /// <summary>The same, with the asset's sub-assets.</summary>
        AssetWithSubAssets,
    }

    public ItemType Type { get; }

    /// <summary>The package name, or the asset's cache key.</summary>
    public string Name { get; }

    public QNResourceCacheType CacheType { get; }

    /// <summary>The type the requester asked for (<c>object</c> for packages).</summary>
    public Type ResultType { get; }

    /// <summary>For assets: the package name, then the asset name. Empty for packages.</summary>
    public IReadOnlyList<string> Params { get; }

    /// <summary>True once the load has ended, in success or not.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>True when it ended with its package or asset in the cache.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>For packages: read the file and decipher it.</summary>
    internal bool Encrypted { get; init; }

    /// <summary>The scene generation the request was made in (see <see cref="QNResourceManager.OnSceneChanged"/>).</summary>
    internal int Generation { get; init; }

    /// <summary>For assets: the open package the read started from.</summary>
    internal QNAssetBundle? Source { get; set; }

    /// <summary>Why the read failed; set by the worker before <see cref="ReadFinished"/>.</summary>
    internal Exception? ReadError { get; private set; }

    /// <summary>True once the worker has finished reading (its result and error are then visible).</summary>
    internal bool ReadFinished => Volatile.Read(ref _readFinished);

    /// <summary>Called by the worker, once.</summary>
    internal void FinishRead(object? result, Exception? error)
    {
        _readResult = result;
        ReadError = error;
        Volatile.Write(ref _readFinished, true);
    }

    /// <summary>The read's result, handed out once on the main thread (later calls give null).</summary>
    internal object? TakeResult()
    {
        var result = _readResult;
        _readResult = null;
        return result;
    }

    internal void Complete(bool succeeded)
    {
        IsCompleted = true;
        Succeeded = succeeded;
    }

    public override string ToString() => $"{Type} {Name}";
}
