using FontStashSharp;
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

    private readonly FontSystem _regular;
    private readonly FontSystem? _bold;

    private FontLibrary(FontSystem regular, FontSystem? bold)
    {
        _regular = regular;
        _bold = bold;
    }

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
    public static FontLibrary LoadFromFolder(string folder)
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

        return FromBytes(File.ReadAllBytes(regularPath), bold);
    }

    /// <summary>Builds the library from TrueType file contents.</summary>
    public static FontLibrary FromBytes(byte[] regular, byte[]? bold = null)
    {
        ArgumentNullException.ThrowIfNull(regular);
        return new FontLibrary(CreateSystem(regular), bold == null ? null : CreateSystem(bold));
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
    }

    private static FontSystem CreateSystem(byte[] data)
    {
        var system = new FontSystem();
        system.AddFont(data);
        return system;
    }
}
