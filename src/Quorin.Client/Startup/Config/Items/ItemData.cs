using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// An item template. Every attribute but "ItemID" may be absent and then takes its default; a
/// child list exists only when the template has at least one child of its name.
/// </summary>
public sealed class ItemData
{
    private const int MedicineGenre = 17;
    private const int ScriptGenre = 18;
    private const int PetGenre = 27;
    private const int HorseEquipGenre = 30;
    private const int NoScript = -1;

    public int ItemID { get; set; }
    public string Name { get; set; } = "";
    public sbyte Category { get; set; } = -1;
    public sbyte Genre { get; set; } = -1;
    public short DetailType { get; set; } = -1;
    public short ParticularType { get; set; } = -1;
    public byte Level { get; set; }
    public sbyte SuiteID { get; set; } = -1;
    public int RegSuiteID { get; set; } = -1;
    public string IconBundleDir { get; set; } = "";
    public string IconAtlasName { get; set; } = "";
    public string Icon { get; set; } = "";
    public string MapSpriteBundleDir { get; set; } = "";
    public string MapSpriteAtlasName { get; set; } = "";
    public string View { get; set; } = "";
    public string Intro { get; set; } = "";
    public sbyte BindType { get; set; } = -1;
    public sbyte Series { get; set; } = -1;
    public int Price { get; set; } = -1;
    public long ItemValue { get; set; } = -1;
    public int MakeCost { get; set; } = -1;
    public sbyte ResMale { get; set; } = -1;
    public sbyte ResFemale { get; set; } = -1;
    public int ScriptID { get; set; } = -1;
    public int ZhenSkillID { get; set; } = -1;
    public int NearbyZhenSkill { get; set; } = -1;
    public int EffectID { get; set; } = -1;
    public int FightPower { get; set; } = -1;
    public string MaskResID { get; set; } = "";
    public bool IsArtifact { get; set; }

    public List<BasicProp>? ListBasicProp { get; set; }
    public List<ReqProp>? ListReqProp { get; set; }
    public List<ENH>? ListEnhance { get; set; }
    public List<Medicine>? MedicineProp { get; set; }
    public List<PropMagic>? GreenProp { get; set; }
    public List<PropMagic>? HiddenProp { get; set; }
    public List<RiderProp>? RiderProp { get; set; }
    public BookAttr? BookProperty { get; set; }

    /// <summary>Wearable equipment: genres 1 to 4 and horse equipment (30), the item rules' equipment test.</summary>
    public bool IsEquip => Genre is >= 1 and <= 4 or HorseEquipGenre;

    public bool IsMedicine => !IsEquip && Genre == MedicineGenre;

    public bool IsScriptItem => !IsEquip && ((Genre == ScriptGenre && ScriptID != NoScript) || Genre == PetGenre);

    public static ItemData Parse(XElement element) => new()
    {
        ItemID = XmlAttributes.Int(element, "ItemID"),
        Name = XmlAttributes.Text(element, "Name", ""),
        Category = XmlAttributes.SmallInt(element, "Category", -1),
        Genre = XmlAttributes.SmallInt(element, "Genre", -1),
        DetailType = XmlAttributes.Short(element, "DetailType", -1),
        ParticularType = XmlAttributes.Short(element, "ParticularType", -1),
        Level = XmlAttributes.Byte(element, "Level", 0),
        SuiteID = XmlAttributes.SmallInt(element, "SuiteID", -1),
        RegSuiteID = XmlAttributes.SmallInt(element, "RegSuiteID", -1),
        IconBundleDir = XmlAttributes.Text(element, "IconBundleDir", ""),
        IconAtlasName = XmlAttributes.Text(element, "IconAtlasName", ""),
        Icon = XmlAttributes.Text(element, "Icon", ""),
        MapSpriteBundleDir = XmlAttributes.Text(element, "MapSpriteBundleDir", ""),
        MapSpriteAtlasName = XmlAttributes.Text(element, "MapSpriteAtlasName", ""),
        View = XmlAttributes.Text(element, "View", ""),
        Intro = XmlAttributes.Text(element, "Intro", ""),
        BindType = XmlAttributes.SmallInt(element, "BindType", -1),
        Series = XmlAttributes.SmallInt(element, "Series", -1),
        Price = XmlAttributes.Int(element, "Price", -1),
        ItemValue = XmlAttributes.Long(element, "ItemValue", -1),
        MakeCost = XmlAttributes.Int(element, "MakeCost", -1),
        ResMale = XmlAttributes.SmallInt(element, "ResMale", -1),
        ResFemale = XmlAttributes.SmallInt(element, "ResFemale", -1),
        ScriptID = XmlAttributes.Int(element, "ScriptID", -1),
        ZhenSkillID = XmlAttributes.Int(element, "ZhenSkillID", -1),
        NearbyZhenSkill = XmlAttributes.Int(element, "NearbyZhenSkill", -1),
        EffectID = XmlAttributes.Int(element, "EffectID", -1),
        FightPower = XmlAttributes.Int(element, "FightPower", -1),
        MaskResID = XmlAttributes.Text(element, "MaskResID", ""),
        IsArtifact = XmlAttributes.Boolean(element, "IsArtifact", false),
        ListBasicProp = ChildList(element, "ListBasicProp", BasicProp.Parse),
        ListReqProp = ChildList(element, "ListReqProp", ReqProp.Parse),
        ListEnhance = ChildList(element, "ListEnhance", ENH.Parse),
        MedicineProp = ChildList(element, "MedicineProp", Medicine.Parse),
        GreenProp = ChildList(element, "GreenProp", PropMagic.Parse),
        HiddenProp = ChildList(element, "HiddenProp", PropMagic.Parse),
        RiderProp = ChildList(element, "RiderProp", Startup.RiderProp.Parse),
        BookProperty = element.Element("BookAttr") is { } book ? BookAttr.Parse(book) : null,
    };

    private static List<T>? ChildList<T>(XElement element, string name, Func<XElement, T> parse)
    {
        List<T>? list = null;
        foreach (var child in element.Elements(name))
        {
            (list ??= new List<T>()).Add(parse(child));
        }

        return list;
    }
}
