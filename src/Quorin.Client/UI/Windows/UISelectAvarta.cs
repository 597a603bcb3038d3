/*
 * Fills a scrolling grid with one button per fitting entry of Loader.RoleAvartas. Refresh rebuilds
 * _portraits, then hands its buttons to the grid; a press only reports the identifier through
 * AvartaSelected. The frame follows RolePic in the role data, so it moves once that value has
 * changed and Refresh has run again.
 */
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Windows;

/// <summary>The portraits of the portrait table that fit the role's sex, each with its picture and name; the current one is framed in gold.</summary>
[UIPrefab("MainGame/UISelectAvarta")]
public sealed class UISelectAvarta : UIWindowView
{
    public const string WindowTitle = "Chọn ảnh đại diện";
    public const int Columns = 6;
    public const int PortraitSize = 96;

    private readonly List<(int AvartaID, Button Button)> _portraits = new();

    public UISelectAvarta()
        : base(WindowTitle, 760, 560)
    {
        UIGrid_Avartas = UIItemWindowFrame.ColumnGrid(Columns, 10, 10);

        var list = new UIRowList(716, 460);
        // The grid goes in as the list's single row, which makes it scroll and hides the empty
        // text; later refreshes refill the grid and leave this list alone.
        list.Add(UIGrid_Avartas);
        Body.Widgets.Add(list.Widget);
    }

    public Grid UIGrid_Avartas { get; }

    /// <summary>The portrait buttons shown, in table order.</summary>
    public IReadOnlyList<(int AvartaID, Button Button)> Portraits => _portraits;

    /// <summary>This portrait was chosen.</summary>
    public Action<int>? AvartaSelected { get; set; }

    public override void Refresh()
    {
        var role = Global.Data?.RoleData;
        _portraits.Clear();
        // With no role, portraits of either sex are listed and, as RolePic is then null, none
        // counts as current.
        foreach (var avarta in Loader.RoleAvartas.Values.Where(a => role is null || a.Sex == role.RoleSex).OrderBy(a => a.ID))
        {
            _portraits.Add((avarta.ID, Portrait(avarta, avarta.ID == role?.RolePic)));
        }

        UIItemWindowFrame.Fill(UIGrid_Avartas, _portraits.Select(p => (Widget)p.Button), Columns);
    }

    private Button Portrait(RoleAvartaXML avarta, bool current)
    {
        var picture = new SpriteFromAssetBundle(new SpriteImage { Width = PortraitSize - 16, Height = PortraitSize - 16, HorizontalAlignment = HorizontalAlignment.Center });
        picture.SetSprite(avarta.BundleDir, avarta.AtlasName, avarta.SpriteName);
        var content = new VerticalStackPanel { Spacing = 2 };
        content.Widgets.Add(picture.Widget);
        var name = UISkin.Text(avarta.Name, 14f);
        content.Widgets.Add(name);
        // The caption is empty because the content is replaced by the picture and name just below.
        // The button is 96 wide and 116 high, which leaves room for the name under the 80 by 80
        // picture.
        var button = WindowWidgets.ActionButton(string.Empty, PortraitSize, () => AvartaSelected?.Invoke(avarta.ID), PortraitSize + 20);
        button.Content = content;
        button.Background = new SolidBrush(UISkin.FieldFill);
        if (current)
        {
            button.Border = new SolidBrush(UISkin.PanelEdge);
            button.BorderThickness = new Thickness(3);
        }

        return button;
    }
}
