/*
 * Builds one row of the attributes tab, with both cells filled in the constructor and not
 * rewritten later, so a changed value needs a new row object in the list.
 */
using Myra.Graphics2D.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>One row of the attributes tab: the attribute's name and its value.</summary>
public sealed class UIRoleInfo_AttributesTab_PropertyInfo
{
    public const int NameWidth = 300;

    public UIRoleInfo_AttributesTab_PropertyInfo(string name, string value)
    {
        PropertyName = name;
        PropertyValue = value;
        Widget = WindowWidgets.Row(WindowWidgets.PlainCell(name, NameWidth, Kit.UISkin.HintText), WindowWidgets.PlainCell(value));
    }

    public HorizontalStackPanel Widget { get; }

    public string PropertyName { get; }

    public string PropertyValue { get; }
}
