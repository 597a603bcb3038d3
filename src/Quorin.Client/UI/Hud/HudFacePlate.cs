using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The layout the target and pet faces share: a plate with a round portrait on the left, a level
/// badge on the portrait, the name beside it and the life bar under the name.
/// </summary>
internal sealed class HudFacePlate
{
    public HudFacePlate(Panel root, int width, int portrait, int barHeight)
    {
        var height = portrait + 8;
        Plate = HudLook.Plate(width, height);
        root.Width = width;
        root.Height = height;
        root.Widgets.Add(Plate);
        PortraitSlot = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 4, Top = 4, Width = portrait, Height = portrait };
        root.Widgets.Add(PortraitSlot);
        (Badge, Level) = LevelBadge(portrait - 18, portrait - 12);
        root.Widgets.Add(Badge);
        var left = portrait + 12;
        Name = HudLook.Label(string.Empty, HudLook.BodyText, HudLook.NameColor);
        Name.Left = left;
        Name.Top = 4;
        root.Widgets.Add(Name);
        HP = new UIHudBar(width - left - 8, barHeight, HudLook.Hp, 12f) { Left = left, Top = height - barHeight - 8 };
        root.Widgets.Add(HP);
    }

    public Panel Plate { get; }

    public Panel PortraitSlot { get; }

    public Panel Badge { get; }

    public Label Level { get; }

    public Label Name { get; }

    public UIHudBar HP { get; }

    /// <summary>A small dark badge holding a level number, at <paramref name="left"/>, <paramref name="top"/>.</summary>
    public static (Panel Badge, Label Level) LevelBadge(int left, int top)
    {
        var badge = new Panel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = left, Top = top, Width = 28, Height = 22 };
        badge.Widgets.Add(HudLook.Shape(HudShape.Rounded, 28, 22, new Color(20, 24, 34)));
        var level = HudLook.Label(string.Empty, 12f, UISkin.TitleText, centred: true);
        badge.Widgets.Add(level);
        return (badge, level);
    }
}
