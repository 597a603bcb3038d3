using System.Globalization;
using Quorin.Network.Records;

namespace Quorin.Sandbox.GameServer.Events;

/// <summary>
/// The sandbox's check that a person plays: a sum of two small numbers drawn as a picture with a
/// little noise, and four answers of which one is right, in an order chance decides.
/// </summary>
public sealed class SandboxCaptcha
{
    public const int PictureWidth = 240;
    public const int PictureHeight = 80;
    public const int AnswerCount = 4;

    private const int Scale = 6;
    private const uint Paper = 0xFFF4E9D0;
    private const uint Ink = 0xFF3A2A1A;
    private const uint Speck = 0xFF9C8C70;

    // 3 × 5 glyphs, rows top to bottom, three bits a row (left bit first).
    private static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['0'] = [7, 5, 5, 5, 7],
        ['1'] = [2, 6, 2, 2, 7],
        ['2'] = [7, 1, 7, 4, 7],
        ['3'] = [7, 1, 7, 1, 7],
        ['4'] = [5, 5, 7, 1, 1],
        ['5'] = [7, 4, 7, 1, 7],
        ['6'] = [7, 4, 7, 5, 7],
        ['7'] = [7, 1, 1, 2, 2],
        ['8'] = [7, 5, 7, 5, 7],
        ['9'] = [7, 5, 7, 1, 7],
        ['+'] = [0, 2, 7, 2, 0],
        ['='] = [0, 7, 0, 7, 0],
        ['?'] = [7, 1, 3, 0, 2],
    };

    private SandboxCaptcha(string question, string answer, List<string> answers, byte[] picture)
    {
        Question = question;
        Answer = answer;
        Answers = answers;
        Picture = picture;
    }

    /// <summary>The sum asked, as drawn ("12+7=?").</summary>
    public string Question { get; }

    /// <summary>The right answer.</summary>
    public string Answer { get; }

    /// <summary>The answers offered, the right one among them.</summary>
    public IReadOnlyList<string> Answers { get; }

    /// <summary>The picture (PNG).</summary>
    public byte[] Picture { get; }

    /// <summary>The record the client's captcha window opens with.</summary>
    public G2C_Captcha Record() => new() { Data = Picture, Answers = Answers.ToList(), Width = PictureWidth, Height = PictureHeight };

    public static SandboxCaptcha Make(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var a = random.Next(2, 20);
        var b = random.Next(2, 20);
        var sum = a + b;
        var offered = new HashSet<int> { sum };
        while (offered.Count < AnswerCount)
        {
            offered.Add(Math.Max(1, sum + random.Next(-6, 7)));
        }

        var answers = offered.OrderBy(_ => random.Next()).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList();
        var question = string.Create(CultureInfo.InvariantCulture, $"{a}+{b}=?");
        return new SandboxCaptcha(question, sum.ToString(CultureInfo.InvariantCulture), answers, Draw(question, random));
    }

    private static byte[] Draw(string text, Random random)
    {
        var pixels = new uint[PictureWidth * PictureHeight];
        Array.Fill(pixels, Paper);
        for (var i = 0; i < 160; i++)
        {
            pixels[random.Next(pixels.Length)] = Speck;
        }

        var glyphWidth = (3 + 1) * Scale;
        var left = (PictureWidth - (text.Length * glyphWidth)) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            var lift = random.Next(-4, 5);
            var rows = Glyphs[text[i]];
            for (var row = 0; row < rows.Length; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    if ((rows[row] & (4 >> column)) != 0)
                    {
                        Fill(pixels, left + (i * glyphWidth) + (column * Scale), ((PictureHeight - (5 * Scale)) / 2) + lift + (row * Scale));
                    }
                }
            }
        }

        return SandboxPng.Encode(PictureWidth, PictureHeight, pixels);
    }

    private static void Fill(uint[] pixels, int x0, int y0)
    {
        for (var y = y0; y < y0 + Scale; y++)
        {
            for (var x = x0; x < x0 + Scale; x++)
            {
                if (x >= 0 && x < PictureWidth && y >= 0 && y < PictureHeight)
                {
                    pixels[(y * PictureWidth) + x] = Ink;
                }
            }
        }
    }
}
