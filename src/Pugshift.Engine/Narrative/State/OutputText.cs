/*
 * Turns a list of runtime objects into the line to show and the tags that go with it. Text and
 * Tags each walk the same list and follow the begin and end tag markers with a flag: Text joins
 * the strings outside the markers, Tags those between them. Both put the joined strings through
 * CleanWhitespace. Nothing is kept between calls, and the list is not changed.
 */
using System.Text;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>Reads the line and its tags out of the output stream.</summary>
internal static class OutputText
{
    public static string Text(List<RuntimeObject> output)
    {
        var builder = new StringBuilder();
        bool inTag = false;
        foreach (RuntimeObject obj in output)
        {
            switch (obj)
            {
                case ControlCommand { Kind: CommandKind.BeginTag }:
                    inTag = true;
                    break;
                case ControlCommand { Kind: CommandKind.EndTag }:
                    inTag = false;
                    break;
                // A LegacyTag matches no case here, so its text stays out of the line just as
                // marked tag text does.
                case StringValue text when !inTag:
                    builder.Append(text.Value);
                    break;
            }
        }

        // Cleaning has to wait for the joined text, as one run of spaces may span two strings: "a
        // " and " b" give "a b".
        return CleanWhitespace(builder.ToString());
    }

    public static List<string> Tags(List<RuntimeObject> output)
    {
        var tags = new List<string>();
        var builder = new StringBuilder();
        bool inTag = false;
        foreach (RuntimeObject obj in output)
        {
            switch (obj)
            {
                case ControlCommand { Kind: CommandKind.BeginTag }:
                    // A new tag that begins while one is open ends the open one, so begin, "x",
                    // begin, "y", end gives the two tags "x" and "y".
                    if (inTag)
                    {
                        Flush(tags, builder);
                    }

                    inTag = true;
                    break;
                case ControlCommand { Kind: CommandKind.EndTag }:
                    Flush(tags, builder);
                    inTag = false;
                    break;
                case StringValue text when inTag:
                    builder.Append(text.Value);
                    break;
                // This object holds its whole text, so it bypasses the builder and is added
                // uncleaned. Inside an open tag it lands ahead of that tag, which is added only
                // when flushed.
                case LegacyTag tag when tag.Text.Length > 0:
                    tags.Add(tag.Text);
                    break;
            }
        }

        // A tag with no end marker before the output stops is still reported.
        Flush(tags, builder);
        return tags;
    }

    /// <summary>Spaces and tabs: none at line starts or ends, runs collapsed to one space.</summary>
    public static string CleanWhitespace(string text)
    {
        var builder = new StringBuilder(text.Length);
        // Index where the pending run of spaces and tabs began, or -1 when there is none.
        int whitespaceStart = -1;
        int lineStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool inline = c is ' ' or '\t';
            if (inline)
            {
                if (whitespaceStart == -1)
                {
                    whitespaceStart = i;
                }

                continue;
            }

            // A run is written only once a later character proves it is inside a line, so a run
            // before a newline or at the end of the text vanishes. For " a \t b \n c" the run at 0
            // is dropped, the one at 2 becomes one space, the one at 6 meets the newline, and the
            // one at 8 equals lineStart, which gives "a b\nc".
            if (c != '\n' && whitespaceStart > 0 && whitespaceStart != lineStart)
            {
                builder.Append(' ');
            }

            whitespaceStart = -1;
            if (c == '\n')
            {
                lineStart = i + 1;
            }

            builder.Append(c);
        }

        return builder.ToString();
    }

    private static void Flush(List<string> tags, StringBuilder builder)
    {
        if (builder.Length == 0)
        {
            return;
        }

        tags.Add(CleanWhitespace(builder.ToString()));
        builder.Clear();
    }
}
