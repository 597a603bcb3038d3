/*
 * Builds the pressable row for one found player; the owner puts Widget in its list and sets Click
 * afterwards, and the row itself keeps no selection state.
 */
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>One search result: name, level, faction and the online status; a press raises <see cref="Click"/>.</summary>
public sealed class UIBrowsePlayer_PlayerInfo
{
    public const string StatusFormat = "<color=green>{0}</color>";
    public const string OnlineText = "ONLINE";

    public UIBrowsePlayer_PlayerInfo(RoleDataMini data)
    {
        Data = data;
        // Cells are filled once from the record, so a changed record needs a new row. The status
        // cell is the constant OnlineText, not a value read from the record.
        var row = WindowWidgets.Row(
            WindowWidgets.Cell(RoleTexts.Name(data.RoleName), 300, UISkin.TitleText),
            WindowWidgets.Cell(RoleTexts.Level(data.Level), 120),
            WindowWidgets.Cell(RoleTexts.Faction(data.FactionID, RoleTexts.UnknownFaction), 180),
            WindowWidgets.Cell(string.Format(System.Globalization.CultureInfo.InvariantCulture, StatusFormat, OnlineText), 120));
        Widget = new Button
        {
            Content = row,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            Background = null,
            OverBackground = new SolidBrush(WindowWidgets.SelectedFill),
            PressedBackground = new SolidBrush(WindowWidgets.SelectedFill),
        };
        // The lambda reads Click at press time, so a handler assigned after construction is the
        // one that runs.
        Widget.Click += (_, _) => SafeInvoke.Run(Click);
    }

    public RoleDataMini Data { get; }

    public Button Widget { get; }

    public Action? Click { get; set; }
}
