/*
 * Makes a camp's header cell once, at construction; the name is escaped for the rich text label so
 * that it isn't read as markup, while Name keeps it unescaped.
 */
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>A camp's header row in the reputes tab.</summary>
public sealed class UIRoleInfo_ReputesTab_ReputeCategory
{
    public UIRoleInfo_ReputesTab_ReputeCategory(string name)
    {
        Name = name;
        Widget = WindowWidgets.Cell(RichTextParser.Escape(name), 0, UISkin.TitleText);
    }

    public string Name { get; }

    public RichTextLabel Widget { get; }
}
