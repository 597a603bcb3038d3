namespace Quorin.Client.Commands;

/// <summary>Enciphers the text of a game-master command into the body the server reads.</summary>
public interface ITextCipher
{
    byte[] Encrypt(string text);
}
