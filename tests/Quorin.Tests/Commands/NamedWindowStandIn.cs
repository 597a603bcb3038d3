using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.Commands;

/// <summary>A stand-in for the windows a script opens by name whose classes other builds bring: it keeps what the splitters' openers hand over.</summary>
internal sealed class NamedWindowStandIn : UIElement
{
    public static readonly string[] Templates =
    [
        "MainGame/UIEnhance", "MainGame/UISignetEnhance", "MainGame/UIEquipLevelUp", "MainGame/Family/UICreateFamily",
        "MainGame/UISignetEraser", "MainGame/UISplitCrystalStone", "MainGame/UICrystalStoneSynthesis", "MainGame/Guild/UICreateGuild",
        "MainGame/UIGiftCode", "MainGame/UIEquipRefineToFS", "MainGame/UISplitEquipCrystalStones",
    ];

    public NamedWindowStandIn()
        : base(new Panel())
    {
    }

    public Action? Close { get; set; }

    public int MinLevelToSplit { get; set; }

    public int MinEnhanceLevelToSplit { get; set; }

    public double nRate { get; set; }

    /// <summary>This stand-in under every template a script names, the real windows put back on disposing.</summary>
    public static TemplateStandIns ForEveryName()
    {
        var standIns = new TemplateStandIns();
        foreach (var template in Templates)
        {
            standIns.Add(template, static () => new NamedWindowStandIn());
        }

        return standIns;
    }
}
