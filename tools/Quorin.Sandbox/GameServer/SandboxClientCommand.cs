using System.Text;

namespace Quorin.Sandbox.GameServer;

/// <summary>One command read from a client frame, with the offset removed and the check byte verified.</summary>
public sealed class SandboxClientCommand
{
    public SandboxClientCommand(int cmdID, int timeStamp, byte[] body)
    {
        CmdID = cmdID;
        TimeStamp = timeStamp;
        Body = body;
    }

    /// <summary>The command number, 1 to 65535 (feature commands above 32767 as positive numbers).</summary>
    public int CmdID { get; }

    /// <summary>The client's local time stamp in seconds.</summary>
    public int TimeStamp { get; }

    public byte[] Body { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The body as UTF-8 text split on ':' (empty pieces kept).</summary>
    public string[] Fields => Text.Split(':');

    /// <summary>The body's whole numbers split on <paramref name="separator"/>: exactly <paramref name="count"/> of them, or null.</summary>
    public int[]? Numbers(char separator, int count)
    {
        var parts = Text.Split(separator);
        if (parts.Length != count)
        {
            return null;
        }

        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values;
    }
}
