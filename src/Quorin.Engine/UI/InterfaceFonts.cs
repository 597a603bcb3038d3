using FontStashSharp;
using Myra.Graphics2D.UI.Styles;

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
