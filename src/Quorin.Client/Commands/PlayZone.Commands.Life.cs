/*
 * Turns the server's revive, new life, life update and death commands into changes of the scene,
 * the role faces and the player's own windows. RegisterLifeCommands adds a handler per command to
 * the table; a handler whose body decodes to null does nothing. The three record handlers tell the
 * scene first and then, where IsOwn holds for the role ID, bring the player's own windows up to
 * date. Death goes through OnDead, which writes 0 HP into the shared Global.Data records before
 * the bar is redrawn and the sprite dies.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>Life and death: 119 revive, 120 new life values, 166 life and maxima, 183 death.</summary>
public sealed partial class PlayZone
{
    private static void RegisterLifeCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_REALIVE, NetBody.Record, static (root, e) =>
        {
            if (Record<MonsterRealiveData>(e) is not { } revive)
            {
                return;
            }

            root.scene?.ServerRealive(revive.RoleID, revive.PosX, revive.PosY, revive.Direction, revive.Series, revive.CurrentHP, revive.CurrentMP, revive.CurrentStamina);
            if (IsOwn(revive.RoleID))
            {
                root.CloseReviveFrame();
            }

            // Runs for a revive of any role, not just the player's, and passes -1 where the life
            // update passes another role's ID.
            root.NotifyLeaderRoleFace(-1);
        });
        t.Add(TCPGameServerCmds.CMD_SPR_RELIFE, NetBody.Record, static (root, e) =>
        {
            if (root.CheckedRecord<SpriteRelifeData>(e) is not { } life)
            {
                return;
            }

            root.scene?.ServerRealife(life.RoleID, life.PosX, life.PosY, life.Direction, life.HP, life.MP, life.Stamina);
            root.NotifyRoleFace(life.RoleID, -1, false);
            if (IsOwn(life.RoleID))
            {
                root.RefreshRoleSheet();
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_UPDATE_ROLEDATA, NetBody.Record, static (root, e) =>
        {
            if (Record<SpriteLifeChangeData>(e) is not { } life)
            {
                return;
            }

            // The record carries the maxima before the current values, and the call keeps that
            // order: swapping the two groups would still compile, as nothing names the arguments.
            root.scene?.ServerUpdateRoleData(life.RoleID, life.MaxHP, life.MaxMP, life.MaxStamina, life.HP, life.MP, life.Stamina);
            if (IsOwn(life.RoleID))
            {
                root.NotifyLeaderRoleFace(-1);
                root.RefreshRoleSheet();
            }
            else
            {
                root.NotifyLeaderRoleFace(life.RoleID);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_DEAD, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 1) is { } f)
            {
                root.OnDead(Int(f, 0));
            }
        });
    }

    /// <summary>
    /// An object died: its record takes 0 HP (the player's own record, else the first of the other
    /// roles, monsters and carriages that holds it) and its bar is redrawn; the player's death also
    /// stops the automatic walks. Then the object plays its death.
    /// </summary>
    private void OnDead(int roleID)
    {
        // Null when there is no scene or the scene has no sprite for this ID; the record is still
        // set to 0 HP in that case.
        var sprite = scene?.FindSprite(roleID);
        if (Global.Data is not { } data)
        {
            return;
        }

        if (IsOwn(roleID))
        {
            data.RoleData!.CurrentHP = 0;
            // The bar is redrawn after the HP is written, and the leader stands in when the scene
            // lookup found nothing.
            scene?.RefreshSpriteLife(sprite ?? data.Leader);
            LogMissing("QNAutoFightManager");
            LogMissing("AutoQuest");
            AutoPathManager.Instance?.StopAutoPath();
            HideTextAutoFindPath();
            sprite ??= data.Leader;
        }
        else if (data.OtherRoles.TryGetValue(roleID, out var role))
        {
            role.CurrentHP = 0;
            scene?.RefreshSpriteLife(sprite);
        }
        else if (data.SystemMonsters.TryGetValue(roleID, out var monster))
        {
            monster.HP = 0;
            scene?.RefreshSpriteLife(sprite);
        }
        else if (data.TraderCarriages.TryGetValue(roleID, out var carriage))
        {
            carriage.HP = 0;
            scene?.RefreshSpriteLife(sprite);
        }

        // Reached for an ID that none of the records held too, so a sprite found in the scene
        // still plays its death.
        sprite?.DoDeath();
    }
}
