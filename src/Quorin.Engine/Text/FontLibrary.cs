using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quorin.Engine.Diagnostics;

namespace Quorin.Engine.Text;

/// <summary>
/// The game's TrueType fonts: a regular and a bold face, each a FontStashSharp font system that
/// rasterises glyphs on demand at any size. Measuring needs no graphics device; glyphs reach
/// the atlas texture only when text is first drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFileName = "NotoSans-Regular.ttf";
    public const string BoldFileName = "NotoSans-Bold.ttf";

    /// <summary>Sizes outside this range are clamped so stray values never build huge glyph atlases.</summary>
    public const float MinSize = 1f;
    public const float MaxSize = 200f;

    /// <summary>Side of the white square kept in the corner of the regular face's first atlas.</summary>
    private const int WhiteSquare = 4;

    private readonly FontSystem _regular;
    private readonly FontSystem? _bold;

    private FontLibrary(FontSystem regular, FontSystem? bold, Texture2D? sharedAtlas)
    {
        _regular = regular;
        _bold = bold;
        if (sharedAtlas is not null)
        {
            WhiteTexel = (sharedAtlas, new Rectangle(1, 1, WhiteSquare - 2, WhiteSquare - 2));
        }
    }

    /// <summary>
    /// A white patch inside the texture the regular face's glyphs go to first (made when the library
    /// is given a graphics device): filled shapes drawn from it share the text's texture, so a
    /// batch of text and boxes is not broken into one draw call per change of texture. The patch
    /// is the inside of a white square, so it stays white under smooth sampling too.
    /// </summary>
    public (Texture2D Texture, Rectangle Source)? WhiteTexel { get; }

    /// <summary>
    /// The fonts the interface uses when a widget is given none. The host sets it once at start-up.
    /// </summary>
    public static FontLibrary? Default { get; set; }

    /// <summary>The shipped font folder beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "fonts");

    /// <summary>True when a separate bold face was loaded; otherwise bold text uses the regular face.</summary>
    public bool HasBold => _bold != null;

    /// <summary>
    /// Loads <see cref="RegularFileName"/> and, when present, <see cref="BoldFileName"/> from
    /// <paramref name="folder"/>. The regular face is required.
    /// </summary>
    public static FontLibrary LoadFromFolder(string folder, GraphicsDevice? device = null)
    {
        var regularPath = Path.Combine(folder, RegularFileName);
        if (!File.Exists(regularPath))
        {
            throw new FileNotFoundException($"The interface font is missing: {regularPath}", regularPath);
        }

        var boldPath = Path.Combine(folder, BoldFileName);
        byte[]? bold = null;
        if (File.Exists(boldPath))
        {
            bold = File.ReadAllBytes(boldPath);
        }
        else
        {
            EngineLog.Warning($"Bold font not found at {boldPath}; bold text uses the regular face.");
        }

        return FromBytes(File.ReadAllBytes(regularPath), bold, device);
    }

    /// <summary>
    /// Builds the library from TrueType file contents. With a <paramref name="device"/> the regular
    /// face's first atlas is made at once, with <see cref="WhiteTexel"/> in its corner.
    /// </summary>
    public static FontLibrary FromBytes(byte[] regular, byte[]? bold = null, GraphicsDevice? device = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        var atlas = device is null ? null : AtlasWithWhiteSquare(device);
        return new FontLibrary(CreateSystem(regular, atlas), bold == null ? null : CreateSystem(bold, null), atlas);
    }

    /// <summary>The face at <paramref name="size"/> pixels (clamped to the allowed range).</summary>
    public SpriteFontBase GetFont(float size, bool bold = false)
    {
        var system = bold && _bold != null ? _bold : _regular;
        return system.GetFont(ClampSize(size));
    }

    public static float ClampSize(float size) =>
        float.IsFinite(size) ? Math.Clamp(size, MinSize, MaxSize) : MinSize;

    /// <summary>The underlying font system; tests use it to probe glyph coverage.</summary>
    internal FontSystem GetSystem(bool bold) => bold && _bold != null ? _bold : _regular;

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
        WhiteTexel?.Texture.Dispose();
    }

    private static FontSystem CreateSystem(byte[] data, Texture2D? atlas)
    {
        var system = atlas is null
            ? new FontSystem()
            : new FontSystem(new FontSystemSettings { ExistingTexture = atlas, ExistingTextureUsedSpace = new Rectangle(0, 0, WhiteSquare, WhiteSquare) });
        system.AddFont(data);
        return system;
    }

    private static Texture2D AtlasWithWhiteSquare(GraphicsDevice device)
    {
        var atlas = new Texture2D(device, FontSystemDefaults.TextureWidth, FontSystemDefaults.TextureHeight);
        var white = new Color[WhiteSquare * WhiteSquare];
        Array.Fill(white, Color.White);
        atlas.SetData(0, new Rectangle(0, 0, WhiteSquare, WhiteSquare), white, 0, white.Length);
        return atlas;
    }
}
