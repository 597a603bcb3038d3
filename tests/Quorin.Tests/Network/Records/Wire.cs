using Quorin.Network;

namespace Quorin.Tests.Network.Records;

/// <summary>Small helpers for writing expected bodies as hexadecimal text.</summary>
internal static class Wire
{
    /// <summary>Bytes of hexadecimal text; spaces are ignored so bodies can be grouped by member.</summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>Hexadecimal text in the form <see cref="Hex(byte[])"/> gives, for comparing with it.</summary>
    public static string Clean(string hex) => hex.Replace(" ", "").ToUpperInvariant();

    public static string Hex(byte[] bytes) => DataHelper.Bytes2HexString(bytes);

    public static T? Decode<T>(string hex)
    {
        byte[] body = Bytes(hex);
        return DataHelper.BytesToObject<T>(body, 0, body.Length);
    }

    public static T? Decode<T>(byte[] body) => DataHelper.BytesToObject<T>(body, 0, body.Length);
}
