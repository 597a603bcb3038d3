namespace Quorin.Client.UI.Kit;

/// <summary>The colour of a tooltip's star row, from the item's name colour word.</summary>
public enum SuperToolTipEquipStarColor
{
    Basic = 0,
    Blue = 1,
    Purple = 2,
    Orange = 3,
    Yellow = 4,
}
