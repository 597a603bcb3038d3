using System.Globalization;
using Quorin.Client.UI.Root;
using Quorin.Client.UI.Windows.SpecialEvents;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The escort task (92, 93): the task opens or refreshes its panel, its state closes it, counts its
// time or marks it done. Neither waits for play.
public static partial class QN_TCPHandler
{
    // The states of 93.
    public const int CargoTaskClosed = 0;
    public const int CargoTaskCompleted = 1;
    public const int CargoTaskTimeLeft = 2;

    /// <summary>A new escort task: the receiving effect, then the panel opened with it (or its data when open); no record closes the panel.</summary>
    public static void ReceiveTakeNewCargoCarriageTask(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is not { } root)
        {
            return;
        }

        if (Decode<G2C_CargoCarriageTaskData>(data, length) is not { } task)
        {
            root.CloseUICargoCarriageTaskInfo();
            return;
        }

        QNGlobal.PlayRoleReceiveQuestEffect();
        if (root.UICargoCarriageTaskInfo is UICargoCarriageTaskInfo open)
        {
            open.Data = task;
        }
        else
        {
            root.OpenUICargoCarriageTaskInfo(task);
        }
    }

    /// <summary>The escort task's state: 0 closes the panel, 2 sets its time left to field 1, 1 plays the completion effect and marks it done; other states and fields that do not read change nothing.</summary>
    public static void ReceiveUpdateCargoCarriageTaskState(string[]? fields)
    {
        if (PlayZone.GlobalPlayZone is not { } root || fields is not { Length: > 0 } || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var state))
        {
            return;
        }

        var panel = root.UICargoCarriageTaskInfo as UICargoCarriageTaskInfo;
        switch (state)
        {
            case CargoTaskClosed:
                root.CloseUICargoCarriageTaskInfo();
                break;
            case CargoTaskTimeLeft when panel is not null && fields.Length > 1 && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds):
                panel.TimeLeft = seconds;
                break;
            case CargoTaskCompleted:
                QNGlobal.PlayRoleCompleteQuestEffect();
                if (panel is not null)
                {
                    panel.Completed = true;
                }

                break;
        }
    }
}
