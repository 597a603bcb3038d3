using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Roles;

/// <summary>
/// A role's figures as the server reckons them: the four attributes of its sheet, its level, and the
/// attributes of the items it wears (each by its symbol and value). The combat figures, the three
/// maxima and every worn attribute by its number (the sheet's attribute list).
/// </summary>
public sealed record SandboxRoleFigures(RoleAttributes Attributes, int MaxHP, int MaxMP, int MaxStamina)
{
    // Worn attributes that add to a fixed figure; every worn attribute is listed by number as well.
    private static readonly string[] DamageSymbols =
        ["damage_v", "addphysicsdamage_v", "addfiredamage_v", "addcolddamage_v", "addlightingdamage_v", "addpoisondamage_v"];

    public static SandboxRoleFigures Of(SandboxRole role, SandboxRoleSheet sheet, SandboxRoleOptions rules, IEnumerable<(string Symbol, int Value)> worn, SandboxRoleTables tables)
    {
        ArgumentNullException.ThrowIfNull(role);
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(tables);
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (symbol, value) in worn ?? [])
        {
            sums[symbol] = sums.GetValueOrDefault(symbol) + value;
        }

        int Sum(string symbol) => sums.GetValueOrDefault(symbol);
        var str = sheet.Strength + Sum("strength_v");
        var dex = sheet.Dexterity + Sum("dexterity_v");
        var sta = sheet.Constitution + Sum("vitality_v");
        var @int = sheet.Intelligence + Sum("energy_v");
        var allResist = Sum("damage_all_resist");
        var levels = Math.Max(0, role.Level - 1);
        var attributes = new RoleAttributes
        {
            RemainPoint = sheet.RemainPoints,
            Str = str,
            Dex = dex,
            Sta = sta,
            Int = @int,
            Damage = (rules.DamagePerStrength * str) + DamageSymbols.Sum(Sum) + ((Sum("weapondamagemin_v") + Sum("weapondamagemax_v")) / 2),
            Crit = rules.BaseCrit + Sum("deadlystrikeenhance_r"),
            MoveSpeed = role.MoveSpeed,
            AtkSpeed = rules.AttackSpeed,
            Hit = (rules.HitPerAgility * dex) + Sum("attackratingenhance_v"),
            Dodge = (rules.DodgePerAgility * dex) + Sum("defense_v"),
            Def = (rules.DefencePerVitality * sta) + Sum("armordefense_v") + Sum("adddefense_v"),
            PoisonRes = allResist + Sum("damage_poison_resist"),
            LightningRes = allResist + Sum("damage_light_resist"),
            IceRes = allResist + Sum("damage_cold_resist"),
            FireRes = allResist + Sum("damage_fire_resist"),
            OtherProperties = sums.Where(pair => tables.IDs.ContainsKey(pair.Key)).ToDictionary(pair => tables.IDs[pair.Key], pair => pair.Value),
        };
        var life = rules.BaseLife + (rules.LifePerLevel * levels) + (rules.LifePerVitality * (sta - rules.StartAttribute)) + Sum("lifemax_v");
        var mana = rules.BaseMana + (rules.ManaPerLevel * levels) + (rules.ManaPerIntellect * (@int - rules.StartAttribute)) + Sum("manamax_v");
        var stamina = rules.BaseStamina + Sum("staminamax_v");
        return new SandboxRoleFigures(attributes, Math.Max(1, life), Math.Max(1, mana), Math.Max(1, stamina));
    }
}
