namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// The looks of the sample characters: the clothes of a man and a woman who wear no armour, what
/// each armour, head, mantle and back ornament code of the tables puts on them, and each weapon of the tables by its
/// appearance code ("m_sword_01": sex, family, number). A woman's weapon has her own colours and a
/// tassel where a man's has none.
/// </summary>
public static class SampleLooks
{
    public static HumanLook Man { get; } = new();

    public static HumanLook Woman { get; } = new()
    {
        Female = true,
        Skin = 0xF0C8A4FFu,
        Hair = 0x1E1416FFu,
        HairStyle = HairStyle.LongBun,
        Tunic = 0xC8465AFFu,
        Sleeve = 0xC8465AFFu,
        Trim = 0xF2D7A0FFu,
        Belt = 0xE8B84AFFu,
        Buckle = 0xF6E7A8FFu,
        Trousers = 0xEFE6D8FFu,
        Boots = 0x6A2A35FFu,
        Mouth = 0xC03040FFu,
        Dress = true,
    };

    public static HumanLook Person(int sex) => sex == 0 ? Man : Woman;

    /// <summary>
    /// The person wearing the armour of <paramref name="code"/>: the same figure in other clothes,
    /// told apart by their colour and cut (0 is the plain clothes of one who wears none).
    /// </summary>
    /// <exception cref="InvalidDataException">The sample draws no armour of that code.</exception>
    public static HumanLook Armor(int sex, int code)
    {
        var person = Person(sex);
        return code switch
        {
            0 => person,

            // Undyed hemp, the trim and belt of plain leather.
            1 => person with { Tunic = 0xB49A6CFFu, Sleeve = 0xA48A5EFFu, Trim = 0x6E5234FFu, Belt = 0x5A3E26FFu, Buckle = 0x9A7A4AFFu },

            // Iron: dark mail under bright plates on the chest and shoulders.
            2 => person with { Tunic = 0x4E535CFFu, Sleeve = 0x5E636CFFu, Plates = 0xA9B2BEFFu, Trim = 0x30333AFFu, Belt = 0x2E2620FFu, Trousers = 0x3A3A40FFu },

            // Silk: jade green with gold trim, down to the ankles.
            3 => person with { Tunic = 0x2FA08CFFu, Sleeve = 0x2FA08CFFu, Trim = 0xF0C850FFu, Belt = 0xF0C850FFu, Buckle = 0xFFF0B0FFu, Robe = true },

            // All in white, a long robe with silver-blue trim.
            11 => person with { Tunic = 0xF4F2ECFFu, Sleeve = 0xE8E6E0FFu, Trim = 0x6A8CC8FFu, Belt = 0x6A8CC8FFu, Trousers = 0xE0DED8FFu, Boots = 0x8A8A94FFu, Robe = true },
            _ => throw new InvalidDataException($"The sample draws no armour of code {code}."),
        };
    }

    /// <summary>The person wearing the head of <paramref name="code"/>: a cloth cap, an iron helmet or a fur cap over the same head (0 is the bare head).</summary>
    /// <exception cref="InvalidDataException">The sample draws no head of that code.</exception>
    public static HumanLook Helm(int sex, int code)
    {
        var person = Person(sex);
        return code switch
        {
            0 => person,
            1 => person with { Hat = HatKind.Round, HatColor = 0x7A5E3EFFu, Buckle = 0xB49A6CFFu },
            2 => person with { Hat = HatKind.Horned, HatColor = 0x8C96A4FFu },
            11 => person with { Hat = HatKind.Fur, HatColor = 0xB8A48AFFu },
            _ => throw new InvalidDataException($"The sample draws no head of code {code}."),
        };
    }

    /// <summary>The person wearing the mantle of <paramref name="code"/>: a blue cloak down the back.</summary>
    /// <exception cref="InvalidDataException">The sample draws no mantle of that code.</exception>
    public static HumanLook Mantle(int sex, int code) => code switch
    {
        1 => Person(sex) with { Cape = 0x2E5AA8FFu },
        _ => throw new InvalidDataException($"The sample draws no mantle of code {code}."),
    };

    /// <summary>The colour of the wings of the back ornament of <paramref name="code"/>: a butterfly's.</summary>
    /// <exception cref="InvalidDataException">The sample draws no back ornament of that code.</exception>
    public static uint Wings(int sex, int code) => code switch
    {
        1 => sex == 0 ? 0x58B8E8FFu : 0xE878B8FFu,
        _ => throw new InvalidDataException($"The sample draws no back ornament of code {code}."),
    };

    public static HumanBuild Build(int sex) => sex == 0 ? HumanBuild.Male : HumanBuild.Female;

    /// <summary>The look of the weapon whose appearance code is <paramref name="weaponID"/>.</summary>
    /// <exception cref="InvalidDataException">The code names no family the sample draws.</exception>
    public static WeaponLook Weapon(string weaponID)
    {
        var parts = weaponID.Split('_');
        if (parts.Length != 3)
        {
            throw new InvalidDataException($"The weapon code '{weaponID}' is not '{{sex}}_{{family}}_{{number}}'.");
        }

        var female = parts[0] == "f";
        var fine = parts[2] != "01" && parts[2] != "00";
        var look = parts[1] switch
        {
            "hand" when parts[2] == "00" => new WeaponLook(WeaponKind.Bare) { Steel = female ? 0xF4DCE4FFu : 0xEFE7D6FFu },
            "hand" => new WeaponLook(WeaponKind.Gauntlets) { Steel = female ? 0xC8CCD8FFu : 0x6E7480FFu, Fitting = female ? 0xE07A9AFFu : 0xD9A93AFFu },
            "sword" => new WeaponLook(WeaponKind.Sword) { Hilt = female ? 0x7A2E3AFFu : 0x6B4426FFu, Tassel = female ? 0xE0507AFFu : 0u },
            "blade" => new WeaponLook(WeaponKind.Blade) { Steel = 0xC8D0D8FFu, Fitting = 0xC08A30FFu, Tassel = female ? 0xE0507AFFu : 0xB02020FFu },
            "spear" => new WeaponLook(WeaponKind.Spear) { Wood = female ? 0x9A6A3AFFu : 0x7A4A24FFu, Tassel = female ? 0x60A8E0FFu : 0xC82020FFu },
            "hammer" => new WeaponLook(WeaponKind.Hammer) { Steel = female ? 0xA07040FFu : 0x5A606AFFu },
            "flybar" => new WeaponLook(WeaponKind.Knives) { Tassel = female ? 0xE0507AFFu : 0xC82020FFu },
            "arrow" => new WeaponLook(WeaponKind.Bow) { Wood = female ? 0x8A2E44FFu : 0x6A3A1EFFu },
            _ => throw new InvalidDataException($"The weapon code '{weaponID}' names a family the sample does not draw."),
        };

        // A finer weapon of the family: longer, jade-coloured, with gold fittings.
        return fine ? look with { Steel = 0xA8F0E0FFu, Fitting = 0xF0C040FFu, Length = 1.2f, Tassel = look.Tassel != 0 ? look.Tassel : 0xC02828FFu } : look;
    }
}
