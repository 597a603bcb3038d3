using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

/// <summary>
/// An item template. Every attribute but "ItemID" may be absent and then takes its default; a
/// child list exists only when the template has at least one child of its name.
/// </summary>
public sealed class ItemData : IConfigAttributes
{
    private const int MedicineGenre = 17;
    private const int ScriptGenre = 18;
    private const int PetGenre = 27;
    private const int HorseEquipGenre = 30;
    private const int NoScript = -1;

    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastIconBundleDir;
    private static string? lastIconAtlasName;
    private static string? lastMapSpriteBundleDir;
    private static string? lastMapSpriteAtlasName;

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

    /// <summary>Reads a template from its element (see <see cref="Read"/>).</summary>
    public static ItemData Parse(XElement element)
    {
        using var reader = element.CreateReader();
        reader.MoveToContent();
        return Read(reader);
    }

    /// <summary>
    /// Reads the template whose element the reader stands on and moves past it. Attributes of other
    /// names and children of other names are ignored; "ItemID" is required; a malformed value, in the
    /// template or in a child, fails the whole template (after the reader has moved past it) with the
    /// element and the attribute named.
    /// </summary>
    public static ItemData Read(XmlReader reader)
    {
        var item = Read(reader, out var error);
        return error is null ? item : throw error;
    }

    /// <summary>As <see cref="Read(XmlReader)"/>, handing the fault back with what was read (its <see cref="RawItemID"/> names it in logs).</summary>
    internal static ItemData Read(XmlReader reader, out ConfigFormatException? error)
    {
        var item = new ItemData();
        error = ConfigAttributeReader.TakeAttributes(item, reader);
        if (error is null && !item.hasItemID)
        {
            // The reader is back on the element, so its name and line are the element's.
            var line = reader is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
            error = new ConfigFormatException($"{XmlAttributes.Describe(reader.LocalName, line)} has no attribute \"ItemID\"");
        }

        if (reader.IsEmptyElement)
        {
            reader.Read();
            return item;
        }

        reader.Read();
        while (reader.NodeType != XmlNodeType.EndElement && !reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.NamespaceURI.Length != 0)
            {
                reader.Skip();
                continue;
            }

            try
            {
                item.ReadChild(reader);
            }
            catch (ConfigFormatException childError)
            {
                error ??= childError;
            }
        }

        reader.Read();
        return item;
    }

    // Whether "ItemID" was given, and its text when that is not the number's own decimal form
    // (leading zeros, a plus sign, a malformed value): the usual ID then costs no string per template.
    private bool hasItemID;
    private string? rawItemID;

    /// <summary>
    /// The "ItemID" text as the document gives it, once read (null before or without one), to name
    /// the template in logs.
    /// </summary>
    internal string? RawItemID => rawItemID ?? (hasItemID ? ItemID.ToString(CultureInfo.InvariantCulture) : null);

    /// <summary>Lets go of a kept "ItemID" text once the template is in the table.</summary>
    internal void ForgetRawItemID() => rawItemID = null;

    public void Take(string name, ConfigAttributeValue value)
    {
        switch (name)
        {
            case "ItemID": TakeItemID(value.Chars, name); break;
            case "Name": Name = value.Text; break;
            case "Category": Category = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "Genre": Genre = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "DetailType": DetailType = XmlAttributes.ParseShort(value.Chars, name); break;
            case "ParticularType": ParticularType = XmlAttributes.ParseShort(value.Chars, name); break;
            case "Level": Level = XmlAttributes.ParseByte(value.Chars, name); break;
            case "SuiteID": SuiteID = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "RegSuiteID": RegSuiteID = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "IconBundleDir": IconBundleDir = SharedText.Share(value.Chars, ref lastIconBundleDir); break;
            case "IconAtlasName": IconAtlasName = SharedText.Share(value.Chars, ref lastIconAtlasName); break;
            case "Icon": Icon = value.Text; break;
            case "MapSpriteBundleDir": MapSpriteBundleDir = SharedText.Share(value.Chars, ref lastMapSpriteBundleDir); break;
            case "MapSpriteAtlasName": MapSpriteAtlasName = SharedText.Share(value.Chars, ref lastMapSpriteAtlasName); break;
            case "View": View = value.Text; break;
            case "Intro": Intro = value.Text; break;
            case "BindType": BindType = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "Series": Series = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "Price": Price = XmlAttributes.ParseInt(value.Chars, name); break;
            case "ItemValue": ItemValue = XmlAttributes.ParseLong(value.Chars, name); break;
            case "MakeCost": MakeCost = XmlAttributes.ParseInt(value.Chars, name); break;
            case "ResMale": ResMale = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "ResFemale": ResFemale = XmlAttributes.ParseSmallInt(value.Chars, name); break;
            case "ScriptID": ScriptID = XmlAttributes.ParseInt(value.Chars, name); break;
            case "ZhenSkillID": ZhenSkillID = XmlAttributes.ParseInt(value.Chars, name); break;
            case "NearbyZhenSkill": NearbyZhenSkill = XmlAttributes.ParseInt(value.Chars, name); break;
            case "EffectID": EffectID = XmlAttributes.ParseInt(value.Chars, name); break;
            case "FightPower": FightPower = XmlAttributes.ParseInt(value.Chars, name); break;
            case "MaskResID": MaskResID = value.Text; break;
            case "IsArtifact": IsArtifact = XmlAttributes.ParseBoolean(value.Chars, name); break;
        }
    }

    private void TakeItemID(ReadOnlySpan<char> text, string name)
    {
        hasItemID = true;
        if (XmlAttributes.TryParseInt(text, out var id) && IsPlainDecimal(text, id))
        {
            ItemID = id;
            rawItemID = null;
            return;
        }

        rawItemID = text.ToString();
        ItemID = XmlAttributes.ParseInt(rawItemID, name);
    }

    // The text of a parsed integer as the number itself is written: no plus sign, no leading zero
    // and no "-0".
    private static bool IsPlainDecimal(ReadOnlySpan<char> text, int value)
    {
        var digits = value < 0 ? text[1..] : text;
        return digits.Length > 0 && (digits[0] != '0' || digits.Length == 1) && !digits.ContainsAnyExceptInRange('0', '9');
    }

    /// <summary>Reads the child element the reader stands on into its list and moves past it.</summary>
    private void ReadChild(XmlReader reader)
    {
        switch (reader.LocalName)
        {
            case "ListBasicProp": (ListBasicProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new BasicProp())); break;
            case "ListReqProp": (ListReqProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new ReqProp())); break;
            case "ListEnhance": (ListEnhance ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new ENH())); break;
            case "MedicineProp": (MedicineProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new Medicine())); break;
            case "GreenProp": (GreenProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new PropMagic())); break;
            case "HiddenProp": (HiddenProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new PropMagic())); break;
            case "RiderProp": (RiderProp ??= new(1)).Add(ConfigAttributeReader.FromReader(reader, new Startup.RiderProp())); break;
            case "BookAttr" when BookProperty is null: BookProperty = ConfigAttributeReader.FromReader(reader, new BookAttr()); break;
            default: reader.Skip(); break;
        }
    }
}
