/*
 * Builds the whole row once, in the constructor, from the record it is given. The texts are not
 * bound to RoleData, so a later change in the record does not reach the row; showing it takes a
 * new instance. Presses leave through Agree and Refuse, which carry no argument, so a handler that
 * needs the player must capture it or read RoleData.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>One row of the players asking to join: portrait, name, level and faction, and under them the agree and refuse buttons.</summary>
public sealed class UITeamFrame_AskToJoinPlayerInfo
{
    public const string AgreeCaption = "Đồng ý";
    public const string RefuseCaption = "Từ chối";
    public const int PortraitSize = 44;

    public UITeamFrame_AskToJoinPlayerInfo(RoleDataMini player)
    {
        RoleData = player;
        // The lambda reads Agree when the button is pressed, not here, so a handler assigned after
        // construction is used and a press with none set does nothing.
        UIButton_Agree = WindowWidgets.ActionButton(AgreeCaption, 96, () => Agree?.Invoke());
        UIButton_Refuse = WindowWidgets.ActionButton(RefuseCaption, 96, () => Refuse?.Invoke());
        var texts = new VerticalStackPanel { Spacing = 0, VerticalAlignment = VerticalAlignment.Center };
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Name(player.RoleName), 150, UISkin.TitleText, 17f));
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Level(player.Level), 150, null, 15f));
        texts.Widgets.Add(WindowWidgets.Cell(RoleTexts.Faction(player.FactionID, RoleTexts.UnknownFaction), 150, null, 15f));
        var column = new VerticalStackPanel { Spacing = 6 };
        column.Widgets.Add(WindowWidgets.Line(RoleTexts.Portrait(player.AvartaID, player.RoleName, PortraitSize), texts));
        column.Widgets.Add(WindowWidgets.Line(UIButton_Agree, UIButton_Refuse));
        Widget = WindowWidgets.Row(column);
    }

    public RoleDataMini RoleData { get; }

    public HorizontalStackPanel Widget { get; }

    public Button UIButton_Agree { get; }

    public Button UIButton_Refuse { get; }

    public Action? Agree { get; set; }

    public Action? Refuse { get; set; }
}
