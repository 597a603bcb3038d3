/*
 * Keeps the game data's records of the objects around the player in step with the server and tells
 * the scene to show or remove them. RegisterObjectCommands wires the commands; where a record is
 * kept, it is stored under its ID before the scene is called. Players and bots arrive as
 * RoleDataMini and pass through OtherRoleData or BotRoleData, which build a RoleData with its worn
 * items from WornItems. Deletions arrive as text fields, mostly pairs read by WithTwo, and some
 * scene calls take the pair in reverse order. Pets use two forms of ID, with and without the
 * ObjectBaseID.Pet offset.
 */
using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The objects in view: roles, bots, monsters, NPCs, goods packs, grow points, dynamic areas,
/// carriages, pets, the NPCs' quest states and the opened dynamic obstacles (110, 50073, 50134,
/// 50074, 122, 408, 409, 147, 148, 50039, 50040, 50050, 50051, 90, 91, 64, 65, 66, 153, 154, 50181).
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>
    /// The worn items of a role as the world shows it, one per worn slot in the slot order weapon,
    /// body, head, mantle, back ornament, horse, mask, signet (and with <paramref name="withOuterwear"/>
    /// the outer weapon, body, head and horse); a template the item table lacks is left out.
    /// </summary>
    public static List<GoodsData> WornItems(RoleDataMini mini, bool withOuterwear)
    {
        ArgumentNullException.ThrowIfNull(mini);
        var items = new List<GoodsData>();
        void Wear(int templateID, int slot)
        {
            if (GetItemGD(templateID) is not { } item)
            {
                return;
            }

            // The item table knows nothing of who wears the item, so the slot is written here, and
            // for the weapon also the enhancement level and series that the role record carries.
            item.Using = slot;
            if (slot == (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON)
            {
                item.Forge_level = mini.WeaponEnhanceLevel;
                item.Series = mini.WeaponSeries;
            }

            items.Add(item);
        }

        Wear(mini.WeaponID, (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON);
        Wear(mini.ArmorID, (int)KE_EQUIP_POSITION.emEQUIPPOS_BODY);
        Wear(mini.HelmID, (int)KE_EQUIP_POSITION.emEQUIPPOS_HEAD);
        Wear(mini.MantleID, (int)KE_EQUIP_POSITION.emEQUIPPOS_MANTLE);
        Wear(mini.SwingID, (int)KE_EQUIP_POSITION.emEQUIPPOS_SWING);
        Wear(mini.HorseID, (int)KE_EQUIP_POSITION.emEQUIPPOS_HORSE);
        Wear(mini.MaskID, (int)KE_EQUIP_POSITION.emEQUIPPOS_MASK);
        Wear(mini.SignetID, (int)KE_EQUIP_POSITION.emEQUIPPOS_SIGNET);
        if (withOuterwear)
        {
            // The outer slots take their numbers from a separate enum, so these items are told
            // apart by that enum's values and not by those used above.
            Wear(mini.OutWeaponID, (int)KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON);
            Wear(mini.OutArmorID, (int)KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY);
            Wear(mini.OutHelmID, (int)KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD);
            Wear(mini.OutHorseID, (int)KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE);
        }

        return items;
    }

    /// <summary>The role record of another player from the record the world shows of it.</summary>
    public static RoleData OtherRoleData(RoleDataMini mini)
    {
        // A player is a bot's record plus the fields below: the display switches, guild, family,
        // office and title. A field both need belongs in BotRoleData; one added only here stays
        // unset for bots.
        var role = BotRoleData(mini, withOuterwear: true);
        role.IsShowMask = mini.IsShowMask;
        role.IsShowSwing = mini.IsShowSwing;
        role.IsShowArmorOuterwear = mini.IsShowArmorOuterwear;
        role.IsShowWeaponOuterwear = mini.IsShowWeaponOuterwear;
        role.IsShowHorseOuterwear = mini.IsShowHorseOuterwear;
        role.IsShowHelmOuterwear = mini.IsShowHelmOuterwear;
        role.GuildID = mini.GuildID;
        role.FamilyID = mini.FamilyID;
        role.FamilyRank = mini.FamilyRank;
        role.GuildRank = mini.GuildRank;
        role.OfficeRank = mini.OfficeRank;
        role.SelfCurrentTitleID = mini.SelfCurrentTitleID;
        return role;
    }

    /// <summary>The role record of a bot: the part of a role a bot has, with the first eight worn slots.</summary>
    public static RoleData BotRoleData(RoleDataMini mini, bool withOuterwear = false)
    {
        // Guards OtherRoleData as well, which calls this method before it touches the record
        // itself.
        ArgumentNullException.ThrowIfNull(mini);
        return new RoleData
        {
            ZoneID = mini.ZoneID,
            RoleID = mini.RoleID,
            RoleName = mini.RoleName,
            RoleSex = mini.RoleSex,
            FactionID = mini.FactionID,
            SubID = mini.RouteID,
            Level = mini.Level,
            PosX = mini.PosX,
            PosY = mini.PosY,
            RoleDirection = mini.CurrentDir,
            CurrentHP = mini.HP,
            MaxHP = mini.MaxHP,
            MoveSpeed = mini.MoveSpeed,
            AttackSpeed = mini.AttackSpeed,
            CastSpeed = mini.CastSpeed,
            BufferDataList = mini.BufferDataList,
            MapCode = mini.MapCode,
            RolePic = mini.AvartaID,
            TeamID = mini.TeamID,
            TeamLeaderRoleID = mini.TeamLeaderID,
            IsRiding = mini.IsRiding,
            PKMode = mini.PKMode,
            PKValue = mini.PKValue,
            Camp = mini.Camp,
            StallName = mini.StallName,
            Title = mini.Title,
            GuildTitle = mini.GuildTitle,
            TotalValue = mini.TotalValue,
            GoodsDataList = WornItems(mini, withOuterwear),
        };
    }

    private static void RegisterObjectCommands(NetCommandTable t)
    {
        // The decoded record may be null; OnOtherRole tests for that.
        t.Add(TCPGameServerCmds.CMD_OTHER_ROLE, NetBody.Record, static (root, e) => root.OnOtherRole(Record<RoleDataMini>(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_NEW_BOT, NetBody.Record, static (root, e) =>
        {
            if (Record<RoleDataMini>(e) is { } mini && Global.Data is { } data)
            {
                var bot = BotRoleData(mini);
                // Set by index, so a bot announced again replaces its earlier record instead of
                // throwing on a duplicate key.
                data.Bots[bot.RoleID] = bot;
                root.scene?.ToLoadBot(bot);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_G2C_UPDATE_OTHERROLE_EQUIP, NetBody.Record, static (root, e) =>
        {
            // Changes only a player already in OtherRoles; an unknown ID is ignored, since this
            // message is not used to create a role.
            if (Record<RoleDataMini>(e) is { } mini && Global.Data?.OtherRoles.TryGetValue(mini.RoleID, out var role) == true)
            {
                // The list is emptied and refilled rather than replaced, so whoever holds a
                // reference to it sees the new items. It now holds the first eight slots at most,
                // without the outer ones.
                role!.GoodsDataList ??= new();
                role.GoodsDataList.Clear();
                role.GoodsDataList.AddRange(WornItems(mini, withOuterwear: false));
                // Called after the list is filled, as the call passes only the role ID and not the
                // items.
                root.scene?.ServerChangeCode(mini.RoleID);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_G2C_DEL_BOT, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 2) is not { } f)
            {
                return;
            }

            // An exception while the bot is removed is logged and goes no further, so the dynamic
            // area call below still runs with the same two fields. Both calls take field 1 before
            // field 0.
            try
            {
                root.scene?.DelBot(Int(f, 1), Int(f, 0));
            }
            catch (Exception exception)
            {
                QNDebug.LogException(exception);
            }

            root.scene?.ServerDelDynamicArea(Int(f, 1), Int(f, 0));
        });
        t.Add(TCPGameServerCmds.CMD_SYSTEM_MONSTER, NetBody.Record, static (root, e) =>
        {
            if (Record<MonsterData>(e) is { } monster && Global.Data is { } data)
            {
                // The record is stored whatever its HP, so later commands can find the monster by
                // ID.
                data.SystemMonsters[monster.RoleID] = monster;
                // A monster that arrives with 0 HP or less is recorded but not loaded into the
                // scene.
                if (monster.HP >= 1)
                {
                    root.scene?.ToLoadMonster(monster, monster.PosX, monster.PosY, monster.Direction);
                }
            }
        });
        // The record goes to the scene as decoded, null included, and no copy is put in the game
        // data here.
        t.Add(TCPGameServerCmds.CMD_SPR_NEWNPC, NetBody.Record, static (root, e) => root.scene?.ServerNewNPC(Record<NPCRole>(e)));
        t.Add(TCPGameServerCmds.CMD_SPR_DELNPC, NetBody.Text, static (root, e) => root.WithTwo(e, (a, b) => root.scene?.ServerDelNPC(a, b)));
        t.Add(TCPGameServerCmds.CMD_SPR_NEWGOODSPACK, NetBody.Record, static (root, e) => root.scene?.ServerNewGoodsPack(Record<NewGoodsPackData>(e)));
        t.Add(TCPGameServerCmds.CMD_SPR_DELGOODSPACK, NetBody.Text, static (root, e) => root.WithTwo(e, (a, b) => root.scene?.ServerDelGoodsPack(a, b)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_NEW_GROWPOINT, NetBody.Record, static (root, e) => root.scene?.ServerNewGrowPoint(Record<GrowPointObject>(e)));
        // The pair is turned round for this call: fields 7 and 12 become ServerDelGrowPoint(12,
        // 7). Dynamic areas do the same, while NPCs and goods packs keep the order received.
        t.Add(TCPGameServerCmds.CMD_QN_G2C_DEL_GROWPOINT, NetBody.Text, static (root, e) => root.WithTwo(e, (a, b) => root.scene?.ServerDelGrowPoint(b, a)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_NEW_DYNAMICAREA, NetBody.Record, static (root, e) => root.scene?.ServerNewDynamicArea(Record<DynamicArea>(e)));
        t.Add(TCPGameServerCmds.CMD_QN_G2C_DEL_DYNAMICAREA, NetBody.Text, static (root, e) => root.WithTwo(e, (a, b) => root.scene?.ServerDelDynamicArea(b, a)));
        t.Add(TCPGameServerCmds.CMD_QN_NEW_TRADER_CARRIAGE, NetBody.Record, static (root, e) =>
        {
            if (Record<TraderCarriageData>(e) is { } carriage && Global.Data is { } data)
            {
                // Stored as well as shown, because OnDead looks a carriage up here to set its HP
                // to 0.
                data.TraderCarriages[carriage.RoleID] = carriage;
                root.scene?.ServerNewTraderCarriage(carriage);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_DEL_TRADER_CARRIAGE, NetBody.Text, static (root, e) =>
        {
            // The only field used is the carriage's ID, the same key under which the arrival
            // stored it.
            var id = Int(Fields(e), 0);
            Global.Data?.TraderCarriages.Remove(id);
            root.scene?.ServerDelTraderCarriage(id);
        });
        t.Add(TCPGameServerCmds.CMD_QN_NEW_PET, NetBody.Record, static (root, e) => root.OnNewPet(Record<PetDataMini>(e)));
        t.Add(TCPGameServerCmds.CMD_QN_DEL_PET, NetBody.Text, static (root, e) => root.OnDelPet(Int(Fields(e), 0)));
        t.Add(TCPGameServerCmds.CMD_QN_PET_CHANGEPOS, NetBody.Text, static (root, e) =>
        {
            var f = Fields(e);
            root.scene?.ServerPetChangePos(Int(f, 0), Int(f, 1), Int(f, 2));
        });
        // OnNPCTaskState is passed directly: field 0 is the NPC's ID and field 1 its new state.
        t.Add(TCPGameServerCmds.CMD_SPR_UPDATENPCSTATE, NetBody.Text, static (root, e) => root.WithTwo(e, root.OnNPCTaskState));
        t.Add(TCPGameServerCmds.CMD_SPR_NPCSTATELIST, NetBody.Record, static (root, e) =>
        {
            // A body that gives no list changes nothing, so the earlier states stay, unlike an
            // empty list, which replaces them.
            if (Record<List<NPCTaskState>>(e) is not { } states)
            {
                return;
            }

            // The whole list is replaced in the role data, where OnNPCTaskState later looks up
            // single entries; the scene is told of each state even when there is no role data.
            if (Global.Data?.RoleData is { } role)
            {
                role.NPCTaskStateList = states;
            }

            foreach (var state in states)
            {
                // The list can hold null entries; OnNPCTaskState skips them in its search too.
                if (state is not null)
                {
                    root.scene?.ServerUpdateNPCTaskState(state.NPCID, state.TaskState);
                }
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_UPDATE_DYNAMIC_OBJECT_LABELS, NetBody.Text, static (root, e) => root.OnDynamicObjectLabels(Fields(e)));
    }

    private void OnOtherRole(RoleDataMini? mini)
    {
        if (mini is null || Global.Data is not { } data)
        {
            return;
        }

        QNDebug.LogWarning("New Role => " + mini.RoleName);
        var role = OtherRoleData(mini);
        // The same object goes under both keys, ID and formatted name, so a change made through
        // one is seen through the other.
        data.OtherRoles[role.RoleID] = role;
        // FormatRoleName can return null, which a dictionary does not accept as a key, hence the
        // fallback.
        data.OtherRolesByName[Global.FormatRoleName(role) ?? string.Empty] = role;
        scene?.ToLoadOtherRole(role, role.PosX, role.PosY, role.RoleDirection, -1);
    }

    private void OnNewPet(PetDataMini? pet)
    {
        if (pet is null || Global.Data is not { } data)
        {
            return;
        }

        // The pet list is keyed by the full ID, with the offset included.
        data.SystemPets[pet.ID] = pet;
        scene?.ServerNewPet(pet);
        if (IsOwn(pet.RoleID) && data.RoleData is { } role)
        {
            // The role data holds the pet's ID without the offset: if the record's ID is the
            // offset plus 5, CurrentPetID becomes 5. OnDelPet compares against this short form.
            role.CurrentPetID = pet.ID - (int)ObjectBaseID.Pet;
            // Stays set after the pet is gone, since OnDelPet clears CurrentPetID alone.
            data.LastPetID = role.CurrentPetID;
        }
    }

    private void OnDelPet(int petID)
    {
        if (Global.Data is not { } data)
        {
            return;
        }

        // The command sends the short ID, so it is compared with CurrentPetID as it is. Only the
        // pet now out is cleared to -1; removing another player's pet leaves the player's own
        // untouched.
        if (data.RoleData is { } role && role.CurrentPetID == petID)
        {
            role.CurrentPetID = -1;
        }

        // The offset is added back for the pet list and the scene, which use the full ID: 5
        // becomes the offset plus 5.
        data.SystemPets.Remove(petID + (int)ObjectBaseID.Pet);
        scene?.ServerDelPet(petID + (int)ObjectBaseID.Pet);
    }

    private void OnNPCTaskState(int npcID, int state)
    {
        // Updates an entry the role data already has; an NPC that is not in the list is not added,
        // but the scene below is told in either case.
        if (Global.Data?.RoleData?.NPCTaskStateList?.Find(s => s is not null && s.NPCID == npcID) is { } entry)
        {
            entry.TaskState = state;
            LogMissing("UILocalMap");
        }

        scene?.ServerUpdateNPCTaskState(npcID, state);
    }

    // The labels of the opened dynamic obstacles: every field that reads as a byte; others are skipped.
    private void OnDynamicObjectLabels(string[] fields)
    {
        // The labels belong to the loaded map, so without a scene or map data the message is
        // dropped.
        if (scene?.CurrentMapData is not { } map)
        {
            return;
        }

        // Each message is the complete set of opened labels, so the old ones go first; otherwise a
        // label no longer sent would stay open.
        map.OpenedDynamicObsLabels.Clear();
        foreach (var field in fields)
        {
            // The range is 0 to 255: "7" is added, while "300", "-1", an empty field and plain
            // words fail to parse and do not stop the rest.
            if (byte.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var label))
            {
                map.OpenedDynamicObsLabels.Add(label);
            }
        }
    }

    // A text command of exactly two integer fields.
    private void WithTwo(SocketConnectEventArgs e, Action<int, int> apply)
    {
        // When Checked gives null, the action is not called at all, so the handlers that use this
        // need no test of their own.
        if (Checked(e, 2) is { } f)
        {
            apply(Int(f, 0), Int(f, 1));
        }
    }
}
