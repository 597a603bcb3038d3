using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// Attribute and buff descriptions: one magic attribute as one line of player-facing text, the
/// lines of a buff, and the names of the series states. Pure functions over the attribute symbol
/// table and the skill table.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>
    /// The description line of a magic attribute: the <see cref="Property.Description"/> of its kind
    /// with the values in the kind's form (<see cref="AttributeDescriptionForms"/>). "" for no
    /// attribute, a kind the symbol table lacks, a kind without a form, or a text that does not fit.
    /// </summary>
    public static string GetAttributeDescription(KMagicAttrib? attrib)
    {
        if (attrib is null
            || attrib.nAttribType is < short.MinValue or > short.MaxValue
            || !PropertyDefine.PropertiesByID.TryGetValue((short)attrib.nAttribType, out var property))
        {
            return string.Empty;
        }

        var d = property.Description;
        int a = attrib.nValue[0], b = attrib.nValue[1], c = attrib.nValue[2];
        return AttributeDescriptionForms.Of(property.SymbolName) switch
        {
            AttributeDescriptionForm.Signed => ItemTextFormat.Format(d, AttributeToString(a)),
            AttributeDescriptionForm.Negated => ItemTextFormat.Format(d, AttributeToString(-(long)a)),
            AttributeDescriptionForm.Plain => ItemTextFormat.Format(d, a),
            AttributeDescriptionForm.SignedAndPlain => ItemTextFormat.Format(d, AttributeToString(a), b),
            AttributeDescriptionForm.SignedAndSeconds => ItemTextFormat.Format(d, AttributeToString(a), ItemTextFormat.Seconds(b)),
            AttributeDescriptionForm.ThreePlain => ItemTextFormat.Format(d, a, b, c),
            AttributeDescriptionForm.FirstAndThird => ItemTextFormat.Format(d, a, c),
            AttributeDescriptionForm.TextOnly => d,
            AttributeDescriptionForm.PlainAndSeconds => ItemTextFormat.Format(d, a, ItemTextFormat.Seconds(b)),
            AttributeDescriptionForm.SecondFirstThird => ItemTextFormat.Format(d, b, a, c),
            AttributeDescriptionForm.SignedAndTwoPlain => ItemTextFormat.Format(d, AttributeToString(a), b, c),
            AttributeDescriptionForm.ThreeSigned => ItemTextFormat.Format(d, AttributeToString(a), AttributeToString(b), AttributeToString(c)),
            AttributeDescriptionForm.IgnoreSkillSide => ItemTextFormat.Format(d, IgnoreSkillSide(c), a),
            AttributeDescriptionForm.SecondsOnly => ItemTextFormat.Format(d, ItemTextFormat.Seconds(a)),
            AttributeDescriptionForm.FirstAndSecond => ItemTextFormat.Format(d, a, b),
            AttributeDescriptionForm.StateByDistance => ItemTextFormat.Format(d, GetSeriesStateText(a), ItemTextFormat.CutToOneDecimal(b / 100f), c),
            AttributeDescriptionForm.SignedAndProduct => ItemTextFormat.Format(d, AttributeToString(a), unchecked(b * c)),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// The lines of a buff: every non-empty description of the magic attributes in its
    /// <see cref="BufferData.CustomProperty"/> set, each followed by a line break, in the set's order.
    /// When the set is absent, unreadable or gives no line, the short description of the buff's own
    /// skill (<see cref="BufferData.BufferID"/>); "" when that skill is unknown.
    /// </summary>
    public static string GetBuffAttributeDescription(BufferData? buff)
    {
        if (buff is null)
        {
            return string.Empty;
        }

        if (PropertyDictionary.FromPortableDBString(buff.CustomProperty) is { } properties)
        {
            var text = new StringBuilder();
            foreach (var id in properties.Keys)
            {
                properties.TryGetValue(id, out var value);
                var line = GetAttributeDescription(value as KMagicAttrib);
                if (line.Length > 0)
                {
                    text.Append(line).Append('\n');
                }
            }

            if (text.Length > 0)
            {
                return text.ToString();
            }
        }

        return Loader.Skills.TryGetValue(buff.BufferID, out var skill) ? skill.ShortDesc : string.Empty;
    }

    /// <summary>The name of a series state (the numbers of <c>KE_STATE</c>); "" for the markers and any other number.</summary>
    public static string GetSeriesStateText(int state) => state switch
    {
        2 => "Thọ thương",
        3 => "Suy yếu",
        4 => "Làm chậm",
        5 => "Bỏng",
        6 => "Choáng",
        9 => "Bất động",
        10 => "Tê liệt",
        11 => "Giảm tốc",
        12 => "Đóng băng",
        13 => "Hỗn loạn",
        14 => "Đẩy lui",
        15 => "Kéo lại",
        18 => "Hút lên cao",
        21 => "Trúng độc",
        _ => string.Empty,
    };

    private static string IgnoreSkillSide(int side) => side switch
    {
        1 => "ngoại",
        2 => "nội",
        _ => "nội ngoại",
    };
}
