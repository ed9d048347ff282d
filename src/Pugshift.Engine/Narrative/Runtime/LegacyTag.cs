namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>A tag with fixed text ({"#": "text"}); also how a choice's tag travels on the evaluation stack.</summary>
internal sealed class LegacyTag(string text) : RuntimeObject
{
    public string Text { get; } = text;
}
