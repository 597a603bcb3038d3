using System.Globalization;
using System.Text;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

/// <summary>
/// Senders of the feature commands. Each frames its body with the game connection's frame pool and
/// sends it on the game connection (<see cref="GameInstance.Game"/>); none waits for an answer.
/// Numbers are written in decimal, invariant form.
/// </summary>
public static partial class QN_TCPHandler
{
    /// <summary>Asks to gather at a grow point. In play.</summary>
    public static void GrowPointClick(int id)
    {
        if (CommandServices.PlayState.PlayGame)
        {
            SendText(TCPGameServerCmds.CMD_QN_C2G_GROWPOINT_CLICK, Decimal(id));
        }
    }

    /// <summary>Asks to talk to an NPC. In play.</summary>
    public static void NPCClick(int npcID)
    {
        if (CommandServices.PlayState.PlayGame)
        {
            SendText(TCPGameServerCmds.CMD_QN_CLICKON_NPC, Decimal(npcID));
        }
    }

    /// <summary>Asks to change map on an automatic path: target map, teleport item (-1 none), whether to use the NPC.</summary>
    public static void SendAutoPathChangeMap(int mapCode, int teleportItemID, bool useNPC) =>
        SendRecord(TCPGameServerCmds.CMD_QN_C2G_AUTOPATH_CHANGEMAP, new C2G_AutoPathChangeMap
        {
            ToMapCode = mapCode,
            ItemID = teleportItemID,
            UseNPC = useNPC,
        });

    /// <summary>Mounts or dismounts the player (empty body).</summary>
    public static void SendChangeToggleHorseState() => SendBytes(TCPGameServerCmds.CMD_QN_TOGGLE_HORSE_STATE, []);

    /// <summary>Commands a pet (1 call out, 0 call back); ASCII.</summary>
    public static void SendDoPetCommand(int petID, int command) =>
        SendAscii(TCPGameServerCmds.CMD_QN_DO_PET_COMMAND, TextFields.Join(petID, command));

    /// <summary>Feeds a pet (0 joy food, 1 life food).</summary>
    public static void SendFeedPet(int petID, int type) =>
        SendText(TCPGameServerCmds.CMD_QN_PET_FEED, Decimal(petID) + ":" + Decimal(type));

    /// <summary>Sends a game-master command, enciphered. The server decides whether the role may use it.</summary>
    public static void SendGMCommand(string command) =>
        SendBytes(TCPGameServerCmds.CMD_QN_GM_COMMAND, CommandServices.TextCipher.Encrypt(command ?? string.Empty));

    /// <summary>Invites a player to the team; ASCII.</summary>
    public static void SendInviteToTeam(int roleID) => SendAscii(TCPGameServerCmds.CMD_QN_INVITETOTEAM, Decimal(roleID));

    /// <summary>Saves the role record's automatic-play settings text on the server (ASCII). In play.</summary>
    public static void SendSaveAutoSettings()
    {
        var state = CommandServices.PlayState;
        if (state.PlayGame)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_C2G_SAVEAUTOSETTINGS, state.RoleData?.AutoSettings ?? string.Empty);
        }
    }

    /// <summary>Saves the role record's system settings text on the server (ASCII). In play.</summary>
    public static void SendSaveSystemSettings()
    {
        var state = CommandServices.PlayState;
        if (state.PlayGame)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_C2G_SAVESYSTEMSETTINGS, state.RoleData?.SystemSettings ?? string.Empty);
        }
    }

    /// <summary>True while a role is in play (the in-play senders send nothing otherwise).</summary>
    internal static bool InPlay => CommandServices.PlayState.PlayGame;

    /// <summary>
    /// The own role record whose identifiers a body names; null (logged) before the server sent
    /// it, and the request is then not sent: a body without its role would name nobody.
    /// </summary>
    internal static RoleData? OwnRole(TCPGameServerCmds request)
    {
        var role = CommandServices.PlayState.RoleData;
        if (role == null)
        {
            QNDebug.LogWarning("{0} not sent: there is no role record yet.", request);
        }

        return role;
    }

    /// <summary>True (logged, the player told with <paramref name="notice"/>) when free text holds ':' and the request must not go.</summary>
    internal static bool Refused(string? value, string notice) => TextFields.Refused(value, notice);

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Frames <paramref name="text"/> as UTF-8 and sends it on the game connection.</summary>
    internal static bool SendText(TCPGameServerCmds cmd, string text)
    {
        var client = GameInstance.Game.GameClient;
        return client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, text, (int)cmd));
    }

    /// <summary>Frames <paramref name="text"/> as ASCII (a character outside ASCII becomes '?') and sends it on the game connection.</summary>
    internal static bool SendAscii(TCPGameServerCmds cmd, string text) => SendBytes(cmd, Encoding.ASCII.GetBytes(text));

    /// <summary>Frames the whole of <paramref name="body"/> and sends it on the game connection.</summary>
    internal static bool SendBytes(TCPGameServerCmds cmd, byte[] body)
    {
        var client = GameInstance.Game.GameClient;
        return client.SendData(TCPOutPacket.MakeTCPOutPacket(client.OutPacketPool, body, 0, body.Length, (int)cmd));
    }

    internal static bool SendRecord<T>(TCPGameServerCmds cmd, T record) => SendBytes(cmd, DataHelper.ObjectToBytes(record));

    /// <summary>Sends the record while a role is in play; otherwise nothing.</summary>
    internal static void SendRecordInPlay<T>(TCPGameServerCmds cmd, T record)
    {
        if (InPlay)
        {
            SendRecord(cmd, record);
        }
    }
}
