using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Startup;
using Quorin.Engine.UI;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Windows.RoleInfo;

/// <summary>
/// One repute of the role under its camp: the class's name, the level reached and the experience
/// towards the next level ("0/0" when the table lacks the level).
/// </summary>
public sealed class UIRoleInfo_ReputesTab_ReputeCategory_Item
{
    public const string ExpFormat = "{0}/{1}";
    public const string NoExpText = "0/0";
    public const string LevelFormat = "Cấp {0}";

    public UIRoleInfo_ReputesTab_ReputeCategory_Item(ReputeCamp camp, ReputeInfo data)
    {
        ArgumentNullException.ThrowIfNull(camp);
        Data = data ?? throw new ArgumentNullException(nameof(data));
        var type = camp.Class.Find(c => c.Id == data.Class);
        var level = type?.Level.Find(l => l.Id == data.Level);
        UIText_Name = WindowWidgets.PlainCell(type?.Name ?? string.Empty, 220);
        UIText_Level = WindowWidgets.Cell(string.Format(CultureInfo.InvariantCulture, LevelFormat, data.Level), 90);
        UIText_Exp = WindowWidgets.Cell(level is null ? NoExpText : string.Format(CultureInfo.InvariantCulture, ExpFormat, data.Exp, level.LevelUp), 120);
        Widget = WindowWidgets.Row(UIText_Name, UIText_Level, UIText_Exp);
    }

    public ReputeInfo Data { get; }

    public RichTextLabel UIText_Name { get; }

    public RichTextLabel UIText_Level { get; }

    public RichTextLabel UIText_Exp { get; }

    public HorizontalStackPanel Widget { get; }
}
