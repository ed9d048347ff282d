namespace Pugshift.Engine.Animation;

/// <summary>One property one object below the animator has, driven by one or more of the controller's clips.</summary>
public readonly record struct AnimatorBinding(string Path, AnimatedProperty Property);
