using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>One row of the attributes tab: the attribute's name and its value.</summary>
public sealed class UIRoleInfo_AttributesTab_PropertyInfo
{
    public const int NameWidth = 300;

    private readonly Label _name;
    private readonly Label _value;

    public UIRoleInfo_AttributesTab_PropertyInfo(string name, string value)
    {
        _name = Quorin.Client.UI.Kit.UISkin.Text(name, WindowWidgets.CellFontSize, Quorin.Client.UI.Kit.UISkin.HintText);
        _name.Width = NameWidth;
        _value = Quorin.Client.UI.Kit.UISkin.Text(value, WindowWidgets.CellFontSize);
        Widget = WindowWidgets.Row(_name, _value);
    }

    public HorizontalStackPanel Widget { get; }

    public string PropertyName => _name.Text ?? string.Empty;

    public string PropertyValue => _value.Text ?? string.Empty;
}
