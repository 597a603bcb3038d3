using FontStashSharp;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI.Styles;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>
/// Puts the game's font into Myra's stylesheet, so the stock widgets (buttons, text boxes,
/// lists, tabs, windows) show Vietnamese with the shipped face. Apply it before creating widgets:
/// a widget copies its style when it is made.
/// </summary>
public static class InterfaceFonts
{
    public static void Apply(SpriteFontBase font) => Apply(Stylesheet.Current, font);

    public static void Apply(Stylesheet sheet, SpriteFontBase font)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(font);

        ForEach(sheet.LabelStyles, s => Set(s, font));
        ForEach(sheet.TooltipStyles, s => Set(s, font));
        ForEach(sheet.TextBoxStyles, s => s.Font = font);
        ForEach(sheet.ButtonStyles, s => Set(s.LabelStyle, font));
        ForEach(sheet.CheckBoxStyles, s => Set(s.LabelStyle, font));
        ForEach(sheet.RadioButtonStyles, s => Set(s.LabelStyle, font));
        ForEach(sheet.ComboBoxStyles, s =>
        {
            Set(s.LabelStyle, font);
            Set(s.ListBoxStyle?.ListItemStyle?.LabelStyle, font);
        });
        ForEach(sheet.ListBoxStyles, s => Set(s.ListItemStyle?.LabelStyle, font));
        ForEach(sheet.TabControlStyles, s => Set(s.TabItemStyle?.LabelStyle, font));
        ForEach(sheet.SpinButtonStyles, s =>
        {
            if (s.TextBoxStyle != null)
            {
                s.TextBoxStyle.Font = font;
            }
        });
        ForEach(sheet.TreeStyles, s => Set(s.LabelStyle, font));
        ForEach(sheet.HorizontalMenuStyles, s => SetMenu(s, font));
        ForEach(sheet.VerticalMenuStyles, s => SetMenu(s, font));
        ForEach(sheet.WindowStyles, s => Set(s.TitleStyle, font));
    }

    /// <summary>
    /// Makes the stylesheet fill its boxes (every solid brush, borders) from the fonts' white texel
    /// (<see cref="FontLibrary.WhiteTexel"/>) instead of its own atlas, so boxes and the text drawn
    /// between them share one texture and batch together. The pixels drawn are the same: both are
    /// opaque white. Nothing changes for fonts made without a graphics device.
    /// </summary>
    public static void UseFontWhiteTexel(FontLibrary fonts) => UseFontWhiteTexel(Stylesheet.Current, fonts);

    public static void UseFontWhiteTexel(Stylesheet sheet, FontLibrary fonts)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(fonts);
        if (fonts.WhiteTexel is not { } white)
        {
            return;
        }

        sheet.Atlas.Regions["white"] = new TextureRegion(white.Texture, white.Source);

        // The sheet keeps the region it looked up first.
        typeof(Stylesheet).GetField("_whiteRegion", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.SetValue(sheet, null);
    }

    private static void SetMenu(MenuStyle style, SpriteFontBase font)
    {
        Set(style.LabelStyle, font);
        Set(style.ShortcutStyle, font);
    }

    private static void Set(LabelStyle? style, SpriteFontBase font)
    {
        if (style != null)
        {
            style.Font = font;
        }
    }

    private static void ForEach<T>(Dictionary<string, T> styles, Action<T> apply)
        where T : class
    {
        foreach (var style in styles.Values)
        {
            if (style != null)
            {
                apply(style);
            }
        }
    }
}
