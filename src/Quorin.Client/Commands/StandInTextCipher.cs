using System.Text;

namespace Quorin.Client.Commands;

/// <summary>
/// Stand-in for the game's text cipher, in force until the cipher is built: it does not encipher,
/// it only gives the UTF-8 bytes of the text. Only the sandbox understands the result.
/// </summary>
public sealed class StandInTextCipher : ITextCipher
{
    public static readonly StandInTextCipher Instance = new();

    private StandInTextCipher()
    {
    }

    public byte[] Encrypt(string text) => Encoding.UTF8.GetBytes(text ?? string.Empty);
}
