using System.Text;
using Quorin.Client.Commands;

namespace Quorin.Tests.Commands;

/// <summary>A text cipher that sends the text as its UTF-8 bytes, so a test reads what was typed.</summary>
internal sealed class PlainCipher : ITextCipher
{
    public byte[] Encrypt(string text) => Encoding.UTF8.GetBytes(text);
}
