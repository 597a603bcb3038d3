/*
 * Draws a header line and one row per worn item from the RoleData given to Data; the setter stores
 * it and calls Refresh, which rebuilds both parts from scratch. Changing the same RoleData object
 * in place shows nothing until Data is set again or Refresh is called.
 */
using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows;

/// <summary>Another player's role as the server sends it: name, level and faction, and the equipment the role wears.</summary>
[UIPrefab("MainGame/UIOtherRoleInfo")]
public sealed class UIOtherRoleInfo : UIWindowView
{
    public const string WindowTitle = "Trang bị người chơi";
    public const string NoEquipText = "Không mặc trang bị nào.";

    private readonly VerticalStackPanel _head = new() { Spacing = 8 };
    private RoleData? _data;

    public UIOtherRoleInfo()
        : base(WindowTitle, 760, 600)
    {
        UIList_Equips = new UIRowList(716, 400, NoEquipText);
        Body.Widgets.Add(_head);
        Body.Widgets.Add(UIList_Equips.Widget);
    }

    public UIRowList UIList_Equips { get; }

    /// <summary>The role shown; setting it redraws the window.</summary>
    public RoleData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Refresh();
        }
    }

    /// <summary>The items the role wears, by slot.</summary>
    public static IEnumerable<GoodsData> WornItems(RoleData role) =>
        (role.GoodsDataList ?? []).Where(item => item is not null && item.Using >= 0).OrderBy(item => item.Using);

    public override void Refresh()
    {
        // Both parts are emptied before the null check, so setting Data to null leaves no trace of
        // the previous role and the list falls back to NoEquipText.
        _head.Widgets.Clear();
        UIList_Equips.Clear();
        if (_data is not { } role)
        {
            return;
        }

        _head.Widgets.Add(WindowWidgets.Line(
            RoleTexts.Portrait(role.RolePic, role.RoleName, 64),
            WindowWidgets.Cell(RoleTexts.Name(role.RoleName) + "\n" + RoleTexts.Level(role.Level), 320, UISkin.TitleText),
            WindowWidgets.Cell(RoleTexts.Faction(role.FactionID, RoleTexts.UnknownFaction), 160)));
        // WornItems drops null entries and items with a negative Using, then sorts by it: Using
        // values 5, -1 and 0 give rows for 0 and 5. A missing goods list gives no rows.
        foreach (var item in WornItems(role))
        {
            UIList_Equips.Add(WindowWidgets.ItemRow(item, 420, WindowWidgets.Cell("+" + item.Forge_level.ToString(CultureInfo.InvariantCulture), 80)));
        }
    }
}
