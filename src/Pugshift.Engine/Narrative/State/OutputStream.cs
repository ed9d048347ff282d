/*
 * Decides what becomes of each object appended to a story's output. Push splits text at its outer
 * newlines, and PushSingle then adds or drops each piece by looking back through the output for
 * glue, a function's start or an earlier newline. The state lives in StoryState: the output list
 * itself and FunctionStartInOutput on the call stack's frames, which PushSingle resets once real
 * text arrives. TrimFunctionEnd does the other half for functions and needs the function's frame
 * to be still current.
 */
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// The rules for appending to the output: glue eats the newlines before it, a function's
/// leading and trailing whitespace is dropped, a line never starts with or doubles a newline.
/// </summary>
internal static class OutputStream
{
    public static void Push(StoryState state, RuntimeObject obj)
    {
        // Splitting first lets PushSingle judge each outer newline separately. Newlines between
        // words, as in "a\nb", stay inside their text.
        if (obj is StringValue text && SplitAtOuterNewlines(text) is { } parts)
        {
            foreach (StringValue part in parts)
            {
                PushSingle(state, part);
            }

            return;
        }

        PushSingle(state, obj);
    }

    /// <summary>
    /// Looks back past blank text and objects such as glue, so "\n" followed by "  " still counts
    /// as ending in a newline. A control command ends the search with false.
    /// </summary>
    public static bool EndsInNewline(List<RuntimeObject> output)
    {
        for (int i = output.Count - 1; i >= 0; i--)
        {
            switch (output[i])
            {
                case ControlCommand:
                    return false;
                case StringValue { IsNewline: true }:
                    return true;
                case StringValue { IsNonWhitespace: true }:
                    return false;
            }
        }

        return false;
    }

    /// <summary>
    /// One BeginString anywhere in the output is enough; no matching EndString is looked for.
    /// </summary>
    public static bool InStringEvaluation(List<RuntimeObject> output)
    {
        for (int i = output.Count - 1; i >= 0; i--)
        {
            if (output[i] is ControlCommand { Kind: CommandKind.BeginString })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>On leaving a function: drop the whitespace it left at its end.</summary>
    public static void TrimFunctionEnd(StoryState state)
    {
        List<RuntimeObject> output = state.OutputStream;
        // A start of -1 means text has already appeared, so the scan may run from 0; real text or
        // a control command stops it first.
        int start = Math.Max(state.CallStack.CurrentElement.FunctionStartInOutput, 0);
        for (int i = output.Count - 1; i >= start; i--)
        {
            if (output[i] is ControlCommand)
            {
                break;
            }

            if (output[i] is not StringValue text)
            {
                continue;
            }

            if (text.IsNonWhitespace)
            {
                break;
            }

            // Walking backwards keeps the lower indexes valid after a removal.
            output.RemoveAt(i);
        }
    }

    private static void PushSingle(StoryState state, RuntimeObject obj)
    {
        List<RuntimeObject> output = state.OutputStream;
        if (obj is Glue)
        {
            // Newlines before the glue go now; the glue stays in the output so that newlines after
            // it can be refused too.
            TrimTrailingNewlines(output);
            output.Add(obj);
            return;
        }

        if (obj is not StringValue text)
        {
            output.Add(obj);
            return;
        }

        // Not -1 only while the current frame is a function that has not yet produced real text.
        int functionTrim = state.CallStack.CurrentElement.Type == PushPopType.Function
            ? state.CallStack.CurrentElement.FunctionStartInOutput
            : -1;
        int glueTrim = -1;
        for (int i = output.Count - 1; i >= 0; i--)
        {
            if (output[i] is Glue)
            {
                glueTrim = i;
                break;
            }

            if (output[i] is ControlCommand { Kind: CommandKind.BeginString })
            {
                // Never trim back past the start of the string being built.
                if (i >= functionTrim)
                {
                    functionTrim = -1;
                }

                break;
            }
        }

        // With one of the two at -1, Max picks the other: glue at 7 and no function gives 7. The
        // result serves only as a test against -1.
        int trim = glueTrim != -1 && functionTrim != -1 ? Math.Min(glueTrim, functionTrim) : Math.Max(glueTrim, functionTrim);
        if (trim != -1)
        {
            // Blank text is neither dropped here nor ends the trimming: after glue, " " is added,
            // "\n" is dropped, and then "x" removes the glue and is added.
            if (text.IsNewline)
            {
                return;
            }

            if (text.IsNonWhitespace)
            {
                if (glueTrim != -1)
                {
                    RemoveGlue(output);
                }

                if (functionTrim != -1)
                {
                    // Real text seen: the enclosing functions stop trimming their start.
                    List<CallStackElement> elements = state.CallStack.Elements;
                    // Covers nested calls, where the inner function's text is also the outer one's
                    // first text. The walk stops at the first tunnel frame.
                    for (int i = elements.Count - 1; i >= 0 && elements[i].Type == PushPopType.Function; i--)
                    {
                        elements[i].FunctionStartInOutput = -1;
                    }
                }
            }
        }
        else if (text.IsNewline && (EndsInNewline(output) || !ContainsText(output)))
        {
            // Without glue or function trimming, a newline is dropped only if it would double
            // another or come before any text.
            return;
        }

        output.Add(text);
    }

    /// <summary>
    /// Blank strings count as text here, so a newline after "  " alone is kept.
    /// </summary>
    private static bool ContainsText(List<RuntimeObject> output)
    {
        foreach (RuntimeObject obj in output)
        {
            if (obj is StringValue)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Finds the earliest newline after the last real text, then removes all strings from there on
    /// and leaves other objects. From "a", " ", "\n", "  " it leaves "a", " ".
    /// </summary>
    private static void TrimTrailingNewlines(List<RuntimeObject> output)
    {
        int removeFrom = -1;
        for (int i = output.Count - 1; i >= 0; i--)
        {
            RuntimeObject obj = output[i];
            if (obj is ControlCommand or StringValue { IsNonWhitespace: true })
            {
                break;
            }

            if (obj is StringValue { IsNewline: true })
            {
                removeFrom = i;
            }
        }

        if (removeFrom < 0)
        {
            return;
        }

        for (int i = removeFrom; i < output.Count;)
        {
            if (output[i] is StringValue)
            {
                // The index stays put because the next object slides into this place.
                output.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>
    /// Stops at the nearest control command, so glue from before a string under construction
    /// survives.
    /// </summary>
    private static void RemoveGlue(List<RuntimeObject> output)
    {
        for (int i = output.Count - 1; i >= 0; i--)
        {
            if (output[i] is Glue)
            {
                output.RemoveAt(i);
            }
            else if (output[i] is ControlCommand)
            {
                break;
            }
        }
    }

    /// <summary>"  \n text \n" becomes "  ", "\n", " text ", "\n": newlines at the ends count on their own.</summary>
    private static List<StringValue>? SplitAtOuterNewlines(StringValue single)
    {
        string s = single.Value;
        // First and last newline within the leading whitespace. For "\n \n a" they are 0 and 2, so
        // the run becomes one newline and the inner text starts at 3.
        int headFirst = -1, headLast = -1;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                if (headFirst == -1)
                {
                    headFirst = i;
                }

                headLast = i;
            }
            else if (c is not (' ' or '\t'))
            {
                break;
            }
        }

        int tailLast = -1, tailFirst = -1;
        for (int i = s.Length - 1; i >= 0; i--)
        {
            char c = s[i];
            if (c == '\n')
            {
                if (tailLast == -1)
                {
                    tailLast = i;
                }

                tailFirst = i;
            }
            else if (c is not (' ' or '\t'))
            {
                break;
            }
        }

        // Null tells Push to append the value whole.
        if (headFirst == -1 && tailLast == -1)
        {
            return null;
        }

        if (single.IsNewline)
        {
            return null;
        }

        var parts = new List<StringValue>();
        int innerStart = 0, innerEnd = s.Length;
        if (headFirst != -1)
        {
            if (headFirst > 0)
            {
                parts.Add(new StringValue(s[..headFirst]));
            }

            parts.Add(StringValue.Newline);
            innerStart = headLast + 1;
        }

        if (tailLast != -1)
        {
            innerEnd = tailFirst;
        }

        if (innerEnd > innerStart)
        {
            parts.Add(new StringValue(s[innerStart..innerEnd]));
        }

        // In all-blank text both scans find the same newlines. For "  \n  " headLast and tailFirst
        // are both 2, so this test keeps the newline from being added twice.
        if (tailLast != -1 && tailFirst > headLast)
        {
            parts.Add(StringValue.Newline);
            if (tailLast < s.Length - 1)
            {
                parts.Add(new StringValue(s[(tailLast + 1)..]));
            }
        }

        return parts;
    }
}
