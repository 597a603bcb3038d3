/*
 * Turns the server's family answers into steps of the user interface. A readable family list or
 * family record opens its window, and a missing one shows a notice instead. Answers that concern
 * an open family window end in FamilyWindowAnswer, for a kick or a join response only when the
 * result code in field 0 is 1 or above.
 */
using Quorin.Client.Commands;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The answers to the family requests (50082, 50083, 50084, 50085, 50087, 50089, 50090, 50092). The
/// family windows come with a later build: their data parts wait for them, the notices show now.
/// </summary>
public sealed partial class PlayZone
{
    public const string FamilyListFailedText = "Truy vấn danh sách gia tộc thất bại, hãy thử lại!";
    public const string FamilyInfoFailedText = "Truy vấn thông tin gia tộc thất bại, hãy thử lại!";

    private static void RegisterFamilyCommands(NetCommandTable t)
    {
        // The body is not read: the arrival of the command alone closes the creation window.
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_CREATE, NetBody.None, static (root, _) => root.ClosUICreateFamily());
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_REQUESTJOIN, NetBody.Text, static (root, e) => root.Checked(e, 2));
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_KICKMEMBER, NetBody.Text, static (root, e) =>
        {
            if (root.Checked(e, 2) is not { } f)
            {
                return;
            }

            // Field 1 is logged for every result, before the code in field 0 decides whether the
            // window is told.
            QNDebug.LogError("{0}", f[1]);
            if (Int(f, 0) >= 1)
            {
                root.FamilyWindowAnswer();
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_GETLISTFAMILY, NetBody.Record, static (root, e) =>
        {
            // Only a null record counts as a failure; a list with no families in it still opens
            // the window.
            if (Record<List<FamilyInfo>>(e) is { } families)
            {
                root.OpenUIFamilyList(families);
            }
            else
            {
                QNGlobal.AddNotification(FamilyListFailedText);
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_CHANGENOTIFY, NetBody.Record, static (root, e) =>
        {
            // The record only has to be readable; its content is not used here.
            if (Record<ChangeSlogenFamily>(e) is not null)
            {
                root.FamilyWindowAnswer();
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_CHANGE_RANK, NetBody.Text, static (root, _) => root.FamilyWindowAnswer());
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_RESPONSE_REQUEST, NetBody.Text, static (root, e) =>
        {
            var f = Fields(e);
            QNDebug.LogError("{0}", f[1]);
            if (Int(f, 0) >= 1)
            {
                root.FamilyWindowAnswer();
            }
        });
        t.Add(TCPGameServerCmds.CMD_QN_FAMILY_OPEN, NetBody.Record, static (root, e) =>
        {
            if (Record<Family>(e) is { } family)
            {
                root.OpenUIFamily(family);
            }
            else
            {
                QNGlobal.AddNotification(FamilyInfoFailedText);
            }
        });
    }

    // What only the open family window takes (its member list, slogan, ranks, requests); it comes with a later build.
    private void FamilyWindowAnswer()
    {
        // Carries no data to the window: while it is open the call does nothing, and while it is
        // closed only its name is logged.
        if (!IsUIFamilyOpen)
        {
            LogMissing("UIFamily");
        }
    }
}
