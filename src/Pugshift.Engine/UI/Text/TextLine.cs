namespace Pugshift.Engine.UI;

/// <summary>One laid-out line: a slice of the displayed text and its width at the chosen size.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
