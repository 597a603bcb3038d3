namespace Quorin.Client.Startup;

/// <summary>The kind of value a property holds in a <see cref="PropertyDictionary"/>.</summary>
public enum PropertyValueType
{
    /// <summary>A <see cref="KMagicAttrib"/>: three integers and their kinds.</summary>
    MagicAttrib,

    /// <summary>A 32-bit integer.</summary>
    Integer,

    /// <summary>A 64-bit integer.</summary>
    Long,

    /// <summary>A double-precision number.</summary>
    Number,

    /// <summary>A boolean.</summary>
    Boolean,

    /// <summary>A text.</summary>
    Text,
}
