using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.Startup;

/// <summary>The pieces the login, server and character windows share, drawn in the kit's look (<see cref="UISkin"/>).</summary>
public static class PreGameSkin
{
    public const int FieldWidth = 280;
    public const int LabelWidth = 120;

    public static readonly Color SelectedFill = new(70, 60, 30);
    public static readonly Color RowFill = new(32, 42, 60);

    /// <summary>A row under the pointer: a shade lighter, dark enough that every state colour on it stays readable.</summary>
    public static readonly Color RowOver = new(44, 58, 84);

    /// <summary>A section header in the title colour.</summary>
    public static Label Header(string text)
    {
        var label = UISkin.Text(text, UISkin.TitleFontSize, UISkin.TitleText);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }

    /// <summary>A caption on the left of a field, then the field.</summary>
    public static HorizontalStackPanel LabelledField(string caption, TextBox field)
    {
        var label = UISkin.Text(caption, UISkin.BodyFontSize, UISkin.HintText);
        label.Width = LabelWidth;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Left;
        var row = new HorizontalStackPanel { Spacing = 8 };
        row.Widgets.Add(label);
        row.Widgets.Add(field);
        return row;
    }

    /// <summary>A text field with a hint shown while it is empty.</summary>
    public static TextBox Field(string hint)
    {
        var field = UISkin.TextField(FieldWidth);
        field.HintText = hint;
        return field;
    }

    /// <summary>
    /// A field that shows '*' for every character. It has no hint: with one, Myra shows text set by
    /// code (the saved password) in the clear until the player types.
    /// </summary>
    public static TextBox PasswordField()
    {
        var field = UISkin.TextField(FieldWidth);
        field.PasswordField = true;
        return field;
    }

    /// <summary>A toggle drawn as a small box (filled gold when on) and a caption.</summary>
    public static ToggleButton Check(string caption)
    {
        var mark = new Panel
        {
            Width = 12,
            Height = 12,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.PanelEdge),
            Visible = false,
        };
        var box = new Panel
        {
            Width = 22,
            Height = 22,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(UISkin.FieldFill),
            Border = new SolidBrush(UISkin.FieldEdge),
            BorderThickness = new Thickness(1),
        };
        box.Widgets.Add(mark);
        var label = UISkin.Text(caption, UISkin.BodyFontSize, UISkin.BodyText);
        var content = new HorizontalStackPanel { Spacing = 10 };
        content.Widgets.Add(box);
        content.Widgets.Add(label);
        var toggle = new ToggleButton
        {
            Content = content,
            Background = null,
            OverBackground = null,
            PressedBackground = null,
            Padding = new Thickness(0, 4),
        };
        toggle.IsToggledChanged += (_, _) => mark.Visible = toggle.IsToggled;
        return toggle;
    }

    /// <summary>A row of a list (a server, a role) that chooses its entry when pressed, showing <paramref name="content"/>.</summary>
    public static Button Row(int width, int height, Widget content)
    {
        var row = UISkin.Button(string.Empty, width, height);
        row.Content = content;
        row.Background = new SolidBrush(RowFill);
        row.OverBackground = new SolidBrush(RowOver);
        row.PressedBackground = new SolidBrush(SelectedFill);
        return row;
    }

    /// <summary>A thin vertical rule between two columns.</summary>
    public static Panel Divider(int height) => new()
    {
        Width = 1,
        Height = height,
        Background = new SolidBrush(UISkin.FieldEdge),
        VerticalAlignment = VerticalAlignment.Center,
    };
}
