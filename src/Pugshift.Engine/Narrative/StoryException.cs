namespace Pugshift.Engine.Narrative;

/// <summary>A story could not be loaded, or went wrong while running.</summary>
public sealed class StoryException(string message) : Exception(message)
{
}
