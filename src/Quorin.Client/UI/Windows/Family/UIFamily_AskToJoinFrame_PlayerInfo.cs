using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.Family;

/// <summary>
/// One player asking to join the family: the name, level, faction (in its element's colour), when
/// the request was made ("HH:mm - dd/MM/yyyy") and prestige, with a toggle that selects the row
/// (<see cref="Select"/> when it is switched on). Without data every text is empty.
/// </summary>
public sealed class UIFamily_AskToJoinFrame_PlayerInfo
{
    public const string TimeFormat = "HH:mm - dd/MM/yyyy";

    private RequestJoin? data;

    public UIFamily_AskToJoinFrame_PlayerInfo()
    {
        UIToggle_Select = WindowWidgets.Check(string.Empty, false);
        UIToggle_Select.IsToggledChanged += (_, _) =>
        {
            if (UIToggle_Select.IsToggled)
            {
                SafeInvoke.Run(Select);
            }
        };
        UIText_RoleName = WindowWidgets.Cell(string.Empty, 170);
        UIText_RoleLevel = WindowWidgets.Cell(string.Empty, 60);
        UIText_Faction = WindowWidgets.Cell(string.Empty, 120);
        UIText_TimeRequest = WindowWidgets.Cell(string.Empty, 170);
        UIText_Prestige = WindowWidgets.Cell(string.Empty, 80);
        Widget = WindowWidgets.Row(UIToggle_Select, UIText_RoleName, UIText_RoleLevel, UIText_Faction, UIText_TimeRequest, UIText_Prestige);
    }

    public HorizontalStackPanel Widget { get; }

    public ToggleButton UIToggle_Select { get; }

    public Engine.UI.RichTextLabel UIText_RoleName { get; }

    public Engine.UI.RichTextLabel UIText_RoleLevel { get; }

    public Engine.UI.RichTextLabel UIText_Faction { get; }

    public Engine.UI.RichTextLabel UIText_TimeRequest { get; }

    public Engine.UI.RichTextLabel UIText_Prestige { get; }

    /// <summary>The row's toggle was switched on.</summary>
    public Action? Select { get; set; }

    public RequestJoin? Data
    {
        get => data;
        set
        {
            data = value;
            if (value is null)
            {
                foreach (var text in new[] { UIText_RoleName, UIText_RoleLevel, UIText_Faction, UIText_TimeRequest, UIText_Prestige })
                {
                    text.Text = string.Empty;
                }

                return;
            }

            UIText_RoleName.Text = Engine.Text.RichTextParser.Escape(value.RoleName);
            UIText_RoleLevel.Text = WindowWidgets.Number(value.RoleLevel);
            UIText_Faction.Text = Engine.Text.RichTextParser.Escape(QNGlobal.GetFactionName(value.RoleFactionID, out var color));
            UIText_Faction.TextColor = color;
            UIText_TimeRequest.Text = value.TimeRequest.ToString(TimeFormat, CultureInfo.InvariantCulture);
            UIText_Prestige.Text = WindowWidgets.Number(value.RolePrestige);
        }
    }
}
