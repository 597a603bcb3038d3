namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>The colours and the cut of a person's clothes, hair and face; a colour of 0 leaves that piece out.</summary>
public sealed record HumanLook
{
    public bool Female { get; init; }

    public uint Skin { get; init; } = 0xE8B890FF;

    public uint Hair { get; init; } = 0x2B1D16FF;

    public HairStyle HairStyle { get; init; } = HairStyle.Topknot;

    public uint Eyes { get; init; } = 0x0A0A14FF;

    public uint Mouth { get; init; } = 0x8A4030FF;

    public uint Tunic { get; init; } = 0x35508CFF;

    public uint Trim { get; init; } = 0xE6D7B0FF;

    public uint Belt { get; init; } = 0x4A3020FF;

    public uint Buckle { get; init; } = 0xE0B040FF;

    public uint Trousers { get; init; } = 0x4B3A2EFF;

    public uint Boots { get; init; } = 0x2E2420FF;

    public uint Sleeve { get; init; } = 0x35508CFF;

    /// <summary>A dress to the knees instead of a short tunic.</summary>
    public bool Dress { get; init; }

    /// <summary>A long robe to the ankles.</summary>
    public bool Robe { get; init; }

    public uint Beard { get; init; }

    public HatKind Hat { get; init; }

    public uint HatColor { get; init; }

    /// <summary>A cloth over the mouth and nose.</summary>
    public uint Mask { get; init; }

    public uint Apron { get; init; }

    public uint Cape { get; init; }

    /// <summary>Plates on the shoulders and the chest.</summary>
    public uint Plates { get; init; }

    /// <summary>Bare arms: the sleeves end at the shoulders.</summary>
    public bool BareArms { get; init; }
}
