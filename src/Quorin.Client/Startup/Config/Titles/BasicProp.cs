using System.Xml.Linq;
using static Quorin.Client.Startup.ConfigXmlWorld;

namespace Quorin.Client.Startup;

/// <summary>A basic attribute with up to three value ranges (of an item template or a special title).</summary>
public sealed class BasicProp
{
    /// <summary>−1 when the document gives none.</summary>
    public sbyte Index { get; set; } = -1;

    public short BasicPropPA1Min { get; set; }

    public short BasicPropPA1Max { get; set; }

    public short BasicPropPA2Min { get; set; }

    public short BasicPropPA2Max { get; set; }

    public short BasicPropPA3Min { get; set; }

    public short BasicPropPA3Max { get; set; }

    public string BasicPropType { get; set; } = string.Empty;

    /// <summary>Every attribute may be absent: the index is then −1, the ranges 0 and the type empty.</summary>
    public static BasicProp Parse(XElement element) => new()
    {
        Index = ReadOptionalSByte(element, "Index", -1),
        BasicPropPA1Min = ReadOptionalShort(element, "BasicPropPA1Min", 0),
        BasicPropPA1Max = ReadOptionalShort(element, "BasicPropPA1Max", 0),
        BasicPropPA2Min = ReadOptionalShort(element, "BasicPropPA2Min", 0),
        BasicPropPA2Max = ReadOptionalShort(element, "BasicPropPA2Max", 0),
        BasicPropPA3Min = ReadOptionalShort(element, "BasicPropPA3Min", 0),
        BasicPropPA3Max = ReadOptionalShort(element, "BasicPropPA3Max", 0),
        BasicPropType = ReadOptionalText(element, "BasicPropType"),
    };
}
