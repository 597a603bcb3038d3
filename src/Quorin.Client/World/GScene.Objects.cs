using System.Globalization;
using Microsoft.Xna.Framework;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Scene;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// Making the live world objects from the server's records, all the same way: a new
/// <see cref="GSprite"/> with its kind and identifier, loaded with its record and registered,
/// started, given a display object of its kind's pool template (any stale one of the same name
/// ended first), coloured, placed, given its buffs, and made to stand.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Monster type whose objects look and act like NPCs on the map.</summary>
    public const int NPCLikeMonsterType = 10;

    /// <summary>Minimap icon width of NPCs and NPC-like monsters.</summary>
    public const float NPCMinimapIconWidth = 100f;

    /// <summary>Minimap icon size of the other monsters.</summary>
    public static readonly Vector2 MonsterMinimapIconSize = new(30f, 30f);

    private static readonly Color LeaderNameColor = Hex("#2effb2");
    private static readonly Color RoleHPBarColor = Hex("#2eff5f");
    private static readonly Color LeaderMinimapColor = Hex("#5fff2e");
    private static readonly Color OtherNameColor = Hex("#2effd9");
    private static readonly Color OtherMinimapColor = Hex("#2ebdff");
    private static readonly Color NPCColor = Hex("#f5ff2e");
    private static readonly Color MonsterMinimapColor = Hex("#ee2eff");
    private static readonly Color CommonMonsterNameColor = Hex("#ffffff");
    private static readonly Color EliteMonsterNameColor = Hex("#ae52ff");
    private static readonly Color GrowPointMinimapColor = Hex("#8fff2e");
    private static readonly Color DynamicAreaMinimapColor = Hex("#1aff05");
    private static readonly Color CompanionNameColor = Hex("#8BD4FF");

    /// <summary>"Role_{id}": the name of roles, monsters and NPCs.</summary>
    public static string RoleObjectName(int id) => Named("Role_{0}", id);

    /// <summary>
    /// The player's own object at (<paramref name="x"/>, <paramref name="y"/>): the previous one ends;
    /// the new one follows the game data's role record, drives <see cref="UpdateLeaderEvent"/>, and
    /// the cameras and the minimap canvas move to it and follow it.
    /// </summary>
    public GSprite LoadLeader(int x, int y, int direction)
    {
        if (Leader is { } old)
        {
            old.Destroy();
        }

        var role = Global.Data?.RoleData ?? new RoleData();
        role.BufferDataList ??= new List<BufferData>();
        var leader = NewSprite(GSpriteTypes.Leader, role.RoleID);
        leader.CoordinateChanged += UpdateLeaderEvent;
        Leader = leader;
        LoadSprite(leader, role.RoleID, "Leader", s => s.RoleData = role, direction, x, y);
        var body = TakeBody<Character>(leader, "Leader", x, y);
        FollowLeader(leader, x, y);
        if (body is not null)
        {
            body.NameColor = LeaderNameColor;
            body.HPBarColor = RoleHPBarColor;
            body.ShowMPBar = true;
            body.MinimapNameColor = LeaderMinimapColor;
            body.ShowMinimapIcon = true;
            body.ShowMinimapName = true;
            body.Data = BuildRoleDataMini(role);
            body.UpdateRoleData();
            body.SetMaskID(WornMaskResID(role), role.IsShowMask);
            body.Direction = (Direction)direction;
            body.Stand();
        }

        ApplyBuffs(leader, role.BufferDataList);
        World.RefreshLeaderBuffList();
        RefreshSpriteLife(leader);
        RefreshLeaderMagic();
        leader.DoStand(true);
        return leader;
    }

    public GSprite LoadMonster(MonsterData monsterData, int x, int y, int direction)
    {
        ArgumentNullException.ThrowIfNull(monsterData);
        var sprite = NewSprite(GSpriteTypes.Monster, monsterData.RoleID);
        sprite.CoordinateChanged += UpdateMonsterEvent;
        LoadSprite(sprite, monsterData.RoleID, RoleObjectName(monsterData.RoleID), s => s.MonsterData = monsterData, direction, x, y);
        if (TakeBody<Monster>(sprite, "Monster", x, y) is { } body)
        {
            var npcLike = monsterData.MonsterType == NPCLikeMonsterType;
            body.ShowMinimapName = npcLike;
            body.MinimapNameColor = npcLike ? NPCColor : MonsterMinimapColor;
            body.NameColor = npcLike ? NPCColor : monsterData.MonsterType is 0 or 5 or 6 or 8 or 9 ? CommonMonsterNameColor : EliteMonsterNameColor;
            body.ShowHPBar = !npcLike;
            body.ShowElemental = !npcLike;
            body.MinimapIconSize = npcLike ? new Vector2(NPCMinimapIconWidth, NPCMinimapIconWidth) : MonsterMinimapIconSize;
            body.ShowMinimapIcon = true;
            SetAppearance(body, monsterData.ExtensionID, (Direction)direction);
        }

        ApplyBuffs(sprite, monsterData.ListBuffs);
        FinishLoading(sprite);
        World.PlayMonsterSpecialEffect(sprite);
        return sprite;
    }

    /// <summary>Another player; <paramref name="currentAction"/> is the server's action of the role, which the body resumes.</summary>
    public GSprite LoadRole(RoleData roleData, int x, int y, int direction, int currentAction)
    {
        ArgumentNullException.ThrowIfNull(roleData);
        return LoadRoleLike(GSpriteTypes.Other, roleData, Named("Role_{0}", roleData.RoleID), "OtherRole", x, y, direction);
    }

    /// <summary>A bot, at the position and facing of its record.</summary>
    public GSprite LoadBot(RoleData roleData)
    {
        ArgumentNullException.ThrowIfNull(roleData);
        return LoadRoleLike(GSpriteTypes.Bot, roleData, Named("Bot_{0}", roleData.RoleID), "Bot", roleData.PosX, roleData.PosY, roleData.RoleDirection);
    }

    public GSprite LoadGrowPoint(GrowPointObject gp)
    {
        ArgumentNullException.ThrowIfNull(gp);
        var id = (int)ObjectBaseID.GrowPoint + gp.ID;
        var sprite = NewSprite(GSpriteTypes.GrowPoint, id);
        LoadSprite(sprite, id, Named("GrowPoint_{0}", id), s => s.GPData = gp, (int)Direction.DOWN, gp.PosX, gp.PosY);
        if (TakeBody<Monster>(sprite, "GrowPoint", gp.PosX, gp.PosY) is { } body)
        {
            body.MinimapNameColor = GrowPointMinimapColor;
            body.ShowMinimapIcon = true;
            body.ShowMinimapName = true;
            SetAppearance(body, gp.ResID, Direction.DOWN);
        }

        FinishLoading(sprite);
        return sprite;
    }

    public GSprite LoadDynamicArea(DynamicArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var id = (int)ObjectBaseID.DynamicArea + area.ID;
        var sprite = NewSprite(GSpriteTypes.DynamicArea, id);
        LoadSprite(sprite, id, Named("DynamicArea_{0}", id), s => s.DynAreaData = area, (int)Direction.DOWN, area.PosX, area.PosY);
        if (TakeBody<Monster>(sprite, "DynamicArea", area.PosX, area.PosY) is { } body)
        {
            body.MinimapNameColor = DynamicAreaMinimapColor;
            SetAppearance(body, area.ResID, Direction.DOWN);
        }

        FinishLoading(sprite);
        return sprite;
    }

    public GSprite LoadPet(PetDataMini petData)
    {
        ArgumentNullException.ThrowIfNull(petData);
        var sprite = NewSprite(GSpriteTypes.Pet, petData.ID);
        sprite.CoordinateChanged += UpdateMonsterEvent;
        LoadSprite(sprite, petData.ID, Named("Pet_{0}", petData.ID), s => s.PetData = petData, petData.Direction, petData.PosX, petData.PosY);
        if (TakeBody<Monster>(sprite, "Pet", petData.PosX, petData.PosY) is { } body)
        {
            body.NameColor = CompanionNameColor;
            body.ShowMinimapIcon = false;
            body.ShowMinimapName = false;
            SetAppearance(body, petData.ResID, (Direction)petData.Direction);
        }

        FinishLoading(sprite);
        return sprite;
    }

    public GSprite LoadTraderCarriage(TraderCarriageData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var sprite = NewSprite(GSpriteTypes.TraderCarriage, data.RoleID);
        sprite.CoordinateChanged += UpdateMonsterEvent;
        LoadSprite(sprite, data.RoleID, Named("TraderCarriage_{0}", data.RoleID), s => s.TraderCarriageData = data, data.Direction, data.PosX, data.PosY);
        if (TakeBody<Monster>(sprite, "TraderCarriage", data.PosX, data.PosY) is { } body)
        {
            body.NameColor = CompanionNameColor;
            body.ShowHPBar = true;
            SetAppearance(body, data.ResID, (Direction)data.Direction);
        }

        FinishLoading(sprite);
        return sprite;
    }

    /// <summary>A goods pack on the ground, registered under 0x7F420000 + its auto ID.</summary>
    public GGoodsPack LoadGoodsPack(NewGoodsPackData gpData)
    {
        ArgumentNullException.ThrowIfNull(gpData);
        var pack = new GGoodsPack
        {
            BaseID = (int)ObjectBaseID.GoodsPack + gpData.AutoID,
            Name = GoodsPackName(gpData.AutoID),
            GoodsPackData = gpData,
        };
        Add(pack);
        if (QNObjectPoolManager.Instance is { } pool)
        {
            if (pool.FindSpawn(go => go.Name == pack.Name) is { } stale)
            {
                EndBody(pool, stale);
            }

            if (pool.Instantiate(Item.PoolName) is { } body)
            {
                body.Name = pack.Name;
                Place(body, gpData.PosX, gpData.PosY);
                pack.Role2D = body;
                body.GetComponent<Item>()?.Bind(pack);
            }
        }

        return pack;
    }

    /// <summary>
    /// An NPC, unless a display object of its name is in use already (false then, nothing made).
    /// </summary>
    public bool AddNewNPC(NPCRole npc)
    {
        ArgumentNullException.ThrowIfNull(npc);
        var name = RoleObjectName((int)ObjectBaseID.NPC + npc.NPCID);
        if (QNObjectPoolManager.Instance?.FindSpawn(go => go.Name == name) is not null)
        {
            return false;
        }

        return AddNewNPCEx(npc);
    }

    /// <summary>An NPC, in place of any display object of its name, standing, with its quest mark.</summary>
    public bool AddNewNPCEx(NPCRole npc)
    {
        ArgumentNullException.ThrowIfNull(npc);
        var id = (int)ObjectBaseID.NPC + npc.NPCID;
        if (FindSprite(id) is { SpriteType: GSpriteTypes.NPC } old)
        {
            QNGlobal.RemoveObject(old, true);
        }

        var sprite = NewSprite(GSpriteTypes.NPC, id);
        LoadSprite(sprite, id, RoleObjectName(id), s => s.NPCData = npc, npc.Dir, npc.PosX, npc.PosY);
        if (TakeBody<Monster>(sprite, "NPC", npc.PosX, npc.PosY) is { } body)
        {
            body.ShowHPBar = false;
            body.ShowElemental = false;
            body.MinimapNameColor = NPCColor;
            body.MinimapIconSize = new Vector2(NPCMinimapIconWidth, NPCMinimapIconWidth);
            body.ShowMinimapIcon = npc.VisibleOnMinimap;
            body.ShowMinimapName = npc.VisibleOnMinimap;
            SetAppearance(body, npc.ResID, (Direction)npc.Dir);
        }

        sprite.DoStand(-1f, null);
        (sprite.ComponentMonster as Monster)?.ResumeCurrentAction();
        UpdateNPCTaskState(sprite, QNGlobal.FindTaskByNPCResID(npc.ResID)?.TaskState ?? (int)NPCTaskStates.None);
        return true;
    }

    /// <summary>The quest mark over an NPC: shown for states 1 to 6, taken away for 0, left for others; the minimap marker always follows.</summary>
    public void UpdateNPCTaskState(GSprite sprite, int state)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (state is >= (int)NPCTaskStates.ToReceive_MainQuest and <= (int)NPCTaskStates.ToReturn_DailyQuest)
        {
            QNGlobal.ShowNPCTaskState(sprite, (NPCTaskStates)state);
        }
        else if (state == (int)NPCTaskStates.None)
        {
            QNGlobal.HideNPCTaskState(sprite);
        }

        (sprite.ComponentMonster as Monster)?.UpdateMinimapNPCTaskState(state);
    }

    /// <summary>Rebuilds a role's appearance after an equipment change, as when it was made.</summary>
    public void ChangeBodyCode(GSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.RoleData is { } role && sprite.ComponentCharacter is Character body)
        {
            body.Data = BuildRoleDataMini(role);
            body.UpdateRoleData();
            body.SetMaskID(WornMaskResID(role), role.IsShowMask);
        }
    }

    /// <summary>The monster shape of the mask the role wears; "" when it wears none or the mask's template has no shape.</summary>
    public static string WornMaskResID(RoleData role) =>
        QNGlobal.GetEquipData(role, (int)KE_EQUIP_POSITION.emEQUIPPOS_MASK) is { } mask && ItemTemplates.Find(mask.GoodsID) is { } template
            ? template.MaskResID
            : string.Empty;

    /// <summary>
    /// The appearance record of a role: sex, riding, the template codes of the worn items (-1 for an
    /// empty place) and of the outerwear with the role's show flags, the mask flag, the reincarnation
    /// count and the player's own swing setting.
    /// </summary>
    public static RoleDataMini BuildRoleDataMini(RoleData role)
    {
        ArgumentNullException.ThrowIfNull(role);
        var equips = QNGlobal.GetEquips(role);
        var outerwear = QNGlobal.GetEquipOuterwear(role);
        int Worn(KE_EQUIP_POSITION place) => equips.TryGetValue(place, out var item) ? item.GoodsID : -1;
        int Outer(KE_EQUIP_POSITION_OUTERWARE place) => outerwear.TryGetValue(place, out var item) ? item.GoodsID : -1;
        return new RoleDataMini
        {
            RoleID = role.RoleID,
            RoleName = role.RoleName,
            RoleSex = role.RoleSex,
            IsRiding = role.IsRiding,
            WeaponID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_WEAPON),
            HelmID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_HEAD),
            ArmorID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_BODY),
            MantleID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_MANTLE),
            HorseID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_HORSE),
            MaskID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_MASK),
            SignetID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_SIGNET),
            SwingID = Worn(KE_EQUIP_POSITION.emEQUIPPOS_SWING),
            OutWeaponID = Outer(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_WEAPON),
            OutHelmID = Outer(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HEAD),
            OutArmorID = Outer(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_BODY),
            OutHorseID = Outer(KE_EQUIP_POSITION_OUTERWARE.emEQUIPPOS_HORSE),
            IsShowArmorOuterwear = role.IsShowArmorOuterwear,
            IsShowHelmOuterwear = role.IsShowHelmOuterwear,
            IsShowWeaponOuterwear = role.IsShowWeaponOuterwear,
            IsShowHorseOuterwear = role.IsShowHorseOuterwear,
            IsShowMask = role.IsShowMask,
            Reincarnation = role.Reincarnation,
            IsShowSwing = Global.Data?.RoleData?.IsShowSwing ?? role.IsShowSwing,
        };
    }

    private GSprite LoadRoleLike(GSpriteTypes type, RoleData roleData, string name, string template, int x, int y, int direction)
    {
        var sprite = NewSprite(type, roleData.RoleID);
        sprite.CoordinateChanged += UpdateRoleEvent;
        LoadSprite(sprite, roleData.RoleID, name, s => s.RoleData = roleData, direction, x, y);
        if (TakeBody<Character>(sprite, template, x, y) is { } body)
        {
            body.NameColor = OtherNameColor;
            body.HPBarColor = RoleHPBarColor;
            body.MinimapNameColor = OtherMinimapColor;
            body.ShowMinimapIcon = true;
            body.ShowMinimapName = true;
            body.Data = BuildRoleDataMini(roleData);
            body.UpdateRoleData();
            body.SetMaskID(WornMaskResID(roleData), roleData.IsShowMask);
            body.Direction = (Direction)direction;
        }

        ApplyBuffs(sprite, roleData.BufferDataList);
        FinishLoading(sprite);
        return sprite;
    }

    private static GSprite NewSprite(GSpriteTypes type, int baseID) => new() { SpriteType = type, BaseID = baseID };

    // The record, facing and position, then registered and started.
    private void LoadSprite(GSprite sprite, int roleID, string name, Action<GSprite> setRecord, int direction, int x, int y)
    {
        sprite.RoleID = roleID;
        sprite.Name = name;
        setRecord(sprite);
        sprite.Direction = (Direction)direction;
        sprite.Coordinate = new Point(x, y);
        Add(sprite);
        sprite.Start();
    }

    // A display object of the template, named as the object, bound both ways and placed; none without a pool.
    private T? TakeBody<T>(GSprite sprite, string template, int x, int y)
        where T : class
    {
        if (QNObjectPoolManager.Instance is not { } pool)
        {
            return null;
        }

        if (pool.FindSpawn(go => go.Name == sprite.Name) is { } stale)
        {
            EndBody(pool, stale);
        }

        if (pool.Instantiate(template) is not { } body)
        {
            return null;
        }

        body.Name = sprite.Name;
        switch (body.GetComponent<ISpriteComponent>())
        {
            case Character character: character.RefObject = sprite; break;
            case Monster monster: monster.RefObject = sprite; break;
        }

        Place(body, x, y);
        sprite.Role2D = body;
        return body.GetComponent<T>();
    }

    // A stale display object ends through its component, so it goes back to the pool with nothing of its old object.
    private static void EndBody(QNObjectPoolManager pool, SceneObject stale)
    {
        if (stale.GetComponent<ISpriteComponent>() is { } component)
        {
            component.Destroy();
        }
        else if (stale.GetComponent<Item>() is { } item)
        {
            item.Destroy();
        }
        else
        {
            pool.ReturnToPool(stale);
        }
    }

    private void Place(SceneObject body, int x, int y)
    {
        if (Root2DScene is { IsDestroyed: false } root)
        {
            body.Transform.SetParent(root.Transform, worldPositionStays: false);
        }

        body.Transform.LocalPosition = new Vector3(x, y, 0f);
    }

    private static void SetAppearance(Monster body, int staticID, Direction direction)
    {
        body.StaticID = staticID;
        body.ResID = Loader.ListMonsters.TryGetValue(staticID, out var template) ? template.ResID : null;
        body.Direction = direction;
        body.UpdateData();
    }

    // Each buff of a known skill is shown with the time it has left (ms; -1 endless); one already over is
    // not. A record's BufferSecs is milliseconds despite its name, as the buff command fills it.
    internal static void ApplyBuffs(GSprite sprite, List<BufferData>? buffs)
    {
        if (buffs is null)
        {
            return;
        }

        var now = QNGlobal.GetServerTime();
        foreach (var buff in buffs)
        {
            if (buff is null || !Loader.Skills.TryGetValue(buff.BufferID, out var skill))
            {
                continue;
            }

            var remaining = buff.BufferSecs == -1 ? -1 : buff.BufferSecs - (now - buff.StartTime);
            if (remaining == -1 || remaining > 0)
            {
                sprite.AddBuff(skill.StateEffectID, remaining);
            }
        }
    }

    private void FinishLoading(GSprite sprite)
    {
        RefreshSpriteLife(sprite);
        sprite.DoStand(true);
        switch (sprite.ComponentCharacter ?? (ISpriteComponent?)sprite.ComponentMonster)
        {
            case Character character: character.ResumeCurrentAction(); break;
            case Monster monster: monster.ResumeCurrentAction(); break;
        }
    }

    private void FollowLeader(GSprite leader, int x, int y)
    {
        var at = new Vector3(x, y, -10f);
        foreach (var holder in new[] { Global.MainCamera?.SceneObject, Global.RadarMapCamera?.SceneObject, Global.MinimapCanvas })
        {
            if (holder is null || holder.IsDestroyed)
            {
                continue;
            }

            holder.Transform.Position = at;
            if (holder.GetComponent<Animation.SmoothCamera2D>() is { } follow)
            {
                follow.Target = leader.Role2D?.Transform;
            }
        }
    }

    private static string GoodsPackName(int autoID) => Named("GoodsPack_{0}", autoID);

    private static string Named(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    private static Color Hex(string text) => ItemColors.FromHex(text);
}
