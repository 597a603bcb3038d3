namespace Quorin.Client.Startup;

/// <summary>
/// One magic attribute: a kind (a property identifier of <see cref="PropertyDefine"/>) with three
/// integer values and three 16-bit value kinds. Equality compares the kind and the three values.
/// </summary>
public sealed class KMagicAttrib : IEquatable<KMagicAttrib>
{
    public const int ValueCount = 3;

    public KMagicAttrib()
    {
    }

    public KMagicAttrib(int attribType, int value1, int value2, int value3)
    {
        nAttribType = attribType;
        nValue[0] = value1;
        nValue[1] = value2;
        nValue[2] = value3;
    }

    public int nAttribType { get; set; }

    /// <summary>The three values (always three).</summary>
    public int[] nValue { get; } = new int[ValueCount];

    /// <summary>The three value kinds (always three; 0 when not given).</summary>
    public short[] nType { get; } = new short[ValueCount];

    public KMagicAttrib Clone()
    {
        var copy = new KMagicAttrib { nAttribType = nAttribType };
        nValue.CopyTo(copy.nValue, 0);
        nType.CopyTo(copy.nType, 0);
        return copy;
    }

    public bool Equals(KMagicAttrib? other) =>
        other is not null
        && nAttribType == other.nAttribType
        && nValue[0] == other.nValue[0]
        && nValue[1] == other.nValue[1]
        && nValue[2] == other.nValue[2];

    public override bool Equals(object? obj) => obj is KMagicAttrib other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(nAttribType, nValue[0], nValue[1], nValue[2]);

    public override string ToString() => $"{nAttribType}({nValue[0]}, {nValue[1]}, {nValue[2]})";
}
