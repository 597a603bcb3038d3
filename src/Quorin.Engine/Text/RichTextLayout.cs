/*
 * Splits styled runs into word, space, newline and sprite tokens, fills lines with them, then
 * turns each line into positioned fragments of a RichTextBlock. Both Build overloads end in a
 * private Builder that serves one call: Run must come first, since it fills the line list that
 * Finish reads. Run settles only horizontal fit, through PlaceWord and, for words wider than a
 * whole line, BreakWord. Heights, baselines and alignment wait for Finish, when every line's
 * content is known.
 */
using System.Globalization;

namespace Quorin.Engine.Text;

/// <summary>
/// Lays rich-text runs out into lines. Lines break at explicit newlines, and, when a maximum
/// width is given, at spaces; a word wider than the whole line is broken between characters.
/// Spaces at a soft break are dropped. A line is as tall as its largest text or sprite, and all
/// its pieces share one baseline. Layout only measures, so it runs without a graphics device.
/// </summary>
public static class RichTextLayout
{
    /// <summary>
    /// Widths are sums of floats, so a line that exactly fills the limit can come out slightly over
    /// it; without this slack it would wrap.
    /// </summary>
    private const float Tolerance = 0.01f;

    public static RichTextBlock Build(string? markup, ITextMeasurer measurer, RichTextLayoutOptions options) =>
        Build(RichTextParser.Parse(markup), measurer, options);

    public static RichTextBlock Build(IReadOnlyList<RichTextRun> runs, ITextMeasurer measurer, RichTextLayoutOptions options)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(measurer);
        if (runs.Count == 0)
        {
            return RichTextBlock.Empty;
        }

        // A null, NaN or infinite limit turns wrapping off, and a negative one counts as 0.
        var maxWidth = options.MaxWidth is { } limit && float.IsFinite(limit) ? Math.Max(0f, limit) : (float?)null;
        var builder = new Builder(runs, measurer, options, maxWidth);
        return builder.Run() ? builder.Finish() : RichTextBlock.Empty;
    }

    private enum TokenKind
    {
        Word,
        Space,
        Newline,
        Sprite,
    }

    private readonly record struct Token(TokenKind Kind, int RunIndex, string Text, float Width, InlineSprite Sprite = default);

    private readonly record struct Piece(int RunIndex, string Text, float Width, bool IsSprite, InlineSprite Sprite);

    private sealed class Builder(IReadOnlyList<RichTextRun> runs, ITextMeasurer measurer, RichTextLayoutOptions options, float? maxWidth)
    {
        private readonly List<Token> _tokens = new();
        private readonly List<(List<Piece> Pieces, int StyleRun)> _lines = new();
        private List<Piece> _line = new();
        private float _x;
        /// <summary>
        /// Set by words and sprites but not by spaces. Wrapping ends a line only when this is true,
        /// so it never produces an empty line.
        /// </summary>
        private bool _lineHasWord;

        /// <summary>Places every token; false when there is nothing to show at all.</summary>
        public bool Run()
        {
            Tokenise();
            if (_tokens.Count == 0)
            {
                return false;
            }

            // Spaces wait here until a word follows them. A newline or the end of the tokens drops
            // them, which keeps trailing spaces out of a line's width and so out of its alignment.
            var pendingSpaces = new List<Token>();
            var i = 0;
            while (i < _tokens.Count)
            {
                var token = _tokens[i];
                switch (token.Kind)
                {
                    case TokenKind.Space:
                        pendingSpaces.Add(token);
                        i++;
                        break;
                    case TokenKind.Newline:
                        pendingSpaces.Clear();
                        EndLine(token.RunIndex);
                        i++;
                        break;
                    default:
                        var end = i;
                        // Words and sprites with no space between them form one unit, even across
                        // runs, so a word whose colour changes halfway is not split at the change.
                        while (end < _tokens.Count && _tokens[end].Kind is TokenKind.Word or TokenKind.Sprite)
                        {
                            end++;
                        }

                        PlaceWord(pendingSpaces, i, end);
                        pendingSpaces.Clear();
                        i = end;
                        break;
                }
            }

            // The last line has no break to end it, so it is added here. Text ending in a newline
            // gets a final empty line: "a\n" makes two.
            _lines.Add((_line, _tokens[^1].RunIndex));
            return true;
        }

        private void PlaceWord(List<Token> spaces, int start, int end)
        {
            var spaceWidth = 0f;
            foreach (var space in spaces)
            {
                spaceWidth += space.Width;
            }

            var wordWidth = 0f;
            for (var i = start; i < end; i++)
            {
                wordWidth += _tokens[i].Width;
            }

            // With a limit of 100, a line at 60, a space of 5 and a word of 30 reach 95 and fit. A
            // word of 40 reaches 105 and moves to the next line without the space.
            if (maxWidth is not { } limit || _x + spaceWidth + wordWidth <= limit + Tolerance)
            {
                AddAll(spaces);
                AddRange(start, end);
                return;
            }

            if (_lineHasWord)
            {
                EndLine(_tokens[start].RunIndex);
            }
            else if (_line.Count > 0)
            {
                // Only leading spaces are on this line and they leave no room: let the word start the line.
                _line.Clear();
                _x = 0f;
            }

            // The line is empty by now and the pending spaces are left out, so only the word's own
            // width counts.
            if (wordWidth <= limit + Tolerance)
            {
                AddRange(start, end);
                return;
            }

            BreakWord(start, end, limit);
        }

        /// <summary>
        /// Starts on an empty line and leaves its last piece on the open line, where a following
        /// word may still join it. A single character or sprite wider than the limit is placed
        /// anyway and sticks out.
        /// </summary>
        private void BreakWord(int start, int end, float limit)
        {
            for (var i = start; i < end; i++)
            {
                var token = _tokens[i];
                if (token.Kind == TokenKind.Sprite)
                {
                    if (_lineHasWord && _x + token.Width > limit + Tolerance)
                    {
                        EndLine(token.RunIndex);
                    }

                    Add(token);
                    continue;
                }

                var run = runs[token.RunIndex];
                var size = SizeOf(run);
                var bold = BoldOf(run);
                var chunkStart = 0;
                var chunkEnd = 0;
                // Cuts fall only where a text element starts, so a surrogate pair or a letter with
                // its combining marks stays whole.
                var elements = StringInfo.ParseCombiningCharacters(token.Text);
                for (var e = 0; e < elements.Length; e++)
                {
                    var next = e + 1 < elements.Length ? elements[e + 1] : token.Text.Length;
                    var candidate = token.Text[chunkStart..next];
                    var width = measurer.MeasureWidth(candidate, size, bold);
                    // At a limit of 25 with characters 10 wide, "abcde" grows to "ab" (20), then
                    // "abc" (30) is too wide: "ab" is placed and "c" opens the next line, giving
                    // "ab", "cd", "e". The second condition requires content before the break;
                    // without it, a character wider than the limit would leave an empty line
                    // before it.
                    if (_x + width > limit + Tolerance && (chunkEnd > chunkStart || _lineHasWord))
                    {
                        // The chunk is empty when earlier tokens of the same word already filled
                        // the line; then only the line ends.
                        if (chunkEnd > chunkStart)
                        {
                            var chunk = token.Text[chunkStart..chunkEnd];
                            Add(token with { Text = chunk, Width = measurer.MeasureWidth(chunk, size, bold) });
                        }

                        EndLine(token.RunIndex);
                        chunkStart = chunkEnd;
                    }

                    chunkEnd = next;
                }

                if (chunkEnd > chunkStart)
                {
                    var rest = token.Text[chunkStart..chunkEnd];
                    Add(token with { Text = rest, Width = measurer.MeasureWidth(rest, size, bold) });
                }
            }
        }

        private void AddAll(List<Token> tokens)
        {
            foreach (var token in tokens)
            {
                Add(token);
            }
        }

        private void AddRange(int start, int end)
        {
            for (var i = start; i < end; i++)
            {
                Add(_tokens[i]);
            }
        }

        private void Add(Token token)
        {
            _line.Add(new Piece(token.RunIndex, token.Text, token.Width, token.Kind == TokenKind.Sprite, token.Sprite));
            _x += token.Width;
            if (token.Kind != TokenKind.Space)
            {
                _lineHasWord = true;
            }
        }

        private void EndLine(int styleRun)
        {
            _lines.Add((_line, styleRun));
            _line = new List<Piece>();
            _x = 0f;
            _lineHasWord = false;
        }

        private void Tokenise()
        {
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (run.IsSprite)
                {
                    // A sprite that does not resolve, or reports a negative or NaN size, gives no
                    // token: it takes no room, and words on either side of it join.
                    if (options.Sprites != null && options.Sprites.TryResolve(run.SpriteName!, SizeOf(run), out var sprite)
                        && sprite.Size.X >= 0f && sprite.Size.Y >= 0f)
                    {
                        _tokens.Add(new Token(TokenKind.Sprite, r, string.Empty, sprite.Size.X, sprite));
                    }

                    continue;
                }

                var text = run.Text;
                var start = 0;
                while (start < text.Length)
                {
                    var c = text[start];
                    if (c == '\n')
                    {
                        _tokens.Add(new Token(TokenKind.Newline, r, "\n", 0f));
                        start++;
                        continue;
                    }

                    var space = IsBreakingSpace(c);
                    var end = start + 1;
                    // A newline is not a breaking space, so without its own test a word would
                    // swallow it. "ab  cd" gives three tokens, the two spaces being one.
                    while (end < text.Length && text[end] != '\n' && IsBreakingSpace(text[end]) == space)
                    {
                        end++;
                    }

                    var piece = text[start..end];
                    _tokens.Add(new Token(space ? TokenKind.Space : TokenKind.Word, r, piece, measurer.MeasureWidth(piece, SizeOf(run), BoldOf(run))));
                    start = end;
                }
            }
        }

        public RichTextBlock Finish()
        {
            var lines = new List<RichTextLine>(_lines.Count);
            var fragments = new List<RichTextFragment>();
            var y = 0f;
            var blockWidth = 0f;

            for (var l = 0; l < _lines.Count; l++)
            {
                var (pieces, styleRun) = _lines[l];
                var first = fragments.Count;
                var x = 0f;
                var ascent = 0f;
                var descent = 0f;
                foreach (var piece in pieces)
                {
                    var run = runs[piece.RunIndex];
                    var size = SizeOf(run);
                    var bold = BoldOf(run);
                    float pieceAscent;
                    float pieceHeight;
                    if (piece.IsSprite)
                    {
                        pieceAscent = piece.Sprite.Size.Y;
                        pieceHeight = piece.Sprite.Size.Y;
                    }
                    else
                    {
                        pieceAscent = measurer.Ascent(size, bold);
                        pieceHeight = measurer.LineHeight(size, bold);
                    }

                    ascent = Math.Max(ascent, pieceAscent);
                    // Different pieces may set the two maxima: a sprite 30 tall beside text of
                    // ascent 12 and height 16 gives 30 + 4 = 34. A sprite stands on the baseline
                    // and adds no descent.
                    descent = Math.Max(descent, pieceHeight - pieceAscent);

                    var last = fragments.Count > first ? fragments[^1] : null;
                    // Words and spaces of one run arrive as separate pieces; neighbours on a line
                    // are joined here, so the renderer draws them as one string.
                    if (!piece.IsSprite && last != null && last.RunIndex == piece.RunIndex && last.Sprite == null)
                    {
                        last.Text += piece.Text;
                        last.Width += piece.Width;
                    }
                    else
                    {
                        fragments.Add(new RichTextFragment(run, piece.RunIndex, l, piece.Text, x, piece.Width, size, bold)
                        {
                            Height = pieceHeight,
                            Y = pieceAscent,
                            Sprite = piece.IsSprite ? piece.Sprite : null,
                        });
                    }

                    x += piece.Width;
                }

                if (pieces.Count == 0 || ascent + descent <= 0f)
                {
                    // An empty line keeps the height of the text it belongs to.
                    var run = runs[Math.Clamp(styleRun, 0, runs.Count - 1)];
                    ascent = measurer.Ascent(SizeOf(run), BoldOf(run));
                    descent = measurer.LineHeight(SizeOf(run), BoldOf(run)) - ascent;
                }

                // Fragment.Y held its ascent until the line's baseline was known.
                for (var f = first; f < fragments.Count; f++)
                {
                    // For a line at 0 with ascent 16, text of ascent 8 gets Y 8 and text of ascent
                    // 16 gets Y 0, so both baselines lie at 16.
                    fragments[f].Y = y + ascent - fragments[f].Y;
                }

                var height = ascent + descent;
                lines.Add(new RichTextLine(first, fragments.Count - first, 0f, y, x, height, ascent));
                blockWidth = Math.Max(blockWidth, x);
                y += height;
            }

            var layoutWidth = maxWidth ?? blockWidth;
            var factor = options.Alignment switch
            {
                RichTextAlignment.Center => 0.5f,
                RichTextAlignment.Right => 1f,
                _ => 0f,
            };

            if (factor > 0f)
            {
                for (var l = 0; l < lines.Count; l++)
                {
                    var line = lines[l];
                    // In a layout width of 200, a line of 120 moves by 40 when centred and by 80
                    // when right-aligned. A line wider than the layout stays at the left edge.
                    var offset = Math.Max(0f, (layoutWidth - line.Width) * factor);
                    for (var f = line.FirstFragment; f < line.FirstFragment + line.FragmentCount; f++)
                    {
                        fragments[f].X += offset;
                    }

                    lines[l] = new RichTextLine(line.FirstFragment, line.FragmentCount, offset, line.Y, line.Width, line.Height, line.Baseline);
                }
            }

            // The block holds the caller's list itself and each fragment's RunIndex points into
            // it, so changing the list afterwards would put the two out of step.
            return new RichTextBlock(runs, lines, fragments, blockWidth, y, layoutWidth);
        }

        /// <summary>
        /// Used for measuring and again for building fragments, so the size a fragment carries is
        /// the one its width was measured at.
        /// </summary>
        private float SizeOf(RichTextRun run) => FontLibrary.ClampSize(run.Size ?? options.DefaultSize);

        private bool BoldOf(RichTextRun run) => run.Bold || options.DefaultBold;

        private static bool IsBreakingSpace(char c) => c is ' ' or '\t' or '\u3000';
    }
}
