namespace Quorin.Client.Items;

/// <summary>The slots a character wears equipment in: the <c>Using</c> of a worn item.</summary>
public enum KE_EQUIP_POSITION
{
    emEQUIPPOS_HEAD = 0,
    emEQUIPPOS_BODY = 1,
    emEQUIPPOS_BELT = 2,
    emEQUIPPOS_WEAPON = 3,
    emEQUIPPOS_FOOT = 4,
    emEQUIPPOS_CUFF = 5,
    emEQUIPPOS_AMULET = 6,
    emEQUIPPOS_RING = 7,
    emEQUIPPOS_NECKLACE = 8,
    emEQUIPPOS_PENDANT = 9,
    emEQUIPPOS_HORSE = 10,
    emEQUIPPOS_MASK = 11,
    emEQUIPPOS_BOOK = 12,
    emEQUIPPOS_ZHEN = 13,
    emEQUIPPOS_SIGNET = 14,
    emEQUIPPOS_MANTLE = 15,
    emEQUIPPOS_CHOP = 16,
    emEQUIPPOS_SWING = 17,
    emEQUIPPOS_ESSENCE = 18,

    /// <summary>How many character slots there are.</summary>
    emEQUIPPOS_NUM = 19,
}
