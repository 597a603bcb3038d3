using System.IO.Compression;
using System.Text;
using Quorin.Engine.Diagnostics;
using Quorin.Engine.Platform;

namespace Quorin.Engine.Resources;

/// <summary>
/// Builds a <c>.respak</c> package (docs/respak.md) for the content builder: add assets of each
/// kind, then write. Names are checked as they are added; the output is byte-for-byte reproducible
/// for the same assets added in the same order.
/// </summary>
public sealed class ResPakWriter
{
    private const string PayloadFolder = "assets/";

    /// <summary>Every entry carries this time stamp, so that the same content packs to the same bytes.</summary>
    private static readonly DateTimeOffset FixedTimeStamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly List<Pending> _assets = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    /// <summary>Number of assets added so far.</summary>
    public int Count => _assets.Count;

    public void AddTexture(string name, byte[] png)
    {
        RequirePng(name, png);
        Add(name, ResPakAssetKind.Texture, png, [], CompressionLevel.NoCompression);
    }

    public void AddSpriteAtlas(string name, byte[] png, IEnumerable<SpriteRect> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        RequirePng(name, png);
        var list = sprites.ToList();
        var spriteNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in list)
        {
            var fault = ResPakManifest.SpriteFault(sprite);
            if (fault != null)
            {
                throw new ArgumentException($"Sprite '{sprite.Name}' of atlas '{name}' {fault}.", nameof(sprites));
            }

            if (!spriteNames.Add(sprite.Name))
            {
                throw new ArgumentException($"Atlas '{name}' has sprite '{sprite.Name}' twice.", nameof(sprites));
            }
        }

        Add(name, ResPakAssetKind.SpriteAtlas, png, list, CompressionLevel.NoCompression);
    }

    /// <summary>Adds text, stored as UTF-8 without a byte order mark.</summary>
    public void AddText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(name, ResPakAssetKind.Text, Encoding.UTF8.GetBytes(text), [], CompressionLevel.Optimal);
    }

    public void AddBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Add(name, ResPakAssetKind.Bytes, bytes, [], CompressionLevel.Optimal);
    }

    /// <summary>Adds a sound: WAV (RIFF/WAVE) or Ogg Vorbis bytes.</summary>
    public void AddSound(string name, byte[] wavOrOgg)
    {
        ArgumentNullException.ThrowIfNull(wavOrOgg);
        var span = wavOrOgg.AsSpan();
        var isWav = span.Length >= 12 && span[..4].SequenceEqual("RIFF"u8) && span[8..12].SequenceEqual("WAVE"u8);
        var isOgg = span.StartsWith("OggS"u8);
        if (!isWav && !isOgg)
        {
            throw new ArgumentException($"Sound '{name}' is neither WAV nor Ogg data.", nameof(wavOrOgg));
        }

        Add(name, ResPakAssetKind.Sound, wavOrOgg, [], isOgg ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
    }

    /// <summary>Writes the package to a stream, starting at its current position.</summary>
    public void WriteTo(Stream output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Write(ResPak.SignatureBytes);

        // The archive is built apart so that its offsets count from its own first byte, as the
        // reader sees it behind the signature, whatever the output's position or seekability.
        using var archive = new MemoryStream();
        WriteArchive(archive);
        archive.Position = 0;
        archive.CopyTo(output);
    }

    /// <summary>Writes the package to a file, replacing it atomically (the old file stays whole until the new one is complete).</summary>
    public void WriteTo(string path) => AtomicFile.Write(path, WriteTo);

    public byte[] ToArray()
    {
        using var buffer = new MemoryStream();
        WriteTo(buffer);
        return buffer.ToArray();
    }

    private void WriteArchive(Stream output)
    {
        using var archive = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true);
        var manifest = archive.CreateEntry(ResPak.ManifestEntryName, CompressionLevel.Optimal);
        manifest.LastWriteTime = FixedTimeStamp;
        using (var stream = manifest.Open())
        {
            ResPakManifest.Write(stream, _assets.Select(a => new ResPakManifest.Entry(a.Name, a.Kind, a.EntryName, a.Sprites)));
        }

        foreach (var asset in _assets)
        {
            var entry = archive.CreateEntry(asset.EntryName, asset.Compression);
            entry.LastWriteTime = FixedTimeStamp;
            using var stream = entry.Open();
            stream.Write(asset.Payload);
        }
    }

    private void Add(string name, ResPakAssetKind kind, byte[] payload, IReadOnlyList<SpriteRect> sprites, CompressionLevel compression)
    {
        var entryName = PayloadFolder + name;
        if (!ResPakNames.IsSafe(name) || !ResPakNames.IsSafe(entryName))
        {
            var message = $"Asset name '{ResPakManifest.Printable(name ?? string.Empty)}' is refused: it would leave the package.";
            EngineLog.Warning(message);
            throw new ArgumentException(message, nameof(name));
        }

        if (payload.LongLength > ResPak.MaxAssetBytes)
        {
            throw new ArgumentException($"Asset '{name}' is larger than {ResPak.MaxAssetBytes} bytes.", nameof(payload));
        }

        if (!_names.Add(name))
        {
            throw new ArgumentException($"Asset '{name}' is already in the package.", nameof(name));
        }

        _assets.Add(new Pending(name, kind, entryName, (byte[])payload.Clone(), sprites, compression));
    }

    private static void RequirePng(string name, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (!png.AsSpan().StartsWith(PngSignature))
        {
            throw new ArgumentException($"Texture '{name}' is not PNG data.", nameof(png));
        }
    }

    private sealed record Pending(
        string Name,
        ResPakAssetKind Kind,
        string EntryName,
        byte[] Payload,
        IReadOnlyList<SpriteRect> Sprites,
        CompressionLevel Compression);
}
