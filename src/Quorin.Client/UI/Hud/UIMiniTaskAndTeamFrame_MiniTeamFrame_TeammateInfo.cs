/*
 * Builds and redraws one team member's row from a record it keeps by reference. The constructor
 * makes the row panel and the more-functions button once; every refresh empties the panel and
 * makes the other widgets anew from the record. The team list relies on this: it writes a new
 * leader or new life values into the record, then calls for a redraw. A label or bar taken from
 * the row before a refresh is no longer the one on screen.
 */
using System.Globalization;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// One member of the HUD's mini team list: portrait, level, name, the leader's mark, life bar with
/// "{0}/{1}", faction (or "Không rõ"), and a more-functions button usable only on other players' rows.
/// </summary>
public sealed class UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo
{
    public const int RowWidth = 236;
    public const int RowHeight = 44;
    public const int PortraitSize = 38;
    public const string MoreCaption = "...";

    private readonly Panel _row;

    public UIMiniTaskAndTeamFrame_MiniTeamFrame_TeammateInfo(RoleDataMini data)
    {
        Data = data;
        _row = new Panel
        {
            Width = RowWidth,
            Height = RowHeight,
            Background = new SolidBrush(HudLook.ButtonFace * 0.6f),
            Padding = new Thickness(2),
        };
        UIButton_MoreFunctions = HudLook.Button(MoreCaption, 30, 24);
        UIButton_MoreFunctions.HorizontalAlignment = HorizontalAlignment.Right;
        UIButton_MoreFunctions.VerticalAlignment = VerticalAlignment.Center;
        // Subscribed once here because the button outlives refreshes; the callback is read at
        // press time, so the team list can set it after construction.
        UIButton_MoreFunctions.Click += (_, _) => SafeInvoke.Run(MoreFunctionsClicked, Data);
        // Runs last, as it needs the button, and fills the widget properties that start as null.
        Refresh();
    }

    public RoleDataMini Data { get; }

    public Widget Widget => _row;

    public Label UIText_Name { get; private set; } = null!;

    public Label UIText_Level { get; private set; } = null!;

    public RichTextLabel UIText_Faction { get; private set; } = null!;

    public UIHudBar UISlider_HP { get; private set; } = null!;

    /// <summary>The leader's mark: a gold dot before the name.</summary>
    public Widget UIImage_LeaderIcon { get; private set; } = null!;

    public Button UIButton_MoreFunctions { get; }

    public Action<RoleDataMini>? MoreFunctionsClicked { get; set; }

    /// <summary>
    /// Computed on each read, so a changed leader ID counts at once when the team list sorts its
    /// rows.
    /// </summary>
    public bool IsLeader => Data.TeamLeaderID == Data.RoleID;

    /// <summary>Draws the row again from <see cref="Data"/>.</summary>
    public void Refresh()
    {
        _row.Widgets.Clear();
        var portrait = RoleTexts.Portrait(Data.AvartaID, Data.RoleName, PortraitSize);
        portrait.HorizontalAlignment = HorizontalAlignment.Left;
        _row.Widgets.Add(portrait);

        UIText_Level = HudLook.Label(Data.Level.ToString(CultureInfo.InvariantCulture), 11f, HudLook.NameColor);
        UIText_Level.Top = PortraitSize - 12;
        UIText_Level.Background = new SolidBrush(HudLook.PlateFill);
        _row.Widgets.Add(UIText_Level);

        UIImage_LeaderIcon = HudLook.Shape(HudShape.Circle, 10, 10, HudLook.NameColor);
        UIImage_LeaderIcon.HorizontalAlignment = HorizontalAlignment.Left;
        UIImage_LeaderIcon.VerticalAlignment = VerticalAlignment.Top;
        UIImage_LeaderIcon.Left = PortraitSize + 6;
        UIImage_LeaderIcon.Top = 4;
        UIImage_LeaderIcon.Visible = IsLeader;
        _row.Widgets.Add(UIImage_LeaderIcon);

        UIText_Name = HudLook.Label(Data.RoleName ?? string.Empty, HudLook.SmallText, HudLook.NameColor);
        // The leader's name starts at 38 + 20 = 58, clear of the dot spanning 44 to 54; other
        // names start at 44.
        UIText_Name.Left = PortraitSize + (IsLeader ? 20 : 6);
        _row.Widgets.Add(UIText_Name);

        UIText_Faction = UISkin.RichText(RoleTexts.Faction(Data.FactionID, RoleTexts.UnknownFaction), 11f);
        UIText_Faction.HorizontalAlignment = HorizontalAlignment.Right;
        // Shifts the right-aligned text left past the 30-wide button, leaving a gap of 4.
        UIText_Faction.Left = -34;
        UIText_Faction.Top = 1;
        _row.Widgets.Add(UIText_Faction);

        UISlider_HP = new UIHudBar(150, 14, HudLook.Hp, 10f) { Left = PortraitSize + 4, Top = 22 };
        UISlider_HP.Value = HudValues.Ratio(Data.HP, Data.MaxHP);
        UISlider_HP.Text = HudValues.Pair(Data.HP, Data.MaxHP);
        _row.Widgets.Add(UISlider_HP);

        // With no own role loaded the right side is null, so the comparison holds and the button
        // is enabled.
        UIButton_MoreFunctions.Enabled = Data.RoleID != Global.Data?.RoleData?.RoleID;
        _row.Widgets.Add(UIButton_MoreFunctions);
    }
}
