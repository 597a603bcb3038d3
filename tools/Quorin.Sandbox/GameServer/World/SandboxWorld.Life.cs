using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.World;

// A role's life and fighting mode: falling, reviving (50011, answered with 119 and 120) and the PK
// mode (151).
public sealed partial class SandboxWorld
{
    /// <summary>The choices of the revive frame.</summary>
    public const int ReviveBackToCity = 1;
    public const int ReviveAtPosition = 2;
    public const int ReviveWithMedicine = 3;

    /// <summary>The highest PK mode a client may choose; the server's own mode (6) is not one.</summary>
    public const int MaxChosenPKMode = 5;

    /// <summary>
    /// Makes the role of <paramref name="roleID"/> fall where it stands (what a fight will do): its life
    /// goes to 0, it and its viewers see it die (183) and its client gets the revive frame. False when
    /// the role is not on a map or has fallen already.
    /// </summary>
    public bool Fell(int roleID)
    {
        lock (gate)
        {
            var player = players.Values.FirstOrDefault(p => p.Role.RoleID == roleID);
            if (player is not { Placed: true, Dead: false })
            {
                return false;
            }

            Fall(StateOf(player.Role.MapCode), player);
            return true;
        }
    }

    /// <summary>
    /// A fallen role's choice on the revive frame: where it stands (when the map allows it), or back in
    /// the town at the start place. Revive medicine needs the bag, which is not kept yet, so that choice is refused.
    /// </summary>
    internal void Revive(SandboxGameSession session, C2G_ClientRevive request)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true, Dead: true } player)
            {
                return;
            }

            var state = StateOf(player.Role.MapCode);
            switch (request.SelectedID)
            {
                case ReviveAtPosition when state.Map.Rules.AllowReviveAtPos:
                    Revive(state, player);
                    break;
                case ReviveBackToCity:
                    Revive(state, player);
                    if (player.Role.MapCode != options.StartMapCode)
                    {
                        ChangeMap(player, -1, options.StartMapCode, options.StartPosX, options.StartPosY);
                    }
                    else if (state.Map.Grid.NearestWalkable(options.StartPosX, options.StartPosY) is { } place)
                    {
                        player.Mover.Place(place.X, place.Y);
                        Save(player);
                        ShowPlace(state, player);
                        UpdateView(player);
                    }

                    break;
                default:
                    logger.LogInformation("Role {RoleID}: revive choice {Choice} refused.", player.Role.RoleID, request.SelectedID);
                    ShowReviveFrame(state, player);
                    break;
            }
        }
    }

    /// <summary>
    /// The PK mode the session's role chooses ("role:mode"): taken when the map lets roles change it,
    /// else the role keeps its mode; either way it and its viewers are told the mode it has.
    /// </summary>
    internal void ChangePKMode(SandboxGameSession session, int roleID, int mode)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player || roleID != player.Role.RoleID)
            {
                return;
            }

            var state = StateOf(player.Role.MapCode);
            if (mode is >= 0 and <= MaxChosenPKMode && state.Map.Rules.AllowChangePKStatus)
            {
                player.Role.PKMode = mode;
                Save(player);
            }

            TellAround(state, player, TCPGameServerCmds.CMD_SPR_CHGPKMODE, WorldText.Fields(roleID, player.Role.PKMode, player.Role.Camp));
        }
    }

    // Life 0 where it stands: it and its viewers see it die (183), its client gets the revive frame.
    private void Fall(WorldMapState state, WorldPlayer player)
    {
        player.Mover.Place(player.Mover.X, player.Mover.Y);
        player.Role.CurrentHP = 0;
        Save(player);
        TellAround(state, player, TCPGameServerCmds.CMD_SPR_DEAD, WorldText.Fields(player.Role.RoleID));
        ShowReviveFrame(state, player);
    }

    // Full life where it stands: it and its viewers see it revive (119), and its client gets its life values (120).
    private void Revive(WorldMapState state, WorldPlayer player)
    {
        var role = player.Role;
        (role.CurrentHP, role.CurrentMP, role.CurrentStamina) = (role.MaxHP, role.MaxMP, role.MaxStamina);
        Save(player);
        TellAround(state, player, TCPGameServerCmds.CMD_SPR_REALIVE, new MonsterRealiveData
        {
            RoleID = role.RoleID,
            PosX = player.Mover.X,
            PosY = player.Mover.Y,
            Direction = player.Mover.Direction,
            CurrentHP = role.CurrentHP,
            CurrentMP = role.CurrentMP,
            CurrentStamina = role.CurrentStamina,
        });
        player.Session.SendRecord((int)TCPGameServerCmds.CMD_SPR_RELIFE, new SpriteRelifeData
        {
            RoleID = role.RoleID,
            PosX = player.Mover.X,
            PosY = player.Mover.Y,
            Direction = player.Mover.Direction,
            HP = role.CurrentHP,
            MP = role.CurrentMP,
            Stamina = role.CurrentStamina,
        });
    }
}
