using System.Buffers.Binary;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Graphics;

/// <summary>
/// A texture kept as its encoded image bytes (PNG) until a graphics device first draws it, so that
/// packages load without a device. Its size is read from the PNG header without decoding. The
/// texture is made with premultiplied alpha, as the sprite batches expect.
/// </summary>
public sealed class LazyTexture : TextureSource
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] _bytes;
    private Texture2D? _texture;
    private bool _failed;
    private int _width;
    private int _height;

    public LazyTexture(byte[] imageBytes, string name = "")
    {
        _bytes = imageBytes ?? throw new ArgumentNullException(nameof(imageBytes));
        Name = name ?? string.Empty;
        TryReadPngSize(_bytes, out _width, out _height);
    }

    public string Name { get; }

    public override int Width => _width;

    public override int Height => _height;

    public override bool IsCreated => _texture is { IsDisposed: false };

    public override Texture2D? GetTexture(GraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (IsDisposed)
        {
            return null;
        }

        if (_texture is { IsDisposed: false } texture && texture.GraphicsDevice == device)
        {
            return texture;
        }

        if (_failed)
        {
            return null;
        }

        ReleaseTexture();
        try
        {
            using var stream = new MemoryStream(_bytes, writable: false);
            _texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            _texture.Name = Name;
            _width = _texture.Width;
            _height = _texture.Height;
            return _texture;
        }
        catch (Exception exception)
        {
            _failed = true;
            EngineLog.Exception(exception, $"The picture '{Name}' cannot be made into a texture: {exception.Message}");
            return null;
        }
    }

    protected override void ReleaseTexture()
    {
        _texture?.Dispose();
        _texture = null;
    }

    /// <summary>Reads width and height from the IHDR chunk that opens every PNG file.</summary>
    internal static bool TryReadPngSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(PngSignature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        uint w = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        uint h = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
        {
            return false;
        }

        width = (int)w;
        height = (int)h;
        return true;
    }
}
