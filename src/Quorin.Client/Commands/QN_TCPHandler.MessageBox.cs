using System.Globalization;
using System.Text;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The server's message box (50060): a confirmation, a number input or a text input, answered on
// the same command with "ID:kind:button:value". The box's ID and kind go back unchanged.
public static partial class QN_TCPHandler
{
    public const int ConfirmMessageBox = 0;
    public const int NumberMessageBox = 1;
    public const int TextMessageBox = 2;
    public const string MessageBoxOK = "OK";
    public const string MessageBoxCancel = "Cancel";

    /// <summary>The value of an answer that carries none.</summary>
    public const string NoAnswerValue = "-1";

    /// <summary>Shows the server's box by its kind; every failure is logged and dropped, and a box that cannot be read shows nothing.</summary>
    public static void ReceiveMessageBox(int cmdID, byte[]? data, int length)
    {
        try
        {
            if (Decode<G2C_ShowMessageBox>(data, length) is { } box)
            {
                ShowServerMessageBox(box);
            }
        }
        catch (Exception exception)
        {
            QNDebug.LogException(exception);
        }
    }

    /// <summary>
    /// Answers a message box (50060): "ID:kind:button:value", ASCII for the confirmation and number
    /// kinds, UTF-8 for the text kind. A typed text holding ':' is refused with a notice: it would give
    /// the server other fields than the four meant.
    /// </summary>
    public static void SendMessageBoxAnswer(int id, int messageType, string button, string value)
    {
        var body = TextFields.Join(id, messageType, button, value);
        if (messageType != TextMessageBox)
        {
            SendAscii(TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, body);
        }
        else if (!Refused(value, RequestTexts.InvalidMessageBoxText))
        {
            SendText(TCPGameServerCmds.CMD_QN_SHOW_MESSAGEBOX, body);
        }
    }

    /// <summary>Number input bounds and start, read in order from the box's parameters; the first missing or unreadable one and all after it keep their defaults.</summary>
    public static (int Min, int Max, int Init) NumberBoxBounds(IReadOnlyList<string>? parameters)
    {
        int[] values = [int.MinValue, int.MaxValue, 0];
        for (var i = 0; i < values.Length && parameters is not null && i < parameters.Count; i++)
        {
            if (!int.TryParse(parameters[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                break;
            }

            values[i] = value;
        }

        return (values[0], values[1], values[2]);
    }

    private static void ShowServerMessageBox(G2C_ShowMessageBox box)
    {
        var (id, kind) = (box.ID, box.MessageType);
        var text = box.Text ?? string.Empty;
        switch (kind)
        {
            case ConfirmMessageBox:
                if (box.Params is not { Count: > 0 } parameters || !int.TryParse(parameters[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var buttons))
                {
                    return;
                }

                Action ok = () => SendMessageBoxAnswer(id, kind, MessageBoxOK, NoAnswerValue);
                if (buttons == 1)
                {
                    QNGlobal.ShowMessageBox(box.Title ?? string.Empty, text, ok, () => SendMessageBoxAnswer(id, kind, MessageBoxCancel, NoAnswerValue));
                }
                else
                {
                    QNGlobal.ShowMessageBox(box.Title ?? string.Empty, text, ok);
                }

                break;
            case NumberMessageBox:
                var (min, max, init) = NumberBoxBounds(box.Params);
                QNGlobal.ShowInputNumber(
                    text,
                    min,
                    max,
                    init,
                    value => SendMessageBoxAnswer(id, kind, MessageBoxOK, value.ToString(CultureInfo.InvariantCulture)),
                    () => SendMessageBoxAnswer(id, kind, MessageBoxCancel, NoAnswerValue));
                break;
            case TextMessageBox:
                if (box.Params is { Count: 0 })
                {
                    return;
                }

                QNGlobal.ShowInputString(
                    text,
                    box.Params?[0] ?? string.Empty,
                    value => SendMessageBoxAnswer(id, kind, MessageBoxOK, value),
                    () => SendMessageBoxAnswer(id, kind, MessageBoxCancel, NoAnswerValue));
                break;
        }
    }
}
