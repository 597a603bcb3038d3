using System.Text;
using Quorin.Client.UI.Root;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// The windows a server's script opens: by name (50044) and closed by name (50045), the item and
// equipment input windows (50078, 50079), the captcha (50153) and the item-lock password (50140).
// A missing record opens nothing; the in-game root's openers do the rest.
public static partial class QN_TCPHandler
{
    /// <summary>Opens the window named by the record (exact, case-sensitive) through its opener; an unknown name does nothing.</summary>
    public static void ReceiveOpenUI(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is { } root && Decode<G2C_OpenUI>(data, length) is { UIName: { } name } record)
        {
            ServerWindowNames.Open(root, name, record.Parameters);
        }
    }

    /// <summary>Closes the window the body names (ASCII text, exact); any other text does nothing.</summary>
    public static void ReceiveCloseUI(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is { } root && data is not null)
        {
            ServerWindowNames.Close(root, Encoding.ASCII.GetString(data, 0, Math.Clamp(length, 0, data.Length)));
        }
    }

    /// <summary>The item input window with the script's texts; its answer carries the tag back.</summary>
    public static void ReceiveShowInputItems(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is { } root && Decode<G2C_InputItems>(data, length) is { } input)
        {
            root.OpenUIInputItems(input.Title, input.Description, input.OtherDetail, input.Tag);
        }
    }

    /// <summary>The equipment-and-materials input window with the script's texts; its answer carries the tag back.</summary>
    public static void ReceiveShowInputEquipAndMaterials(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is { } root && Decode<G2C_InputEquipAndMaterials>(data, length) is { } input)
        {
            root.OpenUIInputEquipAndMaterials(input.Title, input.Description, input.OtherDetail, input.MustIncludeMaterials, input.Tag);
        }
    }

    /// <summary>The captcha with the server's picture and answers (a record without a picture opens nothing).</summary>
    public static void ReceiveCaptcha(int cmdID, byte[]? data, int length)
    {
        if (PlayZone.GlobalPlayZone is { } root && Decode<G2C_Captcha>(data, length) is { Data: { Length: > 0 } } captcha)
        {
            root.ShowUICaptcha(captcha);
        }
    }

    /// <summary>The item-lock password window.</summary>
    public static void ReceiveOpenInputSecondPassword() => PlayZone.GlobalPlayZone?.OpenUIInputSecondPassword();
}
