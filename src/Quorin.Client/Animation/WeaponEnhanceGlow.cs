using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;

namespace Quorin.Client.Animation;

/// <summary>The choice of a role's weapon glow from <see cref="Loader.WeaponEnhanceConfigXMLs"/> by the weapon's category, element and enhancement level.</summary>
public static class WeaponEnhanceGlow
{
    /// <summary>
    /// The glow of a weapon: the table entry of <paramref name="category"/> (else the default entry
    /// −1), its series of <paramref name="series"/> (else <see cref="Elemental.NONE"/>), and the level
    /// <paramref name="level"/> limited to 0 … <see cref="Loader.WeaponEnhanceMaxLevel"/>. Null when the
    /// table lacks what is asked for (the loader reports that), which means no glow.
    /// </summary>
    public static EffectDetails? FindDetails(int category, int series, int level)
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

        return effect.EffectsByLevel.GetValueOrDefault(Math.Clamp(level, 0, Loader.WeaponEnhanceMaxLevel));
    }

    /// <summary>Weapons held in both hands, which light the left glow too.</summary>
    public static bool IsTwoHanded(int category) => (KE_EQUIP_WEAPON_CATEGORY)category is KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAND
        or KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAMMER or KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_FLYBAR
        or KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_ARROW;

    /// <summary>
    /// Chooses both glows of a character after its data changed (the character animation calls it
    /// once its part sprites are cleared), only when both glows are there: the role's plain weapon
    /// (<see cref="QNGlobal.GetWeaponData"/>) chooses its details; both glows are cleared, then the
    /// right one (and the left one of a two-handed weapon) takes the details and waits to play with
    /// the next action. A role without a weapon item, or a level whose <c>StarAlpha</c> is 0 or less,
    /// leaves both off.
    /// </summary>
    public static void Choose(RoleDataMini? data, IWeaponEnhanceEffect? right, IWeaponEnhanceEffect? left)
    {
        if (right is null || left is null)
        {
            return;
        }

        if (QNGlobal.GetWeaponData(data) is not { } weapon || !Loader.Items.TryGetValue(weapon.GoodsID, out var template))
        {
            right.Clear();
            left.Clear();
            return;
        }

        var details = FindDetails(template.Category, weapon.Series, weapon.Forge_level);
        right.Clear();
        left.Clear();
        if (details is null || details.StarAlpha <= 0f)
        {
            return;
        }

        Arm(right, details);
        if (IsTwoHanded(template.Category))
        {
            Arm(left, details);
        }
    }

    private static void Arm(IWeaponEnhanceEffect glow, EffectDetails details)
    {
        glow.GlowAlpha = details.BodyAlpha;
        glow.BodyGlowThreshold = details.BodyGlowThreshold;
        glow.GlowColorRange = (details.BodyGlowColorFrom, details.BodyGlowColorTo);
        glow.PlayLater();
    }
}
