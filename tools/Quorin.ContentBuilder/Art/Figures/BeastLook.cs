namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>A four-legged beast's proportions (figure pixels) and colours; a colour of 0 leaves that piece out.</summary>
public sealed record BeastLook
{
    public uint Fur { get; init; } = 0x8A8F98FF;

    public uint Belly { get; init; } = 0xC8CCD2FF;

    /// <summary>Stripes across the body and the head.</summary>
    public uint Stripes { get; init; }

    /// <summary>A ridge of bristles along the back.</summary>
    public uint Ridge { get; init; }

    public uint Eyes { get; init; } = 0xF0D040FF;

    public uint Nose { get; init; } = 0x2A2426FF;

    public uint Tusks { get; init; }

    public float BodyLength { get; init; } = 26;

    public float BodyRadius { get; init; } = 8;

    public float LegLength { get; init; } = 13;

    public float LegRadius { get; init; } = 2.6f;

    public float HeadRadius { get; init; } = 6.5f;

    public float SnoutLength { get; init; } = 7;

    public float SnoutRadius { get; init; } = 3.2f;

    /// <summary>How high and how far forward the head sits from the shoulders.</summary>
    public float NeckUp { get; init; } = 7;

    public float NeckForward { get; init; } = 6;

    public float EarLength { get; init; } = 6;

    /// <summary>Round ears instead of pointed ones.</summary>
    public bool RoundEars { get; init; }

    public float TailLength { get; init; } = 16;

    public float TailRadius { get; init; } = 3.2f;
}
