/*
 * Cuts a string into TextLine slices without copying characters. Break splits it into paragraphs
 * and hands each to BreakParagraph, which adds up character advances and appends at least one
 * line, so even empty text yields one line.
 */
namespace Pugshift.Engine.UI;

/// <summary>
/// Breaks text into lines: at each '\n', and (when wrapping) before a word that would pass the
/// width; a word wider than the width on its own is broken between characters. Spaces at a
/// break are dropped.
/// </summary>
internal static class TextLayout
{
    public static void Break(string text, FontMetrics metrics, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        // Runs one step past the last character so that the end of the text closes the final
        // paragraph. "a\n" therefore gives two lines, the second empty.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                BreakParagraph(text, paragraphStart, i, metrics, size, wrap ? maxWidth : float.PositiveInfinity, lines);
                paragraphStart = i + 1;
            }
        }
    }

    private static void BreakParagraph(string text, int start, int end, FontMetrics metrics, float size, float maxWidth, List<TextLine> lines)
    {
        int lineStart = start;
        float lineWidth = 0f;
        int lastBreak = -1;
        float widthAtBreak = 0f;
        // With advances of 10 and a width of 50, "aa bb cc" passes the width at the first 'c',
        // goes back to the space at index 5, emits "aa bb" with width 50 and starts again at index
        // 6.
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            float advance = metrics.Advance(c, size);
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = lineWidth;
            }
            else if (lineWidth + advance > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastBreak - lineStart, widthAtBreak));
                    i = lastBreak;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, lineWidth));
                    i--;
                }

                lineStart = SkipSpaces(text, i + 1, end);
                // Steps back one because the loop's i++ runs after continue, so the new line's
                // first character is measured afresh.
                i = lineStart - 1;
                lineWidth = 0f;
                lastBreak = -1;
                continue;
            }

            lineWidth += advance;
        }

        int length = end - lineStart;
        while (length > 0 && text[lineStart + length - 1] == ' ')
        {
            length--;
            lineWidth -= metrics.Advance(' ', size);
        }

        lines.Add(new TextLine(lineStart, length, Math.Max(0f, lineWidth)));
    }

    private static int SkipSpaces(string text, int from, int end)
    {
        while (from < end && text[from] == ' ')
        {
            from++;
        }

        return from;
    }
}
