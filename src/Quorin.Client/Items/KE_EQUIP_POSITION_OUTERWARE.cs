/*
 * The numbers run 300 to 318, clear of character slots 0 to 18 and horse gear from 151, though
 * member names repeat across the three enums: the belt is 302 here, 2 and 158 there.
 */
namespace Quorin.Client.Items;

/// <summary>The outerwear slots: the character slot of the same name plus 300.</summary>
public enum KE_EQUIP_POSITION_OUTERWARE
{
    emEQUIPPOS_HEAD = 300,
    emEQUIPPOS_BODY = 301,
    emEQUIPPOS_BELT = 302,
    emEQUIPPOS_WEAPON = 303,
    emEQUIPPOS_FOOT = 304,
    emEQUIPPOS_CUFF = 305,
    emEQUIPPOS_AMULET = 306,
    emEQUIPPOS_RING = 307,
    emEQUIPPOS_NECKLACE = 308,
    emEQUIPPOS_PENDANT = 309,
    emEQUIPPOS_HORSE = 310,
    emEQUIPPOS_MASK = 311,
    emEQUIPPOS_BOOK = 312,
    emEQUIPPOS_ZHEN = 313,
    emEQUIPPOS_SIGNET = 314,
    emEQUIPPOS_MANTLE = 315,
    emEQUIPPOS_CHOP = 316,
    emEQUIPPOS_SWING = 317,
    emEQUIPPOS_ESSENCE = 318,
}
