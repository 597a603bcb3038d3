namespace Quorin.Client.UI.Kit;

/// <summary>The kinds of star icon: a half and a full star of each tooltip star colour.</summary>
public enum EquipStarType
{
    Half_Basic = 0,
    Basic = 1,
    Half_Blue = 2,
    Blue = 3,
    Half_Purple = 4,
    Purple = 5,
    Half_Orange = 6,
    Orange = 7,
    Half_Yellow = 8,
    Yellow = 9,
}
