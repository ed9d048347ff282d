namespace Pugshift.Engine.Animation;

/// <summary>A skeleton or animator file that cannot be used, with the file and the place in it.</summary>
public sealed class SkeletonFormatException(string message, Exception? inner = null) : Exception(message, inner);
