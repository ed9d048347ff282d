namespace Pugshift.Engine.Animation;

/// <summary>A parameter of an animator controller and its starting value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);
