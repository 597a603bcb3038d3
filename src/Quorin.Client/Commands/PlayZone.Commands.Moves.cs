/*
 * Passes the server's moves, stops, position changes and departures to the scene, and its map
 * changes to the conversion methods. RegisterMoveCommands decodes each body and drops those that
 * give null, except for the map change answer, which goes to OnMapChange even when null so that
 * the player learns of it. OnMapChange then starts the conversion or shows a notice chosen by
 * MapChangeRefusalText.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>Moves, positions and map changes: 107, 413, 211, 161, 127, 162, 123.</summary>
public sealed partial class PlayZone
{
    public const string MapChangeDataBrokenText = "Không thể chuyển bản đồ do dữ liệu truyền về bị lỗi!";
    public const string MapChangeInvalidMapText = "Bản đồ hiện tại không hợp lệ.";
    public const string MapChangeBlockedText = "Đường đi phía trước không thông.";
    public const string MapChangeLevelText = "Cấp độ không đủ.";
    public const string MapChangeNoTeleportText = "Dữ liệu cổng dịch chuyển không tồn tại.";
    public const string MapChangeRefusedText = "Không thể tiến nhập bản đồ phía trước.";
    public const string MapChangeUnknownText = "Không thể tiến nhập bản đồ phía trước, lỗi chưa rõ!";

    /// <summary>The error code of a map change the server accepted.</summary>
    public const int MapChangeAccepted = -1;

    /// <summary>The notice of a refused map change by its error code.</summary>
    public static string MapChangeRefusalText(int errorCode) => errorCode switch
    {
        0 => MapChangeInvalidMapText,
        1 => MapChangeBlockedText,
        2 => MapChangeLevelText,
        3 => MapChangeNoTeleportText,
        4 => MapChangeRefusedText,
        _ => MapChangeUnknownText,
    };

    private static void RegisterMoveCommands(NetCommandTable t)
    {
        t.Add(TCPGameServerCmds.CMD_SPR_MOVE, NetBody.Record, static (root, e) =>
        {
            // Without a scene the move is simply dropped; nothing is stored for a scene that
            // appears later.
            if (root.CheckedRecord<SpriteNotifyOtherMoveData>(e) is { } move)
            {
                root.scene?.ServerLinearMove(move.RoleID, move.FromX, move.FromY, move.ToX, move.ToY, move.PathString, move.Action);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_STOPMOVE, NetBody.Record, static (root, e) =>
        {
            if (Record<SpriteStopMove>(e) is { } stop)
            {
                root.scene?.ServerStopMove(stop.RoleID, stop.PosX, stop.PosY, stop.MoveSpeed, stop.Direction);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_LOADALREADY, NetBody.Record, static (root, e) =>
        {
            if (Record<LoadAlreadyData>(e) is { } load)
            {
                root.scene?.ServerLoadAlready(load.RoleID, load.PosX, load.PosY, load.ToX, load.ToY, load.Direction, load.Action, load.PathString, load.Camp);
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_CHANGEPOS, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 4) is not { } f)
            {
                return;
            }

            // Field 0 is the role ID. When the player is the one moved, the progress bar is hidden
            // before the scene applies the new position; other roles leave it alone.
            if (IsOwn(Int(f, 0)))
            {
                root.HideProgressBar();
            }

            root.scene?.ServerChangePos(Int(f, 0), Int(f, 1), Int(f, 2), Int(f, 3));
        });
        t.Add(TCPGameServerCmds.CMD_SPR_LEAVE, NetBody.Text, static (root, e) =>
        {
            // Two fields are asked for, though only the first, the role ID, is used.
            if (root.Checked(e, 2) is { } f)
            {
                root.scene?.ServerRoleLeave(Int(f, 0));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_NOTIFYCHGMAP, NetBody.Text, static (root, e) =>
        {
            // Field 0 is left unused: of the six fields, 1 to 5 go on in their order.
            if (root.Checked(e, 6) is { } f)
            {
                root.MapConversion(Int(f, 1), Int(f, 2), Int(f, 3), Int(f, 4), Int(f, 5));
            }
        });
        t.Add(TCPGameServerCmds.CMD_SPR_MAPCHANGE, NetBody.Record, static (root, e) => root.OnMapChange(Record<SCMapChange>(e)));
    }

    private void OnMapChange(SCMapChange? change)
    {
        // Done before the answer is examined, so the revive window closes for accepted, refused
        // and broken answers alike.
        CloseReviveFrame();
        if (change is null)
        {
            QNGlobal.AddNotification(MapChangeDataBrokenText);
            return;
        }

        // Must be tested before the refusal text is looked up: -1 has no case there and would come
        // out as the unknown error.
        if (change.ErrorCode == MapChangeAccepted)
        {
            ServerMapConversion(change.RoleID, change.TeleportID, change.MapCode, change.PosX, change.PosY, change.Direction);
            return;
        }

        // Error 2, for example, gives the level notice, while a code outside 0 to 4, such as 9,
        // gives the unknown error.
        QNGlobal.AddNotification(MapChangeRefusalText(change.ErrorCode));
    }
}
