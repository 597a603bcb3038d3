using System.Xml;
using System.Xml.Linq;
using Quorin.Client.Startup;
using Quorin.Engine.Graphics;

namespace Quorin.Client.World;

/// <summary>
/// A map's package as the map loading holds it: one hand-out of the package in the asset cache,
/// with the map's configuration record. Assets are taken through the cache, so what the map
/// loading window read beforehand is not read again. <see cref="Release"/> gives the hand-out back.
/// </summary>
public sealed class MapBundle
{
    private bool _released;

    public MapBundle(QNResourceManager cache, string name, Map record)
    {
        Cache = cache ?? throw new ArgumentNullException(nameof(cache));
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Record = record ?? throw new ArgumentNullException(nameof(record));
    }

    public QNResourceManager Cache { get; }

    /// <summary>The package's name in the cache ("MapConfig/{code}.respak").</summary>
    public string Name { get; }

    public Map Record { get; }

    /// <summary>Whether the package holds an asset of that name.</summary>
    public bool Contains(string? assetName) =>
        !string.IsNullOrEmpty(assetName) && Cache.GetAssetBundle(Name)?.Contains(assetName) == true;

    /// <summary>
    /// The root element of the description <paramref name="assetName"/>; null (logged) when the
    /// package lacks it. A package may come from the content server, so a document type
    /// declaration is refused like any other malformed text: it could expand entities or reach
    /// outside the package.
    /// </summary>
    /// <exception cref="ConfigFormatException">The description is not well-formed XML, holds a document type declaration or has no root.</exception>
    public XElement? ReadDescription(string? assetName)
    {
        if (Read<string>(assetName) is not { } text)
        {
            return null;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), ResourceLoader.DocumentSettings);
            return XDocument.Load(reader, LoadOptions.SetLineInfo).Root
                ?? throw new ConfigFormatException($"The map description {ResourcePaths.Printable(assetName)} of {Name} has no root element");
        }
        catch (XmlException exception)
        {
            throw new ConfigFormatException($"The map description {ResourcePaths.Printable(assetName)} of {Name} is not well-formed XML: {exception.Message}");
        }
    }

    /// <summary>The bytes of <paramref name="assetName"/>; null (logged) when the package lacks it.</summary>
    public byte[]? ReadBytes(string? assetName) => Read<byte[]>(assetName);

    /// <summary>The picture <paramref name="assetName"/>; null (logged) when the package lacks it.</summary>
    public TextureSource? ReadTexture(string? assetName) => Read<TextureSource>(assetName);

    /// <summary>Gives the hand-out back once; the package closes after its keep time, with its assets.</summary>
    public void Release()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        Cache.ReleaseBundle(Name);
    }

    private T? Read<T>(string? assetName)
        where T : class
    {
        if (string.IsNullOrEmpty(assetName))
        {
            return null;
        }

        if (!Contains(assetName))
        {
            QNDebug.LogWarning("The map package {0} has no {1}.", Name, ResourcePaths.Printable(assetName));
            return null;
        }

        return Cache.LoadAsset<T>(Name, assetName, false, null, QNResourceCacheType.CachedUntilChangeScene)
            ? Cache.GetAsset<T>(Name, assetName)
            : null;
    }
}
