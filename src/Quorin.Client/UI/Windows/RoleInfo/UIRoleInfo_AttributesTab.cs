using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Client.Startup;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// The attributes tab of the character sheet: every attribute of the role's attribute record that
/// the properties tab does not show, as a name and value list in the record's order. A name is the
/// attribute's description from the symbol table without its markup, its colons and its value
/// placeholders.
/// </summary>
public sealed partial class UIRoleInfo_AttributesTab
{
    public const string MissingSymbolFormat = "Symbol '{0}' not found";
    public const string EmptyText = "Chưa có chỉ số nào.";

    public UIRoleInfo_AttributesTab(int width, int height)
    {
        UIList = new UIRowList(width, height, EmptyText);
    }

    public UIRowList UIList { get; }

    /// <summary>The attributes shown, property ID to value.</summary>
    public Dictionary<int, int>? Properties { get; set; }

    /// <summary>The rows shown, in list order.</summary>
    public List<UIRoleInfo_AttributesTab_PropertyInfo> Items { get; } = new();

    /// <summary>The name of attribute <paramref name="propertyID"/> as the list shows it.</summary>
    public static string PropertyName(int propertyID)
    {
        if (propertyID is < short.MinValue or > short.MaxValue || !PropertyDefine.PropertiesByID.TryGetValue((short)propertyID, out var property))
        {
            return string.Format(CultureInfo.InvariantCulture, MissingSymbolFormat, propertyID);
        }

        var plain = RichTextParser.GetPlainText(property.Description).Replace(":", string.Empty, StringComparison.Ordinal);
        return Placeholder().Replace(plain, string.Empty).Trim();
    }

    /// <summary>Rebuilds the list from <see cref="Properties"/>.</summary>
    public void Refresh()
    {
        UIList.Clear();
        Items.Clear();
        foreach (var (id, value) in Properties ?? [])
        {
            var row = new UIRoleInfo_AttributesTab_PropertyInfo(PropertyName(id), value.ToString(CultureInfo.InvariantCulture));
            Items.Add(row);
            UIList.Add(row.Widget);
        }
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
