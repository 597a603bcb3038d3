using System.Collections;
using System.Xml;
using System.Xml.Linq;
using Quorin.Client.World;
using Quorin.Engine.Resources;

namespace Quorin.Client.Startup;

/// <summary>
/// Opening a whole package outside the asset cache (the configuration package and the element
/// sprites) and taking documents out of it. The file is fetched, deciphered and opened off the main
/// thread; the routine only polls until that is done, so no frame waits on the disk.
/// </summary>
public static class ResourceLoader
{
    public const string MissingItemLog = "AssetBundle do not contains item - ";

    // Documents come from our own packages, but a document type declaration would still let one
    // reach outside them, so none is accepted.
    internal static readonly XmlReaderSettings DocumentSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        CloseInput = true,
    };

    /// <summary>
    /// A routine that reads the package file at <paramref name="path"/>, deciphers it with the
    /// second resource key when <paramref name="isEncrypted"/>, opens it and hands it to
    /// <paramref name="done"/>, who owns it from then on. The file work runs through
    /// <paramref name="runOffMainThread"/> (by default a thread-pool thread); the routine polls once a
    /// frame until it is done. A null path (a name the resource path rule refused), a file that
    /// cannot be read or bytes that are no package go to <paramref name="onError"/> with the reason.
    /// </summary>
    public static IEnumerator LoadAssetBundleAsync(
        string? path,
        bool isEncrypted,
        Action<ResPakReader> done,
        Action<string> onError,
        Action<Action>? runOffMainThread = null)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentNullException.ThrowIfNull(onError);
        if (path is null)
        {
            onError("the package name was refused");
            yield break;
        }

        var opening = new TaskCompletionSource<ResPakReader>(TaskCreationOptions.RunContinuationsAsynchronously);
        (runOffMainThread ?? QNResourceManager.ThreadPoolWorker)(() =>
        {
            try
            {
                opening.SetResult(Open(path, isEncrypted));
            }
            catch (Exception error)
            {
                opening.SetException(error);
            }
        });

        var handedOver = false;
        try
        {
            while (!opening.Task.IsCompleted)
            {
                yield return null;
            }

            if (!opening.Task.IsCompletedSuccessfully)
            {
                onError(opening.Task.Exception?.GetBaseException().Message ?? "the read was cancelled");
                yield break;
            }

            handedOver = true;
            done(opening.Task.Result);
        }
        finally
        {
            if (!handedOver)
            {
                // Stopped before the package arrived: whatever still arrives is closed.
                opening.Task.ContinueWith(static task =>
                {
                    if (task.IsCompletedSuccessfully)
                    {
                        task.Result.Dispose();
                    }
                }, TaskScheduler.Default);
            }
        }
    }

    /// <summary>
    /// The text asset <paramref name="fileName"/> of the package parsed as XML, its root element
    /// with line information. A name the package does not hold is logged ("AssetBundle do not
    /// contains item - " and the name) and gives null; so does a document that cannot be read.
    /// </summary>
    public static XElement? LoadXMLFromBundle(ResPakReader? bundle, string fileName)
    {
        var bytes = LoadBytesFromBundle(bundle, fileName);
        return bytes is null ? null : ParseDocument(bytes, fileName);
    }

    /// <summary>A document's bytes parsed as XML, as <see cref="LoadXMLFromBundle"/> parses them; null (logged) when they are no XML.</summary>
    internal static XElement? ParseDocument(byte[] bytes, string fileName)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), DocumentSettings);
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            QNDebug.LogError("{0}: the document cannot be read as XML: {1}", fileName, error.Message);
            return null;
        }
    }

    /// <summary>
    /// A reader over the document <paramref name="fileName"/>, for records read one by one without a
    /// parsed tree; null (logged) as for <see cref="LoadXMLFromBundle"/>. The caller disposes it.
    /// </summary>
    public static XmlReader? OpenDocumentReader(ResPakReader? bundle, string fileName)
    {
        var bytes = LoadBytesFromBundle(bundle, fileName);
        return bytes is null ? null : XmlReader.Create(new MemoryStream(bytes, writable: false), DocumentSettings);
    }

    /// <summary>The bytes of the asset <paramref name="fileName"/>; null (logged) when the package does not hold it or it is damaged.</summary>
    public static byte[]? LoadBytesFromBundle(ResPakReader? bundle, string fileName)
    {
        if (bundle is null || !bundle.TryGetAsset(fileName, out var asset))
        {
            QNDebug.LogWarning(MissingItemLog + fileName);
            return null;
        }

        try
        {
            return bundle.ReadBytes(asset);
        }
        catch (ResPakFormatException error)
        {
            QNDebug.LogError("{0}: {1}", fileName, error.Message);
            return null;
        }
    }

    private static ResPakReader Open(string path, bool isEncrypted)
    {
        var bytes = File.ReadAllBytes(path);
        if (isEncrypted)
        {
            bytes = QNResourceCrypto.Decrypt2(bytes);
        }

        return ResPakReader.Open(bytes, Path.GetFileName(path));
    }
}
