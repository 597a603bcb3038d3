using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.Players;

namespace Quorin.Sandbox.GameServer.World;

// Duels (50034, 50035; the server sends 50036 and 50037) and open fights (50052; 50053 and 50054)
// between roles in view of each other. A fight ends when a side falls (the other wins) or leaves the
// world, and after its time without either; a duel with a winner is kept for the duel ranking. A role
// the sandbox walks takes a duel at once.
public sealed partial class SandboxWorld
{
    public const string NotAroundText = "Không tìm thấy người chơi tương ứng xung quanh!";
    public const string InDuelText = "Bạn đang tỷ thí.";
    public const string PartnerInDuelText = "Đối phương đang tỷ thí.";
    public const string DuelRefusedText = "{0} từ chối lời mời tỷ thí.";

    private readonly Dictionary<int, int> challenges = [];
    private readonly List<SandboxFight> fights = [];

    /// <summary>The roles in a running duel or open fight with the role.</summary>
    public IReadOnlyList<(int Partner, bool Duel)> FightsOf(int roleID)
    {
        lock (gate)
        {
            return fights.Where(f => f.Involves(roleID)).Select(f => (f.Other(roleID), f.Duel)).ToList();
        }
    }

    /// <summary>50034 "role": the session's role asks a role in view for a duel.</summary>
    internal void AskChallenge(SandboxGameSession session, int targetID)
    {
        lock (gate)
        {
            if (FighterOf(session, targetID) is not { } pair)
            {
                return;
            }

            var (player, target) = pair;
            if (DuelOf(player.Role.RoleID) is not null)
            {
                SandboxChat.Notice(session, InDuelText);
            }
            else if (DuelOf(targetID) is not null)
            {
                SandboxChat.Notice(session, PartnerInDuelText);
            }
            else if (target is WorldWalker)
            {
                StartFight(player.Role.RoleID, targetID, duel: true);
            }
            else
            {
                challenges[targetID] = player.Role.RoleID;
                SendTo(targetID, TCPGameServerCmds.CMD_QN_ASK_CHALLENGE, Number(player.Role.RoleID) + ":" + player.Role.RoleName);
            }
        }
    }

    /// <summary>50035 "inviter:answer": the session's role takes (1) or turns down (0) the duel the inviter asked for.</summary>
    internal void RespondChallenge(SandboxGameSession session, int inviterID, bool accept)
    {
        lock (gate)
        {
            if (PlayerOf(session) is not { Placed: true } player || !challenges.TryGetValue(player.Role.RoleID, out var asked) || asked != inviterID)
            {
                return;
            }

            challenges.Remove(player.Role.RoleID);
            if (!accept)
            {
                SendNotice(inviterID, string.Format(System.Globalization.CultureInfo.InvariantCulture, DuelRefusedText, player.Role.RoleName));
            }
            else if (FighterOf(session, inviterID) is null)
            {
                return;
            }
            else if (DuelOf(inviterID) is not null || DuelOf(player.Role.RoleID) is not null)
            {
                SandboxChat.Notice(session, PartnerInDuelText);
            }
            else
            {
                StartFight(inviterID, player.Role.RoleID, duel: true);
            }
        }
    }

    /// <summary>50052 "role": the session's role declares an open fight on a role in view.</summary>
    internal void AskActiveFight(SandboxGameSession session, int targetID)
    {
        lock (gate)
        {
            if (FighterOf(session, targetID) is { } pair && !fights.Exists(f => !f.Duel && f.Involves(pair.Player.Role.RoleID) && f.Involves(targetID)))
            {
                StartFight(pair.Player.Role.RoleID, targetID, duel: false);
            }
        }
    }

    // The session's role standing on its map, and a role in its view, or a notice.
    private (WorldPlayer Player, WorldRoleObject Target)? FighterOf(SandboxGameSession session, int targetID)
    {
        if (PlayerOf(session) is not { Placed: true, Dead: false } player || targetID == player.Role.RoleID)
        {
            return null;
        }

        if (RoleOnMap(targetID) is not { } target || target.Role.MapCode != player.Role.MapCode
            || !InView(player.Mover.X, player.Mover.Y, target.Mover.X, target.Mover.Y) || target is WorldPlayer { Dead: true })
        {
            SandboxChat.Notice(session, NotAroundText);
            return null;
        }

        return (player, target);
    }

    private SandboxFight? DuelOf(int roleID) => fights.Find(f => f.Duel && f.Involves(roleID));

    private void SendNotice(int roleID, string text)
    {
        if (OnlinePlayer(roleID) is { } player)
        {
            SandboxChat.Notice(player.Session, text);
        }
    }

    private void StartFight(int firstID, int secondID, bool duel)
    {
        var players = rules.Players;
        var fight = new SandboxFight(firstID, secondID, duel, Now + (duel ? players.DuelMilliseconds : players.OpenFightMilliseconds));
        fights.Add(fight);
        foreach (var (me, other) in new[] { (firstID, secondID), (secondID, firstID) })
        {
            if (duel)
            {
                SendTo(me, TCPGameServerCmds.CMD_QN_G2C_START_CHALLENGE, Number(other) + ":" + NameOf(other));
            }
            else
            {
                SendTo(me, TCPGameServerCmds.CMD_QN_G2C_START_ACTIVEFIGHT, Number(other));
            }
        }

        Later(players.FightCheckMilliseconds, () => CheckFight(fight));
    }

    // A side that fell or left loses; both, or the time running out, end it without a winner.
    private void CheckFight(SandboxFight fight)
    {
        if (fight.Over)
        {
            return;
        }

        var firstOut = OutOfFight(fight.FirstID);
        var secondOut = OutOfFight(fight.SecondID);
        if (firstOut || secondOut)
        {
            EndFight(fight, firstOut && secondOut ? -1 : firstOut ? fight.SecondID : fight.FirstID);
        }
        else if (Now >= fight.EndsAt)
        {
            EndFight(fight, -1);
        }
        else
        {
            Later(rules.Players.FightCheckMilliseconds, () => CheckFight(fight));
        }
    }

    private bool OutOfFight(int roleID) => RoleOnMap(roleID) is not { } role || role is WorldPlayer { Dead: true };

    private void EndFight(SandboxFight fight, int winnerID)
    {
        fight.Over = true;
        fights.Remove(fight);
        foreach (var (me, other) in new[] { (fight.FirstID, fight.SecondID), (fight.SecondID, fight.FirstID) })
        {
            if (fight.Duel)
            {
                SendTo(me, TCPGameServerCmds.CMD_QN_G2C_STOP_CHALLENGE, string.Join(':', Number(winnerID), Number(other), NameOf(other)));
            }
            else
            {
                SendTo(me, TCPGameServerCmds.CMD_QN_G2C_STOP_ACTIVEFIGHT, Number(other));
            }
        }

        if (fight.Duel && winnerID != -1)
        {
            try
            {
                PlayerStore.AddDuelResult(winnerID, fight.Other(winnerID), ServerMilliseconds());
            }
            catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
            {
                logger.LogError(exception, "A duel result could not be kept.");
            }
        }
    }

    // A role leaving the world ends its fights (the other side wins a duel) and forgets what it was asked.
    private void FightsOnLeave(WorldPlayer player)
    {
        var roleID = player.Role.RoleID;
        challenges.Remove(roleID);
        foreach (var fight in fights.Where(f => f.Involves(roleID)).ToList())
        {
            EndFight(fight, fight.Duel ? fight.Other(roleID) : -1);
        }
    }

    private string NameOf(int roleID) => RoleOnMap(roleID)?.Role.RoleName ?? OnlinePlayer(roleID)?.Role.RoleName ?? string.Empty;
}
