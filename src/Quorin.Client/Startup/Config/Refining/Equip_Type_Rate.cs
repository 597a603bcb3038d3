/*
 * Maps an equipment type, written as an enum name, to its worth factor, and rejects other texts
 * with ConfigFormatException.
 */
using System.Xml.Linq;
using Quorin.Client.Items;

namespace Quorin.Client.Startup;

/// <summary>The worth factor of an equipment type, given in the document by the type's name.</summary>
public sealed class Equip_Type_Rate
{
    public KE_ITEM_EQUIP_DETAILTYPE EquipType { get; set; }
    public int Value { get; set; }

    public static Equip_Type_Rate Parse(XElement element)
    {
        var name = XmlAttributes.Text(element, "EquipType");
        // TryParse also accepts numeric text: IsDefined rejects numbers without a member, and the
        // prefix test rejects those that have one.
        if (!Enum.TryParse<KE_ITEM_EQUIP_DETAILTYPE>(name, ignoreCase: false, out var type)
            || !Enum.IsDefined(type)
            || !name.StartsWith("equip_", StringComparison.Ordinal))
        {
            throw new ConfigFormatException($"\"EquipType\" holds \"{name}\", not an equipment type name");
        }

        return new Equip_Type_Rate { EquipType = type, Value = XmlAttributes.Int(element, "Value") };
    }
}
