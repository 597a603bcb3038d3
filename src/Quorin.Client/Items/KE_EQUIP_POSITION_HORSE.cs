namespace Quorin.Client.Items;

/// <summary>The horse-gear slots worn (150 to 199 are horse slots; these five are the ones items go to).</summary>
public enum KE_EQUIP_POSITION_HORSE
{
    emEQUIPPOS_WEAPON = 151,
    emEQUIPPOS_AMULET = 156,
    emEQUIPPOS_BELT = 158,
    emEQUIPPOS_HEAD = 159,
    emEQUIPPOS_PENDANT = 161,
}
