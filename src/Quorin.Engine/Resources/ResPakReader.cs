using System.IO.Compression;
using System.Text;

namespace Quorin.Engine.Resources;

/// <summary>
/// An opened <c>.respak</c> package (docs/respak.md). Opening reads the signature, the archive's
/// directory and the manifest, and checks every name; payloads are read only when asked for.
/// <para>
/// Threading: the asset list is fixed once opened and may be read from any thread. Payload reads
/// are serialised by an internal lock, so a worker may read while another thread lists assets or
/// reads too; every read returns a fresh array that the caller owns and may hand to the main thread.
/// Nothing read from a package is ever run.
/// </para>
/// </summary>
public sealed class ResPakReader : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly object _gate = new();
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ResPakAsset> _assetsByName;
    private readonly Dictionary<string, ZipArchiveEntry> _entriesByName;
    private bool _disposed;

    private ResPakReader(string name, ZipArchive archive, List<ResPakAsset> assets, Dictionary<string, ZipArchiveEntry> entries)
    {
        Name = name;
        _archive = archive;
        Assets = assets.AsReadOnly();
        _entriesByName = entries;
        _assetsByName = new Dictionary<string, ResPakAsset>(assets.Count, StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            _assetsByName.Add(asset.Name, asset);
        }
    }

    /// <summary>The name used in messages: the file name, or the name given when opening from memory.</summary>
    public string Name { get; }

    /// <summary>Every asset, in manifest order.</summary>
    public IReadOnlyList<ResPakAsset> Assets { get; }

    /// <summary>Opens a package file; the file stays open (shared for reading) until disposal.</summary>
    /// <exception cref="ResPakFormatException">The file is not a readable package.</exception>
    public static ResPakReader Open(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.RandomAccess);
        return Open(stream, Path.GetFileName(path), leaveOpen: false);
    }

    /// <summary>Opens a package held in memory (for example after deciphering). The array is not copied: do not change it.</summary>
    /// <exception cref="ResPakFormatException">The bytes are not a readable package.</exception>
    public static ResPakReader Open(byte[] bytes, string name = "(memory)") =>
        Open(new MemoryStream(bytes, writable: false), name, leaveOpen: false);

    /// <summary>
    /// Opens the package that starts at the stream's current position. A stream that cannot seek is
    /// copied into memory first. With <paramref name="leaveOpen"/> false the reader owns the stream.
    /// </summary>
    /// <exception cref="ResPakFormatException">The stream does not hold a readable package.</exception>
    public static ResPakReader Open(Stream stream, string name = "(stream)", bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek)
        {
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            if (!leaveOpen)
            {
                stream.Dispose();
            }

            copy.Position = 0;
            stream = copy;
            leaveOpen = false;
        }

        try
        {
            return OpenSeekable(stream, name, leaveOpen);
        }
        catch
        {
            if (!leaveOpen)
            {
                stream.Dispose();
            }

            throw;
        }
    }

    public bool Contains(string name) => _assetsByName.ContainsKey(name);

    public bool TryGetAsset(string name, out ResPakAsset asset) => _assetsByName.TryGetValue(name, out asset!);

    /// <exception cref="KeyNotFoundException">The package has no asset of that name.</exception>
    public ResPakAsset GetAsset(string name) =>
        _assetsByName.TryGetValue(name, out var asset)
            ? asset
            : throw new KeyNotFoundException($"Package '{Name}' has no asset '{ResPakManifest.Printable(name)}'.");

    public byte[] ReadBytes(string name) => ReadBytes(GetAsset(name));

    /// <summary>Unpacks an asset's payload into a new array.</summary>
    /// <exception cref="ResPakFormatException">The payload is damaged.</exception>
    public byte[] ReadBytes(ResPakAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_assetsByName.TryGetValue(asset.Name, out var own) || !ReferenceEquals(own, asset))
        {
            throw new ArgumentException($"Asset '{asset.Name}' does not belong to package '{Name}'.", nameof(asset));
        }

        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                return ReadEntry(_entriesByName[asset.EntryName], asset.Length);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
            {
                throw new ResPakFormatException($"Asset '{asset.Name}' of package '{Name}' is damaged.", e);
            }
        }
    }

    public string ReadText(string name) => ReadText(GetAsset(name));

    /// <summary>The payload decoded as UTF-8 (a leading byte order mark is dropped).</summary>
    public string ReadText(ResPakAsset asset)
    {
        var bytes = ReadBytes(asset);
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }

        return Utf8.GetString(span);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _archive.Dispose();
        }
    }

    private static ResPakReader OpenSeekable(Stream stream, string name, bool leaveOpen)
    {
        var start = stream.Position;
        Span<byte> signature = stackalloc byte[ResPak.SignatureLength];
        var got = 0;
        while (got < signature.Length)
        {
            var read = stream.Read(signature[got..]);
            if (read == 0)
            {
                break;
            }

            got += read;
        }

        if (!ResPak.HasSignature(signature[..got]))
        {
            throw new ResPakFormatException($"Package '{name}' is not a resource package: its signature is wrong.");
        }

        var window = new WindowStream(stream, start + ResPak.SignatureLength, leaveOpen);
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(window, ZipArchiveMode.Read, leaveOpen: false);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException)
        {
            throw new ResPakFormatException($"Package '{name}' is damaged: its archive cannot be read.", e);
        }

        try
        {
            var entries = IndexEntries(archive, name);
            if (!entries.TryGetValue(ResPak.ManifestEntryName, out var manifestEntry))
            {
                throw new ResPakFormatException($"Package '{name}' has no manifest.");
            }

            if (manifestEntry.Length > ResPak.MaxManifestBytes)
            {
                throw new ResPakFormatException($"Package '{name}' has a malformed manifest: it is too large.");
            }

            byte[] manifestBytes;
            try
            {
                manifestBytes = ReadEntry(manifestEntry, manifestEntry.Length);
            }
            catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
            {
                throw new ResPakFormatException($"Package '{name}' is damaged: its manifest cannot be unpacked.", e);
            }

            var assets = new List<ResPakAsset>();
            foreach (var listed in ResPakManifest.Parse(manifestBytes, name))
            {
                if (listed.EntryName == ResPak.ManifestEntryName)
                {
                    throw new ResPakFormatException($"Package '{name}' has a malformed manifest: asset '{listed.Name}' points at the manifest itself.");
                }

                if (!entries.TryGetValue(listed.EntryName, out var entry))
                {
                    throw new ResPakFormatException(
                        $"Package '{name}' is damaged: the manifest names entry '{listed.EntryName}' for asset '{listed.Name}', but the archive lacks it.");
                }

                if (entry.Length > ResPak.MaxAssetBytes)
                {
                    throw new ResPakFormatException($"Package '{name}' is refused: asset '{listed.Name}' is larger than {ResPak.MaxAssetBytes} bytes.");
                }

                assets.Add(new ResPakAsset(listed.Name, listed.Kind, listed.EntryName, entry.Length, listed.Sprites));
            }

            return new ResPakReader(name, archive, assets, entries);
        }
        catch (ResPakFormatException)
        {
            archive.Dispose();
            throw;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            archive.Dispose();
            throw new ResPakFormatException($"Package '{name}' is damaged: its archive cannot be read.", e);
        }
    }

    private static Dictionary<string, ZipArchiveEntry> IndexEntries(ZipArchive archive, string packageName)
    {
        var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        foreach (var entry in archive.Entries)
        {
            var entryName = entry.FullName;
            var isFolder = entryName.EndsWith('/') && entry.Length == 0;
            if (!ResPakNames.IsSafe(isFolder ? entryName[..^1] : entryName))
            {
                throw ResPakManifest.UnsafeName(packageName, "entry name", entryName);
            }

            if (isFolder)
            {
                continue;
            }

            if (!entries.TryAdd(entryName, entry))
            {
                throw new ResPakFormatException($"Package '{packageName}' is damaged: entry '{entryName}' appears twice.");
            }
        }

        return entries;
    }

    /// <summary>Unpacks exactly <paramref name="length"/> bytes and checks that the entry ends there.</summary>
    private static byte[] ReadEntry(ZipArchiveEntry entry, long length)
    {
        var buffer = new byte[length];
        using var stream = entry.Open();
        stream.ReadExactly(buffer);
        if (stream.ReadByte() != -1)
        {
            throw new InvalidDataException("The entry unpacks to more bytes than its header says.");
        }

        return buffer;
    }
}
