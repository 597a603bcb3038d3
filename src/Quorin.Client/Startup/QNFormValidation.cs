using System.Text;

namespace Quorin.Client.Startup;

/// <summary>Checks and tidies the names players type (guilds, families, roles).</summary>
public static class QNFormValidation
{
    /// <summary>The characters that break a name into parts: . , ; : + - * / ( ).</summary>
    public const string ParagraphInterruptors = ".,;:+-*/()";

    /// <summary>
    /// False when the text is empty (unless <paramref name="isAllowEmptyString"/>), holds a digit
    /// (unless <paramref name="isAllowNumber"/>), white space (unless <paramref name="isAllowWhiteSpace"/>),
    /// one of <see cref="ParagraphInterruptors"/> (unless <paramref name="isAllowParagraphInteruptor"/>)
    /// or any other character that is not a letter (Vietnamese letters with their marks included).
    /// </summary>
    public static bool IsValidString(string? text, bool isAllowEmptyString, bool isAllowNumber, bool isAllowWhiteSpace, bool isAllowParagraphInteruptor)
    {
        if (string.IsNullOrEmpty(text))
        {
            return isAllowEmptyString;
        }

        foreach (var c in text)
        {
            var allowed = char.IsLetter(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark
                || (char.IsDigit(c) && isAllowNumber)
                || (char.IsWhiteSpace(c) && isAllowWhiteSpace)
                || (ParagraphInterruptors.Contains(c) && isAllowParagraphInteruptor);
            if (!allowed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The text with all white space taken out (<paramref name="removeAllWhiteSpaces"/>), or with every run of white space made one space (<paramref name="standardizeWhiteSpace"/>).</summary>
    public static string StandardizeString(string? text, bool removeAllWhiteSpaces, bool standardizeWhiteSpace)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (!removeAllWhiteSpaces && !standardizeWhiteSpace)
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        var inSpace = false;
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                result.Append(c);
                inSpace = false;
            }
            else if (!removeAllWhiteSpaces && !inSpace)
            {
                result.Append(' ');
                inSpace = true;
            }
        }

        return result.ToString();
    }
}
