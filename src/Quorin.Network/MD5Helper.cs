namespace Quorin.Network;

public static class MD5Helper
{
    /// <summary>MD5 of the UTF-8 bytes of <paramref name="str"/> as 32 upper-case hexadecimal digits.</summary>
    public static string get_md5_string(string str) => DataHelper.Bytes2HexString(MD5Core.GetHash(str));
}
