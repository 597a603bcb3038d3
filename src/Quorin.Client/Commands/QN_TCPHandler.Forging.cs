using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Forging requests: enhancement, crystal stones, refining, seals, gem sockets, and crafting.
// Items travel by their database number (Id). All but the crafting request are sent in play only.
public static partial class QN_TCPHandler
{
    /// <summary>Enhances an equipment with crystal stones, paid in the given money. In play.</summary>
    public static void SendEquipEnhance(GoodsData equipGD, List<GoodsData> crystalStonesGD, MoneyType moneyType) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_EQUIP_ENHANCE, new EquipEnhance
        {
            EquipDbID = equipGD.Id,
            CrystalStonesDbID = DbIDs(crystalStonesGD),
            MoneyType = (int)moneyType,
        });

    /// <summary>Composes crystal stones into a higher one. In play.</summary>
    public static void SendComposeCrystalStones(List<GoodsData> crystalStonesGD, MoneyType moneyType) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_COMPOSE_CRYSTALSTONES, new CrystalStoneCompose
        {
            CrystalStonesDbID = DbIDs(crystalStonesGD),
            MoneyType = (int)moneyType,
        });

    /// <summary>Splits an item into crystal stones (-1 an equipment, -2 a crystal stone, or a money type). In play.</summary>
    public static void SendSplitCrystalStones(GoodsData equipGD, int moneyType) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_SPLIT_CRYSTALSTONES, new CrystalStoneSplit { EquipDbID = equipGD.Id, MoneyType = moneyType });

    public static void SendSplitCrystalStones(GoodsData equipGD, MoneyType moneyType) => SendSplitCrystalStones(equipGD, (int)moneyType);

    /// <summary>Refines an equipment by a recipe into the product template. In play.</summary>
    public static void SendEquipRefine(GoodsData equipGD, GoodsData recipeGD, List<GoodsData> crystalStonesGD, int productID) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_CLIENT_DO_REFINE, new G2C_EquipRefine
        {
            EquipDbID = equipGD.Id,
            RecipeDbID = recipeGD.Id,
            CrystalStoneDbIDs = DbIDs(crystalStonesGD),
            ProductGoodsID = productID,
        });

    /// <summary>Refines an equipment into five-element stones; ASCII. In play.</summary>
    public static void SendEquipRefineIntoFS(GoodsData equipGD)
    {
        ArgumentNullException.ThrowIfNull(equipGD);
        if (InPlay)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_C2G_SPLIT_EQUIP_INTO_FS, Decimal(equipGD.Id));
        }
    }

    /// <summary>Strengthens (type 0) or weakens (1) a seal with five-element stones. In play.</summary>
    public static void SendSignetEnhance(GoodsData signet, List<GoodsData> fsList, int type) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_SIGNET_ENHANCE, new SignetEnhance { SignetDbID = signet.Id, FSDbID = DbIDs(fsList), Type = type });

    /// <summary>
    /// Re-rolls a seal's properties: one "symbol:lock" text per row in row order (lock 1 or 0). In
    /// play; a property symbol holding ':' would read as other fields, so nothing is sent then.
    /// </summary>
    public static void SendSignetEraser(GoodsData signet, List<BasicPropEraser> basicProps, EraserType type)
    {
        ArgumentNullException.ThrowIfNull(signet);
        ArgumentNullException.ThrowIfNull(basicProps);
        if (!InPlay || basicProps.Exists(row => Refused(row.BasicPropType, GameConnectionTexts.InvalidItemExtra)))
        {
            return;
        }

        SendRecord(TCPGameServerCmds.CMD_QN_SIGNET_ERASER, new SignetEraser
        {
            SignetDbID = signet.Id,
            PropCustom = basicProps.ConvertAll(row => TextFields.Join(row.BasicPropType, row.IsLock ? 1 : 0)),
            Type = (int)type,
        });
    }

    /// <summary>Keeps the re-rolled properties of a seal (no rows). In play.</summary>
    public static void SendSignetEraserConfirm(GoodsData signet, EraserType type) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_SIGNET_ERASER_CONFIRM, new SignetEraser { SignetDbID = signet.Id, Type = (int)type });

    /// <summary>Drills socket <paramref name="level"/> (1 to 5) of an equipment with a drill item. In play.</summary>
    public static void SendEquipUnlockMosaic(GoodsData currentEquip, GoodsData unlockEquip, int level) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_CLIENT_DO_UNLOCK_MORAIC, new C2G_EquipUnlockMosaic { EquipDbID = currentEquip.Id, Index = level, LockDbID = unlockEquip.Id });

    /// <summary>Sets a gem stone into a socket. In play.</summary>
    public static void SendEquipMosaicStone(GoodsData currentEquip, GoodsData stone, int level) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_CLIENT_DO_MORAIC, new C2G_EquipMosaicStone { EquipDbID = currentEquip.Id, Index = level, StoneDbID = stone.Id });

    /// <summary>Takes the gem stone out of a socket. In play.</summary>
    public static void SendRemoveStoneEquip(GoodsData currentEquip, int level) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_CLIENT_DO_REMOVE_STONE_MORAIC, new C2G_EquipRemoveStone { EquipDbID = currentEquip.Id, Index = level });

    /// <summary>Merges four gem stones, in argument order. In play.</summary>
    public static void SendGraftStoneEquip(GoodsData stone1, GoodsData stone2, GoodsData stone3, GoodsData stone4) =>
        SendRecordInPlay(TCPGameServerCmds.CMD_QN_CLIENT_DO_GRAFT_STONE_MORAIC, new C2G_EquipGraftStone
        {
            EquipDbID1 = stone1.Id,
            EquipDbID2 = stone2.Id,
            EquipDbID3 = stone3.Id,
            EquipDbID4 = stone4.Id,
        });

    /// <summary>Starts crafting a recipe; ASCII. Sent in any state.</summary>
    public static void SendCraftItem(int recipeID) => SendAscii(TCPGameServerCmds.CMD_QN_BEGIN_CRAFT, Decimal(recipeID));

    private static List<int> DbIDs(List<GoodsData> items) => items.ConvertAll(item => item.Id);
}
