using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quorin.Client.Startup;

public sealed partial class ItemData
{
    // The text each shared attribute gave last (SharedText.Share).
    private static string? lastIconBundleDir;
    private static string? lastIconAtlasName;
    private static string? lastMapSpriteBundleDir;
    private static string? lastMapSpriteAtlasName;

    // Whether "ItemID" was given; its text, when that is not the number's own decimal form (leading
    // zeros, a plus sign, a malformed value), waits in the extras until the template is in the table.
    private bool hasItemID;

    /// <summary>
    /// The "ItemID" text as the document gives it, once read (null before or without one), to name
    /// the template in logs.
    /// </summary>
    internal string? RawItemID => extras.RawItemID ?? (hasItemID ? ItemID.ToString(CultureInfo.InvariantCulture) : null);

    /// <summary>Reads a template from its element (see <see cref="Read(XmlReader)"/>).</summary>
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
        var children = ItemChildReading.Start();
        while (reader.NodeType != XmlNodeType.EndElement && !reader.EOF)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.NamespaceURI.Length != 0)
            {
                reader.Skip();
                continue;
            }

            try
            {
                children.Read(reader);
            }
            catch (ConfigFormatException childError)
            {
                error ??= childError;
            }
        }

        item.children = children.Pack();
        reader.Read();
        return item;
    }

    /// <summary>Lets go of a kept "ItemID" text once the template is in the table.</summary>
    internal void ForgetRawItemID()
    {
        if (extras.RawItemID is not null)
        {
            extras.RawItemID = null;
        }
    }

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

    // The text of a parsed integer as the number itself is written: no plus sign, no leading zero
    // and no "-0".
    private static bool IsPlainDecimal(ReadOnlySpan<char> text, int value)
    {
        var digits = value < 0 ? text[1..] : text;
        return digits.Length > 0 && (digits[0] != '0' || digits.Length == 1) && !digits.ContainsAnyExceptInRange('0', '9');
    }

    private void TakeItemID(ReadOnlySpan<char> text, string name)
    {
        hasItemID = true;
        if (XmlAttributes.TryParseInt(text, out var id) && IsPlainDecimal(text, id))
        {
            ItemID = id;
            ForgetRawItemID();
            return;
        }

        var raw = text.ToString();
        OwnExtras().RawItemID = raw;
        ItemID = XmlAttributes.ParseInt(raw, name);
    }
}
