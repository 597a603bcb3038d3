using Quorin.Client.Items;
using Quorin.Client.Startup;

namespace Quorin.Client.Animation;

/// <summary>Choosing the weapon glows when the role's data changes; an armed glow starts with the next action.</summary>
public sealed partial class CharacterAnimation2D
{
    private static readonly int[] BothHandsCategories =
    [
        (int)KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAND,
        (int)KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAMMER,
        (int)KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_FLYBAR,
        (int)KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_ARROW,
    ];

    /// <summary>
    /// Both glows are cleared; the right one is armed with the glow of the plain weapon's category,
    /// element and enhancement level (0 to 16) when that level has one, and the left one too for
    /// weapons held in both hands. A weapon that is not an item, or a glow the table lacks, shows none.
    /// </summary>
    private void ChooseWeaponGlows(IWeaponEnhanceEffect left, IWeaponEnhanceEffect right)
    {
        var details = QNGlobal.GetWeaponData(Data) is { } weapon && ItemTemplates.Find(weapon.GoodsID) is { } template
            ? GlowOf(template.Category, weapon.Series, weapon.Forge_level)
            : null;
        right.Clear();
        left.Clear();
        if (details is null || details.Value.Details.StarAlpha <= 0f)
        {
            return;
        }

        Arm(right, details.Value.Details);
        if (Array.IndexOf(BothHandsCategories, details.Value.Category) >= 0)
        {
            Arm(left, details.Value.Details);
        }
    }

    private static (int Category, EffectDetails Details)? GlowOf(int category, int series, int level)
    {
        var table = Loader.WeaponEnhanceConfigXMLs;
        if (!table.TryGetValue(category, out var entry) && !table.TryGetValue(WeaponEnhanceConfigXML.DefaultCategory, out entry))
        {
            return null;
        }

        if (!entry.EffectsBySeries.TryGetValue((Elemental)series, out var effect) && !entry.EffectsBySeries.TryGetValue(Elemental.NONE, out effect))
        {
            return null;
        }

        return effect.EffectsByLevel.TryGetValue(Math.Clamp(level, 0, Loader.WeaponEnhanceMaxLevel), out var details) ? (category, details) : null;
    }

    private static void Arm(IWeaponEnhanceEffect glow, EffectDetails details)
    {
        glow.GlowAlpha = details.BodyAlpha;
        glow.BodyGlowThreshold = details.BodyGlowThreshold;
        glow.GlowColorRange = (details.BodyGlowColorFrom, details.BodyGlowColorTo);
        glow.PlayLater();
    }
}
