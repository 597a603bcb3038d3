using System.Text;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>
    /// The byte-to-character table of the coded configuration documents (action names and the
    /// character, monster and projectile action sounds). It is a fixed one-to-one map of our own:
    /// the content builder codes the documents with it and the loader decodes them with it.
    /// Bytes 0-94 stand for the printable ASCII characters in a rotated order, the rest for the
    /// Vietnamese letters and a few symbols.
    /// </summary>
    public static readonly char[] charTable = BuildCharTable();

    private static readonly Dictionary<char, byte> CharToByte = BuildReverse();

    /// <summary>
    /// Reads a document made of coded strings: each is one length byte n followed by n bytes,
    /// each byte one character of <see cref="charTable"/>. A string cut short by the end of the
    /// document ends the sequence (the incomplete string is dropped).
    /// </summary>
    public static List<string> ReadCodedStrings(ReadOnlySpan<byte> data)
    {
        var strings = new List<string>();
        var position = 0;
        var builder = new StringBuilder();
        while (position < data.Length)
        {
            int length = data[position++];
            if (position + length > data.Length)
            {
                break;
            }

            builder.Clear();
            for (var i = 0; i < length; i++)
            {
                builder.Append(charTable[data[position + i]]);
            }

            position += length;
            strings.Add(builder.ToString());
        }

        return strings;
    }

    /// <summary>Writes strings as coded strings; characters outside the table or strings over 255 characters are refused.</summary>
    public static byte[] WriteCodedStrings(IEnumerable<string> strings)
    {
        using var stream = new MemoryStream();
        foreach (var text in strings)
        {
            if (text.Length > 255)
            {
                throw new ArgumentException($"A coded string holds at most 255 characters: '{text[..20]}...'.", nameof(strings));
            }

            stream.WriteByte((byte)text.Length);
            foreach (var character in text)
            {
                if (!CharToByte.TryGetValue(character, out var code))
                {
                    throw new ArgumentException($"The character '{character}' has no code in the coded-string table.", nameof(strings));
                }

                stream.WriteByte(code);
            }
        }

        return stream.ToArray();
    }

    private static char[] BuildCharTable()
    {
        const string extra =
            "àáảãạăằắẳẵặâầấẩẫậèéẻẽẹêềếểễệìíỉĩịòóỏõọôồốổỗộơờớởỡợùúủũụưừứửữựỳýỷỹỵđ" +
            "ÀÁẢÃẠĂẰẮẲẴẶÂẦẤẨẪẬÈÉẺẼẸÊỀẾỂỄỆÌÍỈĨỊÒÓỎÕỌÔỒỐỔỖỘƠỜỚỞỠỢÙÚỦŨỤƯỪỨỬỮỰỲÝỶỸỴĐ";
        var table = new char[256];
        for (var b = 0; b < 95; b++)
        {
            table[b] = (char)(0x20 + ((b + 47) % 95));
        }

        var next = 95;
        foreach (var character in extra)
        {
            if (next == 256)
            {
                break;
            }

            table[next++] = character;
        }

        // Whatever is left stands for control characters that documents never hold: tab, newline and the rest of C0.
        var control = 0;
        while (next < 256)
        {
            table[next++] = (char)control++;
        }

        return table;
    }

    private static Dictionary<char, byte> BuildReverse()
    {
        var reverse = new Dictionary<char, byte>();
        for (var b = 0; b < charTable.Length; b++)
        {
            reverse.Add(charTable[b], (byte)b);
        }

        return reverse;
    }
}
