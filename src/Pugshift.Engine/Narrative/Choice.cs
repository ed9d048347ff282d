using Pugshift.Engine.Narrative.State;

namespace Pugshift.Engine.Narrative;

/// <summary>A choice offered to the player.</summary>
public sealed class Choice
{
    internal Choice(Runtime.Container target)
    {
        Target = target;
    }

    public string text { get; internal init; } = string.Empty;

    /// <summary>Position in <see cref="Story.currentChoices"/>; pass it to <see cref="Story.ChooseChoiceIndex"/>.</summary>
    public int index { get; internal set; }

    public IReadOnlyList<string> tags { get; internal init; } = [];

    /// <summary>Where the choice's content is ("knot.0.c-1").</summary>
    public string targetPath { get; internal init; } = string.Empty;

    public string sourcePath { get; internal init; } = string.Empty;

    internal Runtime.Container Target { get; }

    internal bool IsInvisibleDefault { get; init; }

    /// <summary>The thread the choice was made in: choosing it resumes there.</summary>
    internal CallStackThread ThreadAtGeneration { get; init; } = new();
}
