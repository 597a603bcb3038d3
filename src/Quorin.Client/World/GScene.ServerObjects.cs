using Quorin.Client.Startup;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The server's commands that bring objects into view or take them away, rebuild a role's look and
/// change the NPCs' quest marks. Each runs under a catch-all: a failure is logged and the command dropped.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Logged with the role's name when another player leaves the view.</summary>
    public const string RemoveRoleLogPrefix = "Remove Role => ";

    /// <summary>
    /// The object of <paramref name="roleID"/> leaves the view: it leaves the other roles (logged) or
    /// else the monsters, then it is removed. The player's own object is never removed this way.
    /// </summary>
    public void ServerRoleLeave(int roleID) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || IsOwn(roleID) || FindSprite(roleID) is not { } sprite || Global.Data is not { } data)
        {
            return;
        }

        if (data.OtherRoles.Remove(roleID, out var role))
        {
            if (role.RoleName is { } name && data.OtherRolesByName.TryGetValue(name, out var byName) && ReferenceEquals(byName, role))
            {
                data.OtherRolesByName.Remove(name);
            }

            QNDebug.LogWarning(RemoveRoleLogPrefix + role.RoleName);
        }
        else
        {
            data.SystemMonsters.Remove(roleID);
        }

        QNGlobal.RemoveObject(sprite, true);
    });

    /// <summary>The role's look is rebuilt from its record (an equipment change).</summary>
    public void ServerChangeCode(int roleID) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && FindByRoleID(roleID) is { } sprite)
        {
            ChangeBodyCode(sprite);
        }
    });

    /// <summary>A goods pack of a known item is queued, once a map and a leader are there.</summary>
    public void ServerNewGoodsPack(NewGoodsPackData? gpData) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Leader is not null && gpData is not null && Loader.Items.ContainsKey(gpData.GoodsID))
        {
            ToLoadGoodsPack(gpData);
        }
    });

    /// <summary>The goods pack leaves; <paramref name="toRoleID"/> (who picked it up) is not used.</summary>
    public void ServerDelGoodsPack(int autoID, int toRoleID) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap)
        {
            DelGoodsPack(autoID);
        }
    });

    public void ServerNewGrowPoint(GrowPointObject? gp) => SafeInvoke.Run(() =>
    {
        if (Leader is not null)
        {
            ToLoadGrowPoint(gp!);
        }
    });

    public void ServerDelGrowPoint(int mapCode, int id) => SafeInvoke.Run(() =>
    {
        if (Leader is not null)
        {
            DelGrowPoints(mapCode, id);
        }
    });

    public void ServerNewDynamicArea(DynamicArea? area) => SafeInvoke.Run(() =>
    {
        if (Leader is not null)
        {
            ToLoadDynamicArea(area!);
        }
    });

    public void ServerDelDynamicArea(int mapCode, int id) => SafeInvoke.Run(() =>
    {
        if (Leader is not null)
        {
            DelDynamicAreas(mapCode, id);
        }
    });

    public void ServerNewTraderCarriage(TraderCarriageData? data) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Leader is not null)
        {
            ToLoadTraderCarriage(data!);
        }
    });

    public void ServerDelTraderCarriage(int id) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Leader is not null)
        {
            DelTraderCarriage(id);
        }
    });

    /// <summary>An NPC is made at once (not queued).</summary>
    public void ServerNewNPC(NPCRole? npc) => SafeInvoke.Run(() =>
    {
        if (Leader is not null && npc is not null)
        {
            AddNewNPC(npc);
        }
    });

    public void ServerDelNPC(int npcID, int mapCode) => SafeInvoke.Run(() =>
    {
        if (Leader is not null)
        {
            DelNpc(npcID, mapCode);
        }
    });

    public void ServerNewPet(PetDataMini? pet) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Leader is not null)
        {
            ToLoadPet(pet!);
        }
    });

    public void ServerDelPet(int id) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Leader is not null)
        {
            DelPet(id);
        }
    });

    /// <summary>
    /// The quest of the NPC resource <paramref name="npcResID"/> takes <paramref name="state"/>, and
    /// every NPC of that resource shows it.
    /// </summary>
    public void ServerUpdateNPCTaskState(int npcResID, int state) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap)
        {
            return;
        }

        if (QNGlobal.FindTaskByNPCResID(npcResID) is { } quest)
        {
            quest.TaskState = state;
        }

        foreach (var npc in FindNPCsByResID(npcResID))
        {
            UpdateNPCTaskState(npc, state);
        }
    });

    private static List<GSprite> FindNPCsByResID(int npcResID) =>
        QNObjectsManager.Instance?.GetObjects(GSpriteTypes.NPC).OfType<GSprite>().Where(npc => npc.NPCData?.ResID == npcResID).ToList()
        ?? new List<GSprite>();
}
