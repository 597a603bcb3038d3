using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// One of the team window's six member slots: empty (its empty-slot mark only) or holding a member,
/// shown with its portrait, name, level, faction and the map it stands on, and the leader's mark when
/// it leads. A press on a filled slot raises <see cref="Selected"/>.
/// </summary>
public sealed class UITeamFrame_TeamMemberInfo
{
    public const int SlotWidth = 300;
    public const int SlotHeight = 150;
    public const int PortraitSize = 72;
    public const string LeaderText = "Đội trưởng";
    public const string EmptyText = "Còn trống";
    public const string EmptyMark = "+";

    private static readonly Color SlotFill = new(30, 40, 58);

    private RoleDataMini? _roleData;
    private bool _isSelected;

    public UITeamFrame_TeamMemberInfo()
    {
        Widget = new Button
        {
            Width = SlotWidth,
            Height = SlotHeight,
            Background = new SolidBrush(SlotFill),
            OverBackground = new SolidBrush(SlotFill),
            PressedBackground = new SolidBrush(SlotFill),
            BorderThickness = new Thickness(1),
        };
        Widget.Click += (_, _) =>
        {
            if (_roleData is not null)
            {
                SafeInvoke.Run(Selected);
            }
        };
        Refresh();
    }

    /// <summary>The slot's widget (a button over its content).</summary>
    public Button Widget { get; }

    /// <summary>Raised when the player presses the slot while it holds a member.</summary>
    public Action? Selected { get; set; }

    /// <summary>The member in the slot; null for an empty slot. Setting it redraws the slot.</summary>
    public RoleDataMini? RoleData
    {
        get => _roleData;
        set
        {
            _roleData = value;
            Refresh();
        }
    }

    public bool IsEmpty => _roleData is null;

    /// <summary>True when the slot's member leads the team (its leader is itself).</summary>
    public bool IsLeader => _roleData is { } member && member.TeamLeaderID == member.RoleID;

    /// <summary>Whether the slot is the selected one (drawn with the gold edge).</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            Widget.Border = new SolidBrush(value ? UISkin.PanelEdge : UISkin.FieldEdge);
            Widget.BorderThickness = new Thickness(value ? 3 : 1);
        }
    }

    public RichTextLabel? UIText_Name { get; private set; }

    public RichTextLabel? UIText_Level { get; private set; }

    public RichTextLabel? UIText_Faction { get; private set; }

    public RichTextLabel? UIText_Location { get; private set; }

    /// <summary>The leader's mark; shown only on the leader's slot.</summary>
    public Label? UIImage_LeaderIcon { get; private set; }

    /// <summary>The empty-slot mark; shown only while the slot is empty.</summary>
    public Widget? UIImage_EmptySlot { get; private set; }

    /// <summary>Redraws the leader's mark (the member's leader may have changed).</summary>
    public void RefreshLeaderIcon()
    {
        if (UIImage_LeaderIcon is { } icon)
        {
            icon.Visible = IsLeader;
        }
    }

    /// <summary>Draws the slot again from its member.</summary>
    public void Refresh()
    {
        var content = new Panel();
        UIText_Name = UIText_Level = UIText_Faction = UIText_Location = null;
        UIImage_LeaderIcon = null;
        UIImage_EmptySlot = null;
        if (_roleData is not { } member)
        {
            var empty = new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center, Spacing = 2 };
            var mark = UISkin.Text(EmptyMark, 40f, UISkin.HintText);
            empty.Widgets.Add(mark);
            empty.Widgets.Add(UISkin.Text(EmptyText, WindowWidgets.CellFontSize, UISkin.HintText));
            content.Widgets.Add(empty);
            UIImage_EmptySlot = empty;
            Widget.Content = content;
            return;
        }

        var portrait = RoleTexts.Portrait(member.AvartaID, member.RoleName, PortraitSize);
        portrait.HorizontalAlignment = HorizontalAlignment.Left;
        portrait.VerticalAlignment = VerticalAlignment.Top;
        portrait.Left = 10;
        portrait.Top = 14;
        content.Widgets.Add(portrait);

        var lines = new VerticalStackPanel { Left = PortraitSize + 22, Top = 10, Spacing = 2 };
        UIText_Name = WindowWidgets.Cell(RoleTexts.Name(member.RoleName), 190, UISkin.TitleText);
        UIText_Level = WindowWidgets.Cell(RoleTexts.Level(member.Level), 190);
        UIText_Faction = WindowWidgets.Cell(RoleTexts.Faction(member.FactionID, RoleTexts.UnknownFaction), 190);
        UIText_Location = WindowWidgets.Cell(RoleTexts.Name(RoleTexts.MapName(member.MapCode) ?? string.Empty), 190, UISkin.HintText);
        lines.Widgets.Add(UIText_Name);
        lines.Widgets.Add(UIText_Level);
        lines.Widgets.Add(UIText_Faction);
        lines.Widgets.Add(UIText_Location);
        content.Widgets.Add(lines);

        UIImage_LeaderIcon = UISkin.Text(LeaderText, 15f, UISkin.TitleText);
        UIImage_LeaderIcon.HorizontalAlignment = HorizontalAlignment.Left;
        UIImage_LeaderIcon.VerticalAlignment = VerticalAlignment.Bottom;
        UIImage_LeaderIcon.Left = 8;
        UIImage_LeaderIcon.Top = -6;
        UIImage_LeaderIcon.Background = new SolidBrush(new Color(110, 78, 20));
        UIImage_LeaderIcon.Padding = new Thickness(6, 2);
        content.Widgets.Add(UIImage_LeaderIcon);
        RefreshLeaderIcon();
        Widget.Content = content;
    }
}
