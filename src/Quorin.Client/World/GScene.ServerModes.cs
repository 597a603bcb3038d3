using Quorin.Network;

namespace Quorin.Client.World;

/// <summary>
/// The server's commands about play and the roles' modes: play started and stopped, PK mode and
/// value, stall names, guild ranks and the heartbeat's server clock. Each but the first two runs
/// under a catch-all: a failure is logged and the command dropped.
/// </summary>
public sealed partial class GScene
{
    /// <summary>Play has started: the game connection's session is in play.</summary>
    public void ServerPlayGame(int roleID) => GameInstance.Game.CurrentSession.PlayGame = true;

    /// <summary>Play has stopped: the game connection's session is no longer in play.</summary>
    public static void ServerStopGame() => GameInstance.Game.CurrentSession.PlayGame = false;

    /// <summary>The role's PK mode and camp (the player's, another player's), or only the camp (a monster's, a bot's).</summary>
    public void ServerChangePKMode(int roleID, int pkMode, int camp) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || Global.Data is not { } data)
        {
            return;
        }

        if (RoleRecord(data, roleID) is { } role)
        {
            role.PKMode = pkMode;
            role.Camp = camp;
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            monster.Camp = camp;
        }
        else if (data.Bots.TryGetValue(roleID, out var bot))
        {
            bot.Camp = camp;
        }
    });

    public void ServerChangePKValue(int roleID, int pkValue) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Global.Data is { } data && RoleRecord(data, roleID) is { } role)
        {
            role.PKValue = pkValue;
        }
    });

    /// <summary>
    /// The role's stall name: its object stops; an empty name takes the stall title away and makes it
    /// stand, another shows the title and makes it sit.
    /// </summary>
    public void ServerChangeStallName(int roleID, string? stallName) => SafeInvoke.Run(() =>
    {
        if (!EnableChangMap || Global.Data is not { } data || RoleRecord(data, roleID) is not { } role)
        {
            return;
        }

        role.StallName = stallName ?? string.Empty;
        if (FindByRoleID(roleID) is not { } sprite)
        {
            return;
        }

        sprite.StopMove(true);
        var body = sprite.ComponentCharacter as Character;
        if (string.IsNullOrEmpty(stallName))
        {
            body?.HideMyselfShopName();

            // A forced stand: clearing the queue alone leaves a sitting object sitting.
            sprite.DoStand(true);
        }
        else
        {
            body?.ShowMyselfShopName(stallName);
            sprite.DoSit();
        }
    });

    /// <summary>The role's guild rank, when its record is of guild <paramref name="bhid"/>.</summary>
    public void ServerChangeBHZhiWu(int roleID, int bhid, int bhZhiWu) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap && Global.Data is { } data && RoleRecord(data, roleID) is { } role && role.GuildID == bhid)
        {
            role.GuildRank = bhZhiWu;
        }
    });

    /// <summary>A guild's territory changed: nothing of the client's changes.</summary>
    public void ServerChangeBHLingDi(int oldBHID, int lingDiID, int bhid, int zoneID, string? bhName, int tax)
    {
    }

    /// <summary>The heartbeat's answer: the server clock's offset is <paramref name="serverTicks"/> less the local millisecond clock.</summary>
    public void ServerClientHeart(int roleID, long serverTicks) => SafeInvoke.Run(() =>
    {
        if (EnableChangMap)
        {
            QNGlobal.LastDiffTimeToServer = serverTicks - QNGlobal.GetCurrentTimeMilis();
        }
    });

    private static bool IsOwn(int roleID) => Global.Data?.RoleData is { } own && own.RoleID == roleID;

    // The player's own ID gives the leader, any other the registered object.
    private GSprite? FindByRoleID(int roleID) => IsOwn(roleID) ? Leader : FindSprite(roleID);

    // The player's own record for the player's ID, else another player's record in view.
    private static Quorin.Network.Records.RoleData? RoleRecord(GData data, int roleID)
    {
        if (IsOwn(roleID))
        {
            return data.RoleData;
        }

        return data.OtherRoles.TryGetValue(roleID, out var role) ? role : null;
    }
}
