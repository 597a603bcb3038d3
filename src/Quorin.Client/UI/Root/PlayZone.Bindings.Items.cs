using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The bindings of the item windows: the bag, the portable bag, the outerwear and horse gear windows
/// and the item advertise box. Each routine checks the player's state, shows its notice when the
/// request cannot go and otherwise sends it; most close the item tooltip after sending.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>The store-money request's kinds: into the store, out of it.</summary>
    public const int StoreMoneyDeposit = 1;
    public const int StoreMoneyWithdraw = 0;

    /// <summary>Item sites: the bag and the portable bag.</summary>
    public const int BagSite = 0;
    public const int PortableBagSite = 1;

    /// <summary>The worn-slot offset of the second equipment set, of the outerwear and of the horse gear.</summary>
    public const int ReserveEquipOffset = 100;
    public const int OuterwearOffset = 300;
    public const int HorseEquipOffset = 150;
    public const int ReserveUnequipOffset = 1000;

    private static RoleData? OwnRole => Global.Data?.RoleData;

    // "controlled": the player's object cannot act now (none counts as not able).
    private static bool Controlled => Global.Data?.Leader is not { CanDoLogic: true };

    private static bool Broken(GoodsData item) => !Loader.Items.ContainsKey(item.GoodsID);

    private static void Notice(string text) => QNGlobal.AddNotification(text);

    private static void ModGoods(ModGoodsTypes kind, GoodsData item, int slot, int count, int bagIndex, string extra = "") =>
        ModGoods(kind, item, slot, item.Site, count, bagIndex, extra);

    private static void ModGoods(ModGoodsTypes kind, GoodsData item, int slot, int site, int count, int bagIndex, string extra) =>
        SafeInvoke.Send(game => game.SpriteModGoods((int)kind, item.Id, item.GoodsID, slot, site, count, bagIndex, extra));

    private void BindUIBag(UIBag bag)
    {
        bag.Use = BagUse;
        bag.Equip = BagEquip;
        bag.ThrowAway = BagThrowAway;
        bag.OpenMyselfShop = OpenMyselfShop;
        bag.Split = BagSplit;
        bag.Sort = BagSort;
        bag.Advertise = AdvertiseItem;
    }

    /// <summary>The bag's "Sử dụng".</summary>
    public void BagUse(GoodsData item)
    {
        if (CheckUsable(item))
        {
            SafeInvoke.Send(game => game.SpriteUseGoods(item.Id));
            QNGlobal.CloseItemInfo();
        }
    }

    /// <summary>Whether the player may use <paramref name="item"/> now; else the notice of why not.</summary>
    private static bool CheckUsable(GoodsData item)
    {
        if (Controlled)
        {
            Notice(WindowTexts.UseControlled);
        }
        else if (Broken(item))
        {
            Notice(WindowTexts.ItemBroken);
        }
        else if (!QNGlobal.IsItemCanUse(item.GoodsID))
        {
            Notice(WindowTexts.ItemNotUsable);
        }
        else
        {
            return true;
        }

        return false;
    }

    /// <summary>The bag's "Trang bị": pet gear onto the pet's slot, other gear onto the role's (the second set's while it is shown).</summary>
    public void BagEquip(GoodsData item)
    {
        if (Controlled)
        {
            Notice(WindowTexts.EquipControlled);
            return;
        }

        if (ItemTemplates.Find(item.GoodsID) is not { } template)
        {
            Notice(WindowTexts.ItemBroken);
            return;
        }

        if (QNGlobal.IsPetEquip(template.Genre))
        {
            if (Slot(Loader.g_anEquipPetPos, template.DetailType) is { } petSlot)
            {
                ModGoods(ModGoodsTypes.EquipLoad, item, petSlot, 1, item.BagIndex);
            }
        }
        else if (template.IsEquip && Slot(Loader.g_anEquipPos, template.DetailType) is { } slot)
        {
            ModGoods(ModGoodsTypes.EquipLoad, item, slot + (Global.Data?.ShowReserveEquip == true ? ReserveEquipOffset : 0), 1, item.BagIndex);
            (Global.Data?.Leader?.ComponentCharacter as Character)?.UpdateEffectItemUsingInBag(template.EffectID, true);
        }

        QNGlobal.CloseItemInfo();
    }

    /// <summary>The bag's "Vứt bỏ": asks first; a locked item is never thrown away.</summary>
    public void BagThrowAway(GoodsData item)
    {
        if (Controlled)
        {
            Notice(WindowTexts.ThrowAwayControlled);
        }
        else if (item.Binding == 1)
        {
            Notice(WindowTexts.ThrowAwayLocked);
        }
        else if (ItemTemplates.Find(item.GoodsID) is not { } template)
        {
            Notice(WindowTexts.ItemBroken);
        }
        else
        {
            var content = string.Format(CultureInfo.InvariantCulture, WindowTexts.ThrowAwayConfirmFormat, Engine.Text.RichTextParser.Escape(template.Name));
            QNGlobal.ShowMessageBox(WindowTexts.ThrowAwayTitle, content, () =>
            {
                ModGoods(ModGoodsTypes.Abandon, item, -1, item.GCount, item.BagIndex);
                QNGlobal.CloseItemInfo();
            }, isShowButtonCancel: true);
        }
    }

    /// <summary>The bag's stall button: not while riding; the bag closes.</summary>
    public void OpenMyselfShop()
    {
        if (OwnRole is { IsRiding: true })
        {
            Notice(WindowTexts.StallWhileRiding);
            return;
        }

        SafeInvoke.Send(game => game.SpriteGoodsInstall((int)GoodsStallCmds.Request, -1, string.Empty));
        HideUIBag();
    }

    /// <summary>The bag's "Tách": <paramref name="count"/> of the stack go to a new stack.</summary>
    public void BagSplit(GoodsData item, int count)
    {
        ModGoods(ModGoodsTypes.SplitItem, item, -1, item.GCount - count, item.BagIndex, count.ToString(CultureInfo.InvariantCulture));
        QNGlobal.CloseItemInfo();
    }

    /// <summary>Sorts the bag when it holds anything.</summary>
    public void BagSort()
    {
        if (OwnRole?.GoodsDataList is { Count: > 0 })
        {
            SafeInvoke.Send(game => game.SpriteSortBag());
        }
    }

    /// <summary>"Quảng bá": the item in the chat advertise box; the tooltip closes.</summary>
    public void AdvertiseItem(GoodsData item)
    {
        ShowUIAdvertiseItem(item);
        QNGlobal.CloseItemInfo();
    }

    private void BindUIPortableBag(UIPortableBag bag)
    {
        bag.AddStoreMoney = DepositStoreMoney;
        bag.WithdrawStoreMoney = WithdrawStoreMoney;
        bag.AddItemToPortableBag = item => MovePortableItem(item, PortableBagSite);
        bag.TakeoutItemFromPortableBag = item => MovePortableItem(item, BagSite);
        bag.Sort = () => SafeInvoke.Send(game => game.SpriteSortPortableBag());
        bag.Advertise = AdvertiseItem;
    }

    public void DepositStoreMoney(int amount)
    {
        if ((OwnRole?.Money ?? 0) < amount)
        {
            Notice(WindowTexts.BagMoneyShort);
            return;
        }

        SafeInvoke.Send(game => game.ModifyStoreMoney(StoreMoneyDeposit, amount));
    }

    public void WithdrawStoreMoney(int amount)
    {
        if ((OwnRole?.StoreMoney ?? 0) < amount)
        {
            Notice(WindowTexts.StoreMoneyShort);
            return;
        }

        SafeInvoke.Send(game => game.ModifyStoreMoney(StoreMoneyWithdraw, amount));
    }

    /// <summary>Moves a bag item into the portable bag (site 1) or a stored one back into the bag (site 0).</summary>
    public void MovePortableItem(GoodsData? item, int site)
    {
        if (Controlled)
        {
            Notice(WindowTexts.UseControlled);
        }
        else if (item is null)
        {
            Notice(WindowTexts.ItemMissing);
        }
        else if (Broken(item))
        {
            Notice(WindowTexts.ItemBroken);
        }
        else
        {
            ModGoods(ModGoodsTypes.ModValue, item, -1, site, item.GCount, item.BagIndex, string.Empty);
            QNGlobal.CloseItemInfo();
        }
    }

    private void BindUIOuterwear(UIElement window)
    {
        WindowActions.Bind(window, "OnOpenOutwearShop", (Action)QN_TCPHandler.SendOpenOutwearShop);
        WindowActions.Bind(window, "OnHideArmorOutwear", (Action)(() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY)));
        WindowActions.Bind(window, "OnHideWeaponOutwear", (Action)(() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON)));
        WindowActions.Bind(window, "OnHideHorseOutwear", (Action)(() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE)));
        WindowActions.Bind(window, "OnHideHelmOutwear", (Action)(() => QN_TCPHandler.SendToggleOuterwearState(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD)));
        WindowActions.Bind(window, "Unequip", (Action<GoodsData>)UnequipOuterwear);
        WindowActions.Bind(window, "Advertise", (Action<GoodsData>)AdvertiseItem);
    }

    /// <summary>Takes off an outerwear piece (its outerwear slot while the outerwear set is shown).</summary>
    public void UnequipOuterwear(GoodsData item)
    {
        ModGoods(ModGoodsTypes.EquipUnload, item, Global.Data?.ShowOuterwearEquip == true ? item.Using + OuterwearOffset : -1, 1, -1);
        QNGlobal.CloseItemInfo();
    }

    private void BindUIHorseEquip(UIElement window)
    {
        WindowActions.Bind(window, "Unequip", (Action<GoodsData>)UnequipHorseGear);
        WindowActions.Bind(window, "Advertise", (Action<GoodsData>)AdvertiseItem);
    }

    /// <summary>Takes off a piece of horse gear.</summary>
    public void UnequipHorseGear(GoodsData item)
    {
        ModGoods(ModGoodsTypes.EquipUnload, item, item.Using + HorseEquipOffset, 1, -1);
        QNGlobal.CloseItemInfo();
    }

    private void BindUIAdvertiseItem(UIElement box, GoodsData item)
    {
        WindowActions.Set(box, "Data", item);
        WindowActions.Bind(box, "Send", (Action<int, string>)((channel, content) => SendAdvertise(channel, content, [item], null)));
    }

    /// <summary>A chat line on <paramref name="channel"/> carrying the linked item or pet.</summary>
    private static void SendAdvertise(int channel, string content, List<GoodsData>? items, List<PetData>? pets) =>
        SafeInvoke.Send(game => game.SpriteSendChat(OwnRole?.RoleName ?? string.Empty, string.Empty, content, channel, items, pets));

    private static int? Slot(int[] slots, int detailType) => detailType >= 0 && detailType < slots.Length && slots[detailType] >= 0 ? slots[detailType] : null;
}
