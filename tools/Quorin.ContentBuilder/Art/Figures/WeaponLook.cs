namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>A weapon's shape and colours.</summary>
public sealed record WeaponLook(WeaponKind Kind)
{
    public uint Steel { get; init; } = 0xCCD6E0FF;

    public uint Hilt { get; init; } = 0x6B4426FF;

    public uint Fitting { get; init; } = 0xD9A93AFF;

    /// <summary>The tassel or ribbon; 0 for none.</summary>
    public uint Tassel { get; init; }

    public uint Wood { get; init; } = 0x8A5A2EFF;

    /// <summary>Blade length times this.</summary>
    public float Length { get; init; } = 1;

    /// <summary>Whether the left hand holds something of this weapon.</summary>
    public bool HasLeft => Kind is WeaponKind.Bare or WeaponKind.Gauntlets or WeaponKind.Bow;

}
