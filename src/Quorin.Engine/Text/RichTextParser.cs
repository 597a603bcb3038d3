using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Quorin.Engine.Text;

/// <summary>
/// Turns the game's rich-text markup into styled runs.
/// <para>
/// Tags (names are case-insensitive, values may be quoted): <c>&lt;color=#rrggbb&gt;</c>,
/// <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;color=name&gt;</c> and <c>&lt;/color&gt;</c>;
/// <c>&lt;b&gt;</c> and <c>&lt;/b&gt;</c>; <c>&lt;size=n&gt;</c> and <c>&lt;/size&gt;</c>;
/// <c>&lt;link=id&gt;</c> and <c>&lt;/link&gt;</c>; <c>&lt;sprite=name&gt;</c>; <c>&lt;br&gt;</c> for a
/// line break; and <c>&lt;lt&gt;</c>, which stands for a literal '&lt;' (see <see cref="Escape"/>).
/// </para>
/// <para>
/// Each kind of tag keeps its own stack, so a closing tag ends the latest opening of its kind.
/// Anything that is not a well-formed tag (an unknown name, a bad value, a closing tag with
/// nothing open, a '&lt;' with no '&gt;') is shown as plain text. Parsing never throws.
/// Text is normalised to composed form (NFC), so Vietnamese letters typed with combining marks
/// are drawn with the font's precomposed glyphs.
/// </para>
/// </summary>
public static class RichTextParser
{
    /// <summary>The tag that stands for one literal '&lt;'.</summary>
    public const string LessThanTag = "<lt>";

    private const int MaxTagLength = 256;

    /// <summary>
    /// Makes any text safe to embed in markup: every '&lt;' becomes <see cref="LessThanTag"/>, so
    /// the parser shows the text exactly as given and no tag inside it takes effect. A name
    /// typed by a player or sent by a server is escaped before it goes into a rich-text template.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        return text.Contains('<') ? text.Replace("<", LessThanTag, StringComparison.Ordinal) : text;
    }

    /// <summary>The visible text of <paramref name="markup"/>, without tags (sprites give nothing).</summary>
    public static string GetPlainText(string? markup)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(markup))
        {
            builder.Append(run.Text);
        }

        return builder.ToString();
    }

    public static IReadOnlyList<RichTextRun> Parse(string? markup)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(markup))
        {
            return runs;
        }

        var state = new ParserState(runs);
        var text = Normalise(markup);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '<')
            {
                state.Append(c);
                i++;
                continue;
            }

            var close = FindTagEnd(text, i);
            if (close < 0 || !state.TryApplyTag(text.AsSpan(i + 1, close - i - 1)))
            {
                state.Append('<');
                i++;
                continue;
            }

            i = close + 1;
        }

        state.Flush();
        return runs;
    }

    /// <summary>Index of the '&gt;' ending the tag that starts at <paramref name="start"/>, or -1.</summary>
    private static int FindTagEnd(string text, int start)
    {
        var limit = Math.Min(text.Length, start + MaxTagLength);
        for (var j = start + 1; j < limit; j++)
        {
            switch (text[j])
            {
                case '>':
                    return j;
                case '<':
                case '\n':
                    return -1;
            }
        }

        return -1;
    }

    private static string Normalise(string text)
    {
        if (text.Contains('\r'))
        {
            text = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        }

        try
        {
            return text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // Lone surrogates cannot be normalised; show the text as it came.
            return text;
        }
    }

    private sealed class ParserState(List<RichTextRun> runs)
    {
        private readonly StringBuilder _text = new();
        private readonly Stack<Color> _colors = new();
        private readonly Stack<float> _sizes = new();
        private readonly Stack<(string Id, int Index)> _links = new();
        private int _boldDepth;
        private int _linkCount;

        public void Append(char c) => _text.Append(c);

        public bool TryApplyTag(ReadOnlySpan<char> tag)
        {
            var equals = tag.IndexOf('=');
            var name = (equals < 0 ? tag : tag[..equals]).Trim();
            var value = equals < 0 ? null : Unquote(tag[(equals + 1)..]);

            if (value == null)
            {
                return ApplySimpleTag(name);
            }

            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                if (!RichTextColors.TryParse(value, out var color))
                {
                    return false;
                }

                Flush();
                _colors.Push(color);
                return true;
            }

            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseSize(value, out var size))
                {
                    return false;
                }

                Flush();
                _sizes.Push(size);
                return true;
            }

            if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
            {
                if (value.Length == 0)
                {
                    return false;
                }

                Flush();
                _links.Push((value, _linkCount++));
                return true;
            }

            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
            {
                if (value.Length == 0)
                {
                    return false;
                }

                Flush();
                runs.Add(CurrentRun(string.Empty) with { SpriteName = value });
                return true;
            }

            return false;
        }

        private bool ApplySimpleTag(ReadOnlySpan<char> name)
        {
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                _boldDepth++;
                return true;
            }

            if (name.Equals("br", StringComparison.OrdinalIgnoreCase) || name.Equals("br/", StringComparison.OrdinalIgnoreCase))
            {
                _text.Append('\n');
                return true;
            }

            if (name.Equals("lt", StringComparison.OrdinalIgnoreCase))
            {
                _text.Append('<');
                return true;
            }

            if (name.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                return Close(ref _boldDepth);
            }

            if (name.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_colors);
            }

            if (name.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_sizes);
            }

            if (name.Equals("/link", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_links);
            }

            return false;
        }

        private bool Close(ref int depth)
        {
            if (depth == 0)
            {
                return false;
            }

            Flush();
            depth--;
            return true;
        }

        private bool Pop<T>(Stack<T> stack)
        {
            if (stack.Count == 0)
            {
                return false;
            }

            Flush();
            stack.Pop();
            return true;
        }

        public void Flush()
        {
            if (_text.Length == 0)
            {
                return;
            }

            var run = CurrentRun(_text.ToString());
            _text.Clear();
            if (runs.Count > 0 && runs[^1] is { IsSprite: false } last && last with { Text = run.Text } == run)
            {
                runs[^1] = last with { Text = last.Text + run.Text };
                return;
            }

            runs.Add(run);
        }

        private RichTextRun CurrentRun(string text)
        {
            Color? color = _colors.Count > 0 ? _colors.Peek() : null;
            float? size = _sizes.Count > 0 ? _sizes.Peek() : null;
            var link = _links.Count > 0 ? _links.Peek() : default;
            return new RichTextRun(text, color, _boldDepth > 0, size, link.Id, _links.Count > 0 ? link.Index : -1);
        }

        private static string Unquote(ReadOnlySpan<char> value)
        {
            value = value.Trim();
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            {
                value = value[1..^1];
            }

            return value.ToString();
        }

        private static bool TryParseSize(string value, out float size)
        {
            var number = value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
            return float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
                && size >= FontLibrary.MinSize
                && size <= FontLibrary.MaxSize;
        }
    }
}
