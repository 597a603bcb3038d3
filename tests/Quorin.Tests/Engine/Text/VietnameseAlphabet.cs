/*
 * Builds the list of Vietnamese letters that the font and drawing tests go through, by joining
 * vowels with combining tone marks.
 */
using System.Text;

namespace Quorin.Tests.Engine.Text;

/// <summary>Every letter of Vietnamese: the twelve vowels with each of the six tones, and đ, in both cases.</summary>
internal static class VietnameseAlphabet
{
    private static readonly string[] Vowels = ["a", "a\u0306", "a\u0302", "e", "e\u0302", "i", "o", "o\u0302", "o\u031B", "u", "u\u031B", "y"];
    private static readonly string[] Tones = ["", "\u0300", "\u0301", "\u0309", "\u0303", "\u0323"];

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Vowels and Tones, which
    /// Build reads.
    /// </summary>
    public static IReadOnlyList<string> Letters { get; } = Build();

    private static List<string> Build()
    {
        var letters = new List<string>();
        foreach (var vowel in Vowels)
        {
            foreach (var tone in Tones)
            {
                // FormC composes base and marks into one character where Unicode has one.
                var lower = (vowel + tone).Normalize(NormalizationForm.FormC);
                letters.Add(lower);
                letters.Add(lower.ToUpperInvariant());
            }
        }

        letters.Add("đ");
        letters.Add("Đ");
        return letters;
    }
}
