using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.World;

namespace Quorin.Client;

/// <summary>The skill tooltip: a skill's description, requirements and level texts in the super tooltip window.</summary>
public static partial class QNGlobal
{
    public const string SkillFullDescFormat = "<color=#b8f2ff>{0}</color>";
    public const string SkillSeriesFormat = "Ngũ hành: {0}";
    public const string SkillWeaponFormat = "Vũ khí: <color=#ffd70f>{0}</color>";
    public const string SkillHorseLimitText = "Không thể thi triển khi cưỡi";
    public const string SkillOtherFactionFormat = "<color=red>Yêu cầu môn phái: {0}</color>";
    public const string SkillOwnFactionFormat = "Yêu cầu môn phái: <color=#{0}>{1}</color>";
    public const string SkillOwnBranchFormat = "Yêu cầu hệ phái: <color=#{0}>{1}</color>";
    public const string SkillOtherBranchFormat = "<color=red>Yêu cầu hệ phái: {0}</color>";
    public const string SkillLearnLevelFormat = "<color=#3dfff5>Cấp học: <color=#ffdd00>{0}/{1}</color></color>";
    public const string SkillCurrentLevelFormat = "<color=#3dfff5>Cấp hiện tại: <color=#ffdd00>{0}/{1}</color></color>";
    public const string SkillTopLevelText = "<color=#ff0f0f>Đã đạt cấp cao nhất</color>";
    public const string SkillNextLevelFormat = "<color=#3dfff5>Cấp kế tiếp: <color=#ffdd00>{0}/{1}</color></color>";
    public const string SkillCastRangeFormat = "<color=#3d9eff>Cự ly thi triển:</color> <color=#ffff1a>{0}</color>";

    private static Action<SkillToolTipContent>? openSkillToolTip;
    private static bool loggedNoSkillToolTip;

    /// <summary>
    /// Opens the in-game root's super tooltip with a skill's content; set by the root, null until then
    /// (the tooltip is then not shown, logged once).
    /// </summary>
    public static Action<SkillToolTipContent>? OpenSkillToolTip
    {
        get => openSkillToolTip;
        set
        {
            openSkillToolTip = value;
            loggedNoSkillToolTip = false;
        }
    }

    /// <summary>Forgets the root's tooltip opener (tests).</summary>
    [ResetsStaticState]
    internal static void ResetSkillToolTip() => OpenSkillToolTip = null;

    /// <summary>
    /// Shows the tooltip of <paramref name="skill"/>: its name, short text and icon, and as content
    /// the full description, the element, weapon and riding limits, the faction or branch it needs
    /// (red when the player's is another), and the level texts: with <paramref name="baseLevel"/> 0
    /// the first level, above 0 the current <paramref name="level"/> and the next one, below 0 none.
    /// </summary>
    public static void ShowSkillItemInfo(SkillDataEx? skill, int baseLevel, int level)
    {
        if (skill is null)
        {
            return;
        }

        var content = new SkillToolTipContent
        {
            Title = skill.Name,
            ShortDesc = skill.ShortDesc,
            IconBundleDir = skill.IconBundleDir,
            IconAtlasName = skill.IconAtlasName,
            IconSpriteName = skill.Icon,
            ShowBottomDesc = true,
            Content = SkillToolTipText(skill, baseLevel, level),
        };
        if (OpenSkillToolTip is { } open)
        {
            open(content);
        }
        else if (!loggedNoSkillToolTip)
        {
            loggedNoSkillToolTip = true;
            QNDebug.LogWarning("No super tooltip window yet: the skill tooltip is not shown.");
        }
    }

    /// <summary>The content lines of the skill tooltip (see <see cref="ShowSkillItemInfo"/>), joined by line breaks.</summary>
    public static string SkillToolTipText(SkillDataEx skill, int baseLevel, int level)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var lines = new List<string> { ItemTextFormat.Format(SkillFullDescFormat, skill.FullDesc), string.Empty };
        var limits = false;
        if (skill.ElementalSeries != 0)
        {
            lines.Add(ItemTextFormat.Format(SkillSeriesFormat, GetSeriesText(skill.ElementalSeries)));
            limits = true;
        }

        if (skill.WeaponLimit != 0)
        {
            lines.Add(ItemTextFormat.Format(SkillWeaponFormat, GetWeaponKind(skill.WeaponLimit) ?? string.Empty));
            limits = true;
        }

        if (skill.HorseLimit)
        {
            lines.Add(SkillHorseLimitText);
            limits = true;
        }

        if (FactionLine(skill) is { } faction)
        {
            lines.Add(faction);
            lines.Add(string.Empty);
        }
        else if (limits)
        {
            lines.Add(string.Empty);
        }

        if (baseLevel == 0)
        {
            lines.Add(ItemTextFormat.Format(SkillLearnLevelFormat, 1, skill.MaxSkillLevel));
            lines.Add(LevelText(skill, 1));
        }
        else if (baseLevel > 0)
        {
            lines.Add(ItemTextFormat.Format(SkillCurrentLevelFormat, level, skill.MaxSkillLevel));
            if (baseLevel >= skill.MaxSkillLevel)
            {
                lines.Add(SkillTopLevelText);
            }

            lines.Add(LevelText(skill, level));
            if (level < skill.MaxSkillLevel)
            {
                lines.Add(string.Empty);
                lines.Add(ItemTextFormat.Format(SkillNextLevelFormat, level + 1, skill.MaxSkillLevel));
                if (skill.AttackRadius > 0)
                {
                    lines.Add(ItemTextFormat.Format(SkillCastRangeFormat, skill.AttackRadius));
                }

                if (level + 1 <= byte.MaxValue && skill.Properties.TryGetValue((byte)(level + 1), out var next))
                {
                    lines.Add(AnalysisPropertyInfo(skill, next, level + 1, false, false));
                }
            }
        }

        return string.Join('\n', lines);
    }

    // The property text of a level's set, or of the highest level's when the table lacks that level.
    private static string LevelText(SkillDataEx skill, int level) =>
        SkillLevels.PropertiesAt(skill, level, out var used) is { } properties ? AnalysisPropertyInfo(skill, properties, used, false, false) : string.Empty;

    // The faction or branch the skill needs, for a faction of the table; null otherwise.
    private static string? FactionLine(SkillDataEx skill)
    {
        if (skill.FactionID == 0 || !Loader.Factions.TryGetValue(skill.FactionID, out var faction))
        {
            return null;
        }

        var role = Global.Data?.RoleData;
        if (role?.FactionID != skill.FactionID)
        {
            return ItemTextFormat.Format(SkillOtherFactionFormat, faction.Name);
        }

        var colour = Hex(FactionElementColors.GetValueOrDefault(faction.Elemental, Color.White));
        if (skill.SubID == 0)
        {
            return ItemTextFormat.Format(SkillOwnFactionFormat, colour, faction.Name);
        }

        var branch = faction.Subs.TryGetValue(skill.SubID, out var sub) ? sub.Name : string.Empty;
        return role.SubID == skill.SubID
            ? ItemTextFormat.Format(SkillOwnBranchFormat, colour, branch)
            : ItemTextFormat.Format(SkillOtherBranchFormat, branch);
    }

    private static string Hex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{color.R:x2}{color.G:x2}{color.B:x2}");
}
