using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The windows of "MainGame/RoleInfo/": the character sheet (a new one on every call) and the remaining points, with their bindings.</summary>
public sealed partial class PlayZone
{
    private const string RoleInfoFolder = WindowsFolder + "RoleInfo/";

    public UIElement? UIRoleInfo => Window<UIElement>(RoleInfoFolder + nameof(UIRoleInfo));

    public UIElement? UIRoleRemainPoint => Window<UIElement>(RoleInfoFolder + nameof(UIRoleRemainPoint));

    /// <summary>A new character sheet on every call.</summary>
    public void ShowUIRoleInfo() => NewWindow<UIElement>(RoleInfoFolder + nameof(UIRoleInfo), w =>
    {
        WindowActions.Bind(w, "OpenSelectAvarta", (Action)OpenUISelectAvarta);
        WindowActions.Bind(w, "ChangeSubSet", (Action)QN_TCPHandler.SendChangeSubEquip);
        WindowActions.Bind(w, "SetAsCurrentRoleTitle", (Action<int>)QN_TCPHandler.SendChangeMyselfRoleTitle);
        WindowActions.Bind(w, "OpenUIOuterwear", (Action)OpenUIOuterwear);
        WindowActions.Bind(w, "Advertise", (Action<GoodsData>)AdvertiseItem);
        WindowActions.Bind(w, "Unequip", (Action<GoodsData>)UnequipWorn);
    });

    public void CloseUIRoleInfo() => CloseWindow(RoleInfoFolder + nameof(UIRoleInfo));

    public void ShowUIRoleRemainPoint() => OpenWindow<UIElement>(RoleInfoFolder + nameof(UIRoleRemainPoint), CloseUIRoleRemainPoint);

    public void CloseUIRoleRemainPoint() => CloseWindow(RoleInfoFolder + nameof(UIRoleRemainPoint));

    /// <summary>Takes off a worn item (its slot of the second set while that set is shown); the character drops the item's effect.</summary>
    public void UnequipWorn(GoodsData item)
    {
        ModGoods(ModGoodsTypes.EquipUnload, item, Global.Data?.ShowReserveEquip == true ? item.Using + ReserveUnequipOffset : -1, 1, -1);
        if (ItemTemplates.Find(item.GoodsID) is { } template)
        {
            (Global.Data?.Leader?.ComponentCharacter as Character)?.UpdateEffectItemUsingInBag(template.EffectID, false);
        }

        QNGlobal.CloseItemInfo();
    }
}
