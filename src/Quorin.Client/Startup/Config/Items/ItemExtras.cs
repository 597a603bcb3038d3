namespace Quorin.Client.Startup;

/// <summary>
/// The values of an item template that few templates give (sets, crafting, scripts, formations,
/// effects, looks of their own). Templates that give none of them share <see cref="None"/>, which
/// is never changed; a template gets its own on the first value set.
/// </summary>
internal sealed class ItemExtras
{
    public static readonly ItemExtras None = new();

    public int RegSuiteID { get; set; } = -1;
    public int MakeCost { get; set; } = -1;
    public int ScriptID { get; set; } = -1;
    public int ZhenSkillID { get; set; } = -1;
    public int NearbyZhenSkill { get; set; } = -1;
    public int EffectID { get; set; } = -1;
    public int FightPower { get; set; } = -1;
    public string View { get; set; } = "";
    public string MaskResID { get; set; } = "";

    /// <summary>The "ItemID" text while the template is read, when it is not the number's own decimal form.</summary>
    public string? RawItemID { get; set; }
}
