namespace Pugshift.Engine.Narrative;

/// <summary>Receives the errors and warnings a story reports while it runs.</summary>
public delegate void StoryErrorHandler(string message, ErrorType type);
