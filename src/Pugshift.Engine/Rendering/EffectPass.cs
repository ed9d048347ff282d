namespace Pugshift.Engine.Rendering;

/// <summary>A screen effect applied to a camera pass after its commands, in order.</summary>
public readonly record struct EffectPass(string ShaderName, ScreenEffect Effect);
