namespace Pugshift.Engine.Video;

/// <summary>A frame the worker has decoded: its number since playing began (it keeps counting across loops) and its pixels.</summary>
internal readonly record struct DecodedFrame(long Number, byte[] Pixels);
