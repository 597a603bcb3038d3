/*
 * A small pop-up that is built once and refilled for each buff it shows. Show writes the buff's
 * texts and icon, moves the box and activates it; the close button only deactivates it, so the old
 * contents stay until the next Show overwrites them. It keeps no reference to the buff, so later
 * changes to that data appear only after another Show.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Hud;

/// <summary>The detail box of a buff icon: its name, level, icon and what the buff gives; its close button hides it.</summary>
public sealed class UIRolePart_BuffDetailBox : UIElement
{
    public const int BoxWidth = 280;
    public const string LevelFormat = "Cấp {0}";
    public const string CloseCaption = "Đóng";

    /// <summary>
    /// Only the width is fixed; with no height set, the box follows its content, such as a long
    /// wrapped detail text.
    /// </summary>
    public UIRolePart_BuffDetailBox()
        : base(new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Width = BoxWidth })
    {
        var plate = (Panel)Root;
        plate.Background = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.PanelFill);
        plate.Border = new Myra.Graphics2D.Brushes.SolidBrush(UISkin.PanelEdge);
        plate.BorderThickness = new Thickness(1);
        var body = new VerticalStackPanel { Spacing = 6, Padding = new Thickness(10, 8) };
        var head = new HorizontalStackPanel { Spacing = 8 };
        UIImage_Icon = new HudIcon(40);
        var titles = new VerticalStackPanel { Spacing = 2, VerticalAlignment = VerticalAlignment.Center };
        UIText_Name = HudLook.Label(string.Empty, HudLook.NameText, HudLook.NameColor);
        UIText_Level = HudLook.Label(string.Empty, HudLook.SmallText, UISkin.HintText);
        titles.Widgets.Add(UIText_Name);
        titles.Widgets.Add(UIText_Level);
        head.Widgets.Add(UIImage_Icon);
        head.Widgets.Add(titles);
        UIText_Detail = UISkin.RichText(string.Empty, HudLook.BodyText, wrap: true);
        // The 20 taken off is the body's padding of 10 on each side, so the text wraps at 260
        // pixels.
        UIText_Detail.Width = BoxWidth - 20;
        UIButton_Close = HudLook.Button(CloseCaption, 90, 28);
        UIButton_Close.HorizontalAlignment = HorizontalAlignment.Right;
        UIButton_Close.Click += (_, _) => SetActive(false);
        body.Widgets.Add(head);
        body.Widgets.Add(UIText_Detail);
        body.Widgets.Add(UIButton_Close);
        plate.Widgets.Add(body);
    }

    public HudIcon UIImage_Icon { get; }

    public Label UIText_Name { get; }

    public Label UIText_Level { get; }

    public RichTextLabel UIText_Detail { get; }

    public Button UIButton_Close { get; }

    /// <summary>Fills the box from <paramref name="data"/>, places it at <paramref name="position"/> and shows it.</summary>
    public void Show(BuffData data, Microsoft.Xna.Framework.Point position)
    {
        // Checked before anything is written, so a null buff throws and leaves the box as it was.
        ArgumentNullException.ThrowIfNull(data);
        UIText_Name.Text = data.Name;
        UIText_Level.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFormat, data.Level);
        UIImage_Icon.Show(data.IconBundleDir, data.IconAtlasName, data.IconSpriteName, data.Name);
        // The description is worked out from the buff's RefObject, while name, level and icon come
        // from the buff data itself.
        UIText_Detail.Text = QNGlobal.GetBuffAttributeDescription(data.RefObject);
        AnchoredPosition = position.ToVector2();
        // Activated last, once contents and position are set, so the box does not appear with the
        // previous buff's details.
        SetActive(true);
    }
}
