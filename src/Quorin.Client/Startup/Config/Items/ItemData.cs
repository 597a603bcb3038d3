namespace Quorin.Client.Startup;

/// <summary>
/// An item template. Every attribute but "ItemID" may be absent and then takes its default; a
/// child list exists only when the template has at least one child of its name.
/// </summary>
/// <remarks>
/// Tens of thousands of templates stay in memory from loading to the end of the game, and every
/// collection while they load has to move them, so a template keeps little of its own: the four
/// package and atlas names, which nearly every template repeats, sit in one shared
/// <see cref="ItemLook"/>; the values few templates give sit in an <see cref="ItemExtras"/> that
/// the others share; the children are kept in one array until a list of them is first asked for
/// (ItemData.Children.cs). A caller that sets a shared value gets a copy of its own first, so the
/// properties read and write as plain ones.
/// </remarks>
public sealed partial class ItemData : IConfigAttributes
{
    private const int MedicineGenre = 17;
    private const int ScriptGenre = 18;
    private const int PetGenre = 27;
    private const int HorseEquipGenre = 30;
    private const int NoScript = -1;

    private ItemLook look = ItemLook.Empty;
    private ItemExtras extras = ItemExtras.None;

    public int ItemID { get; set; }
    public string Name { get; set; } = "";
    public sbyte Category { get; set; } = -1;
    public sbyte Genre { get; set; } = -1;
    public short DetailType { get; set; } = -1;
    public short ParticularType { get; set; } = -1;
    public byte Level { get; set; }
    public sbyte SuiteID { get; set; } = -1;
    public int RegSuiteID { get => extras.RegSuiteID; set => OwnExtras().RegSuiteID = value; }
    public string IconBundleDir { get => look.IconBundleDir; set => look = ItemLook.Of(value, look.IconAtlasName, look.MapSpriteBundleDir, look.MapSpriteAtlasName); }
    public string IconAtlasName { get => look.IconAtlasName; set => look = ItemLook.Of(look.IconBundleDir, value, look.MapSpriteBundleDir, look.MapSpriteAtlasName); }
    public string Icon { get; set; } = "";
    public string MapSpriteBundleDir { get => look.MapSpriteBundleDir; set => look = ItemLook.Of(look.IconBundleDir, look.IconAtlasName, value, look.MapSpriteAtlasName); }
    public string MapSpriteAtlasName { get => look.MapSpriteAtlasName; set => look = ItemLook.Of(look.IconBundleDir, look.IconAtlasName, look.MapSpriteBundleDir, value); }
    public string View { get => extras.View; set => OwnExtras().View = value; }
    public string Intro { get; set; } = "";
    public sbyte BindType { get; set; } = -1;
    public sbyte Series { get; set; } = -1;
    public int Price { get; set; } = -1;
    public long ItemValue { get; set; } = -1;
    public int MakeCost { get => extras.MakeCost; set => OwnExtras().MakeCost = value; }
    public sbyte ResMale { get; set; } = -1;
    public sbyte ResFemale { get; set; } = -1;
    public int ScriptID { get => extras.ScriptID; set => OwnExtras().ScriptID = value; }
    public int ZhenSkillID { get => extras.ZhenSkillID; set => OwnExtras().ZhenSkillID = value; }
    public int NearbyZhenSkill { get => extras.NearbyZhenSkill; set => OwnExtras().NearbyZhenSkill = value; }
    public int EffectID { get => extras.EffectID; set => OwnExtras().EffectID = value; }
    public int FightPower { get => extras.FightPower; set => OwnExtras().FightPower = value; }
    public string MaskResID { get => extras.MaskResID; set => OwnExtras().MaskResID = value; }
    public bool IsArtifact { get; set; }

    /// <summary>Wearable equipment: genres 1 to 4 and horse equipment (30), the item rules' equipment test.</summary>
    public bool IsEquip => Genre is >= 1 and <= 4 or HorseEquipGenre;

    public bool IsMedicine => !IsEquip && Genre == MedicineGenre;

    public bool IsScriptItem => !IsEquip && ((Genre == ScriptGenre && ScriptID != NoScript) || Genre == PetGenre);

    /// <summary>The extras of this template alone, copied from the shared ones before the first change.</summary>
    private ItemExtras OwnExtras() => ReferenceEquals(extras, ItemExtras.None) ? extras = new ItemExtras() : extras;
}
